/*
 * Builds a snapshot of the running game for readers outside it. Read takes the scene and clock
 * from the host, then fills the battle fields from the manager singletons through one helper for
 * each list. The helpers copy plain values into new records and collections and change nothing in
 * the game. Outside the battle scene only the scene name and time are filled in.
 */
using CardSlot;
using Engine.Core;
using FGUI;
using Game.Autoplay;
using Garvo.Manager;
using Grass.Manager;
using Plant.Entity;
using Skill.Entity;
using Zombie.Entity;
using Zombie.Manager;

namespace Game.Report;

/// <summary>Gathers a <see cref="GameState"/> from the managers of the host's scene.</summary>
public static class GameStateReader
{
    public static GameState Read(GameHost host)
    {
        var scene = host.Scene;
        var game = GameManager.Instance;
        var state = new GameState { Scene = scene?.Name, Time = Math.Round(host.Clock.Now, 3) };
        // A game manager belonging to another scene does not count, so its battle numbers are not
        // reported under this scene's name.
        if (scene == null || game == null || game.GameObject?.Scene != scene) return state;
        return state with
        {
            Phase = Phase(host, game),
            Difficulty = game.difficulty,
            WaveType = game.waveType,
            Annoyance = game.popularity,
            Strengthen = game.strengthenIndex,
            Sun = SunManager.Instance?.sunValue,
            Wave = WavesReached(),
            Waves = ZombieTurnEntity.Rows().Count,
            Cells = Cells(GrassManager.Instance),
            Cards = Cards(CardSlotManager.Instance),
            Zombies = Zombies(scene),
            Lines = Lines(GarvoManager.Instance),
        };
    }

    /// <summary>Waves let out so far: the current one counts once it has started.</summary>
    public static int WavesReached()
    {
        var waves = ZombieTurnManager.Instance;
        // The index counts from zero: at index 2 the result is 3 once that wave has started and 2
        // before. An index of -1 with no wave started is raised to 0.
        return waves == null ? 0 : Math.Max(0, waves.currentWaveIndex + (waves.currentWaveStart ? 1 : 0));
    }

    /// <summary>
    /// The outcome is asked first, because the started flag alone cannot tell a finished battle
    /// from a running one.
    /// </summary>
    private static string Phase(GameHost host, GameManager game) => BattleOutcome.Read(host) switch
    {
        BattleResult.Victory => "won",
        BattleResult.Defeat => "lost",
        _ => game.started ? "running" : "preparing",
    };

    private static List<CellState> Cells(GrassManager grass)
    {
        // Filled row by row from column 0, leaving out empty cells, so the order is the same for
        // the same lawn.
        var cells = new List<CellState>();
        if (grass == null) return cells;
        for (var row = 0; row < grass.rowCount; row++)
            for (var column = 0; column < grass.columnCount; column++)
                if (grass.GetPlantEntityByIndex(row, column) is { } plant)
                    cells.Add(new CellState(row, column, plant.id, plant.level, plant.currentHealth, Skills(plant.skillDic)));
        return cells;
    }

    /// <summary>
    /// Keeps the tray's order. The cooldown reads 0 unless the card is cooling down, whatever its
    /// counter holds.
    /// </summary>
    private static List<CardState> Cards(CardSlotManager tray) =>
        tray == null ? new List<CardState>() : tray.cardList
            .Select(c => new CardState(c.id, c.level, c.isCoolDown ? c.currentCoolDown : 0, c.sun, Skills(c.skillDic)))
            .ToList();

    /// <summary>
    /// Looks at root objects only, so a zombie parented to another object would be missed. The
    /// pattern also drops roots without a zombie. Within a row the leftmost comes first.
    /// </summary>
    private static List<ZombieState> Zombies(Scene scene) => scene.Roots
        .Select(o => o.GetComponent<ZombieEntity>())
        .Where(z => z is { isDeath: false } && z.GameObject.ActiveInHierarchy)
        .Select(z => new ZombieState(z.rowIndex, z.id, z.currentHealth, z.Transform.Position.X))
        .OrderBy(z => z.Row).ThenBy(z => z.X)
        .ToList();

    private static List<LineState> Lines(GarvoManager garvo) => garvo == null ? new List<LineState>() : garvo.spokenLines
        .Select(l => new LineState(l.entity.id, (int)l.entity.type, l.answer))
        .ToList();

    /// <summary>
    /// A sorted copy: it lists levels in rising order and does not follow later changes to the
    /// chosen skills. The dictionary passed in must not be null.
    /// </summary>
    private static SortedDictionary<int, int> Skills(Dictionary<int, SkillEntity> chosen) =>
        new(chosen.ToDictionary(s => s.Key, s => s.Value.index));
}

using System.Globalization;
using Engine.Core;
using FGUI;
using Grass.Controller;
using Zombie.Entity;
using Zombie.Manager;

namespace Game.Autoplay;

/// <summary>Reads the battle's result from the scene, and words it for the last line of an autoplayed run.</summary>
public static class BattleOutcome
{
    public static BattleResult Read(GameHost host)
    {
        if (FGUIConstant.victoryBoxComponent is { Visible: true }) return BattleResult.Victory;
        var scene = host.Scene;
        if (scene == null) return BattleResult.Running;
        if (scene.Find("HomeLine")?.GetComponent<PlantHomeLineController>() is { gameOverFlag: true }) return BattleResult.Defeat;
        var waves = ZombieTurnManager.Instance;
        if (waves == null || GameManager.Instance is not { started: true }) return BattleResult.Running;
        var lastWave = waves.currentWaveIndex + 1 >= ZombieTurnEntity.Rows().Count;
        if (lastWave && waves.currentWaveEnd && !waves.hasBoss && LiveZombies(scene) == 0 && DroppedTrophy(scene) == null)
            return BattleResult.WavesCleared;
        return BattleResult.Running;
    }

    /// <summary>A copy of the battle's trophy template in the scene, lying on the lawn or flying to the victory box.</summary>
    public static GameObject DroppedTrophy(Scene scene)
    {
        var template = GameManager.Instance?.trophyPrefab;
        if (template == null) return null;
        return scene.Roots.FirstOrDefault(o => o != template && o.Name == template.Name && o.ActiveInHierarchy);
    }

    public static int LiveZombies(Scene scene) =>
        scene.Roots.Count(o => o.GetComponent<ZombieEntity>() is { isDeath: false });

    /// <summary>"outcome: defeat, waves reached: 3 of 6, simulated time: 312.4 s".</summary>
    public static string Line(GameHost host)
    {
        var result = Read(host) switch
        {
            BattleResult.Victory => "victory",
            BattleResult.Defeat => "defeat",
            BattleResult.WavesCleared => "all waves cleared",
            _ => "unfinished",
        };
        var reached = Report.GameStateReader.WavesReached();
        // Before a battle (a run stopped on the title) no wave table is chosen yet.
        var waves = GameManager.Instance == null ? 0 : ZombieTurnEntity.Rows().Count;
        var time = host.Clock.TimeSinceStart.ToString("0.0", CultureInfo.InvariantCulture);
        return $"outcome: {result}, waves reached: {reached} of {waves}, simulated time: {time} s";
    }
}

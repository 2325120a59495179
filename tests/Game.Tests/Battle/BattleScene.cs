using System.Numerics;
using CardSlot;

using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using FGUI;
using Game.Scenes;
using Grass.Manager;
using Hand;
using Plant.Entity;

namespace Game.Tests.Battle;

/// <summary>
/// The real "Level1" scene on a headless host, with steps that read like play: press a card, point at a cell,
/// click, wait. The process-wide switches the tests touch are put back on dispose.
/// </summary>
public sealed class BattleScene : IDisposable
{
    /// <summary>World units the pointer moves per frame in a slide: well under the held item's size.</summary>
    public const float SlideStep = 0.04f;

    private readonly BattleLaunch _launch;

    public BattleScene(bool autoPickSun = true, int platform = 0, int trayStyle = 0)
    {
        Headless = new HeadlessHost(seed: 7);
        _launch = new BattleLaunch(Host, autoPickSun, platform, trayStyle);
        Headless.Step();
    }

    public HeadlessHost Headless { get; }
    public GameHost Host => Headless.Host;
    public GameManager Game => GameManager.Instance;
    public SunManager Sun => SunManager.Instance;
    public HandManager Hand => HandManager.Instance;
    public CardSlotManager Tray => CardSlotManager.Instance;
    public TempPlantManager Preview => TempPlantManager.Instance;
    public GrassManager Grass => GrassManager.Instance;

    public CardEntity Card(int id) => Tray.GetCardById(id);

    /// <summary>Presses the start button (a table difficulty) and waits for the start sequence to end.</summary>
    public BattleScene Start()
    {
        Game.PreparationEnd();
        Assert.True(Headless.WaitUntil(() => Game.started, 10f), "the battle did not start");
        return this;
    }

    /// <summary>A press on the card as the tray delivers it, then one frame so the hand has it under the pointer.</summary>
    public void PressCard(int id)
    {
        CardClickManager.Instance.Card(Card(id));
        Headless.Step();
    }

    public void PressShovel()
    {
        CardClickManager.Instance.Shovel(Tray.shovel);
        Headless.Step();
    }

    public void PressLevelUp()
    {
        CardClickManager.Instance.LevelUpButton(Tray.levelUpButton);
        Headless.Step();
    }

    /// <summary>Moves the pointer over a cell and lets the cell triggers report it.</summary>
    public void PointAtCell(int row, int column) => PointAt(Level1Scene.Cell(row, column));

    public void PointAt(Vector3 world)
    {
        Headless.PointerAtWorld(world);
        Headless.Step(2);
    }

    /// <summary>Where the pointer is, in world units.</summary>
    public Vector3 PointerWorld
    {
        get
        {
            var w = Host.MainCamera.ScreenToWorldPoint(Headless.Input.PointerPosition);
            return new Vector3(w.X, w.Y, 0);
        }
    }

    /// <summary>Slides the pointer to <paramref name="world"/> as a hand does: a short step each frame.</summary>
    public void SlideTo(Vector3 world, float step = SlideStep)
    {
        var from = PointerWorld;
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(from, world) / step));
        for (var i = 1; i <= steps; i++)
        {
            Headless.PointerAtWorld(Vector3.Lerp(from, world, i / (float)steps));
            Headless.Step();
        }
    }

    public void SlideToCell(int row, int column) => SlideTo(Level1Scene.Cell(row, column));

    public void Click() => Headless.Click();

    /// <summary>Takes the card, plants it on the cell and waits out the hand's lock.</summary>
    public GameObject Plant(int id, int row, int column)
    {
        PressCard(id);
        PointAtCell(row, column);
        Click();
        Headless.Wait(0.2f);
        var plant = Grass.GetPlantByIndex(row, column);
        Assert.NotNull(plant);
        return plant;
    }

    public PlantEntity PlantAt(int row, int column) => Grass.GetPlantByIndex(row, column)?.GetComponent<PlantEntity>();

    /// <summary>A bare tray with its sun counter, enough for the counter to be shown and flashed.</summary>
    public UiText AttachCounter()
    {
        var tray = new UiComponent { Name = "CardSlotBox" };
        var counter = tray.AddChild(new UiText { Name = "n3" });
        FGUIConstant.cardSlotBoxComponent = tray;
        return counter;
    }

    public void Dispose() => _launch.Dispose();
}

using System.Diagnostics;
using System.Numerics;
using Engine.Hosting;
using Engine.UI;
using FGUI;
using FGUI.Controller;
using Game;
using Game.Content.Ui;
using Game.Scenes;

namespace Bench;

/// <summary>
/// The title screen: the time from the release of the start button to the end of the battle's first frame, the first
/// time in the process (the battle's art and music are made then) and again later; and the managed memory after
/// the fifth return from a battle to the title against that after the first.
/// </summary>
public sealed class TitleBenchmarks : IBenchmark
{
    private const double StartTarget = 500;
    private const double GrowthTarget = 5;
    private const int Returns = 5;
    private const float BattleSeconds = 20f;

    public string Name => "title";

    public void Run(BenchReport report)
    {
        var headless = new HeadlessHost(seed: 3, recordSounds: false);
        var host = headless.Host;
        GameSetup.Register(host);
        host.LoadScene(GameSetup.DefaultScene);
        headless.Step(30);
        var cold = StartBattle(headless);
        var memory = new List<long>();
        var warm = new List<double>();
        for (var i = 0; i < Returns; i++)
        {
            PlayAndReturn(headless);
            headless.Step(30);
            memory.Add(ManagedBytes());
            if (i < Returns - 1) warm.Add(StartBattle(headless));
        }
        FGUIManager.Instance?.DestroyAllComponent();
        warm.Sort();
        report.Figure("start pressed to the battle's first frame, first time", cold, "ms", StartTarget);
        report.Info("start pressed to the battle's first frame, later (median)", warm[warm.Count / 2], "ms");
        report.Info("managed memory on the title after the first return", memory[0] / 1048576.0, "MB");
        report.Info($"managed memory on the title after return {Returns}", memory[^1] / 1048576.0, "MB");
        report.Figure($"memory growth from the first return to return {Returns}", (memory[^1] - memory[0]) * 100.0 / memory[0], "%", GrowthTarget);
    }

    /// <summary>Presses start with the pointer and times from the release to the end of the battle's first frame.</summary>
    private static double StartBattle(HeadlessHost headless)
    {
        Click(headless, FGUIConstant.mainMenuBoxComponent.GetChild(FGUIMainMenuInitController.StartButton), out var release);
        var clock = Stopwatch.StartNew();
        release();
        while (headless.Host.Scene.Name != Level1Scene.Name) headless.Step();
        headless.Step();
        return clock.Elapsed.TotalMilliseconds;
    }

    private static void PlayAndReturn(HeadlessHost headless)
    {
        headless.WaitUntil(() => FGUIConstant.preparationBoxComponent is { OnStage: true }, 5f);
        headless.Wait(0.6f);
        Click(headless, FGUIConstant.preparationBoxComponent.GetChild("n10"), out var start);
        start();
        headless.Wait(BattleSeconds);
        Click(headless, FGUIConstant.rightButtonBoxComponent.GetChild("n0"), out var menu);
        menu();
        headless.Wait(0.6f);
        Click(headless, FGUIConstant.gameMenuBoxComponent.GetChild(GameMenuBoxWiring.TitleButton), out var title);
        title();
        while (headless.Host.Scene.Name != MainMenuScene.Name) headless.Step();
    }

    /// <summary>Points at the middle of <paramref name="target"/> and presses; <paramref name="release"/> releases there.</summary>
    private static void Click(HeadlessHost headless, UiObject target, out Action release)
    {
        headless.PointerAtScreen(target.LocalToGlobal(new Vector2(target.Width / 2, target.Height / 2)));
        headless.Step();
        headless.Input.Press();
        headless.Step();
        release = () =>
        {
            headless.Input.Release();
            headless.Step();
        };
    }

    private static long ManagedBytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(true);
    }
}

using System.Diagnostics;
using Desktop;
using FGUI;
using Engine.Core;
using Game.Autoplay;
using Game.Scenes;

namespace Bench;

/// <summary>
/// The six-wave autoplayed battle of the headless command line (seed 1, through the title), timed from its first
/// step: the first run as a fresh process meets it (here without the published build's precompiled code), then a
/// run with the code at its optimised tier, held to the share of the whole-process second left after start-up.
/// </summary>
public sealed class HeadlessBattleBenchmarks : IBenchmark
{
    private const double StepsTargetSeconds = 0.5;

    public string Name => "headless battle";

    public void Run(BenchReport report)
    {
        var first = Measure();
        var again = Measure();
        Console.WriteLine($"  {again.Outcome}");
        report.Info("  fixed steps", again.Steps, "");
        report.Info("  steps of the first battle in the process", first.Seconds, "s");
        report.Info("  its load step and the battle's first step", first.LoadSeconds * 1000, "ms");
        report.Info("  the same in the second battle", again.LoadSeconds * 1000, "ms");
        report.Figure("steps of a second battle", again.Seconds, "s", StepsTargetSeconds);
        report.Info("  one step of the second battle", again.Seconds * 1000 / again.Steps, "ms");
        report.Info("  allocated per step", (double)again.Allocated / again.Steps, "bytes");
        report.Info("  gen0 collections in the second battle", again.Collections, "");
    }

    private static BattleRun Measure()
    {
        var options = new DesktopOptions { Headless = true, Autoplay = true, Seed = 1 };
        var (host, _) = HeadlessApp.NewHost(options, null);
        host.LoadScene(GameLaunch.SceneName(options));
        var collections = GC.CollectionCount(0);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        var (titleSteps, load) = StepToBattle(host);
        var steps = titleSteps + HeadlessApp.Play(host, options);
        var seconds = clock.Elapsed.TotalSeconds;
        var run = new BattleRun(steps, seconds, load, GC.GetAllocatedBytesForCurrentThread() - allocated, GC.CollectionCount(0) - collections,
            BattleOutcome.Line(host));
        // The interface outlives the scene; the next battle starts from none.
        host.MakeCurrent();
        FGUIManager.Instance?.DestroyAllComponent();
        return run;
    }

    /// <summary>
    /// Steps the title until the battle scene has loaded and taken its first step; returns the steps taken and the
    /// seconds of the load step and that first step (the templates' and managers' starts).
    /// </summary>
    private static (int Steps, double LoadSeconds) StepToBattle(GameHost host)
    {
        var steps = 0;
        while (true)
        {
            var step = Stopwatch.StartNew();
            host.Step(1f / 60f);
            steps++;
            if (host.Scene?.Name != Level1Scene.Name) continue;
            host.Step(1f / 60f);
            return (steps + 1, step.Elapsed.TotalSeconds);
        }
    }

    private readonly record struct BattleRun(int Steps, double Seconds, double LoadSeconds, long Allocated, int Collections, string Outcome);
}

using System.Diagnostics;
using Desktop;
using FGUI;
using Game.Autoplay;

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
        var steps = HeadlessApp.Play(host, options);
        var seconds = clock.Elapsed.TotalSeconds;
        var run = new BattleRun(steps, seconds, GC.GetAllocatedBytesForCurrentThread() - allocated, GC.CollectionCount(0) - collections,
            BattleOutcome.Line(host));
        // The interface outlives the scene; the next battle starts from none.
        host.MakeCurrent();
        FGUIManager.Instance?.DestroyAllComponent();
        return run;
    }

    private readonly record struct BattleRun(int Steps, double Seconds, long Allocated, int Collections, string Outcome);
}

namespace Bench;

/// <summary>Times headless frames of the late-wave battle scene, and how they grow as the crowd doubles.</summary>
public sealed class LateWaveBenchmarks : IBenchmark
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 241;
    private const int RunsPerScale = 3;
    private const float FrameTime = 1f / 60f;
    private const double FrameTarget = 3;
    private const double DoublingTarget = 2.3;
    private static readonly int[] Scales = { 1, 2, 4 };

    public string Name => "late wave";

    public void Run(BenchReport report)
    {
        // A first run brings the code to its optimised tier, so the 1x figure is not the slowest by accident.
        if (Measure(1) == null) return;
        var medians = new List<double>();
        foreach (var scale in Scales)
        {
            // The best of a few runs: a busy machine only ever slows a run down.
            Timing? best = null;
            for (var i = 0; i < RunsPerScale; i++)
            {
                var run = Measure(scale);
                if (run == null) return;
                if (best == null || run.Value.MedianMs < best.Value.MedianMs) best = run;
            }
            Print(report, scale, best.Value);
            medians.Add(best.Value.MedianMs);
        }
        for (var i = 1; i < Scales.Length; i++)
            report.Figure($"late-wave frame cost, crowd {Scales[i - 1]}x to {Scales[i]}x", medians[i] / medians[i - 1], "x", DoublingTarget);
    }

    private readonly record struct Timing(double MedianMs, int Zombies, int Bullets, double UsedUpPerFrame, int Contacts);

    /// <summary>The median frame of the scene with its crowd multiplied by <paramref name="scale"/>; null when the battle does not start.</summary>
    private static Timing? Measure(int scale)
    {
        var scene = LateWave.LateWaveScene.Build(FrameTime, scale);
        if (scene == null)
        {
            Console.WriteLine("  the battle did not start; no figures");
            return null;
        }
        for (var i = 0; i < WarmUpFrames; i++)
        {
            scene.BeforeFrame();
            scene.Headless.Step();
        }
        var added = 0;
        var times = new List<double>();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            added += scene.BeforeFrame();
            times.Add(BenchReport.MedianMs(1, () => scene.Headless.Step()));
        }
        times.Sort();
        var run = new Timing(times[times.Count / 2], scene.ZombiesOnLawn, scene.BulletsInFlight, (double)added / MeasuredFrames,
            scene.Host.Physics.ContactCount);
        scene.TearDown();
        return run;
    }

    private static void Print(BenchReport report, int scale, Timing run)
    {
        Console.WriteLine($"  crowd {scale}x (best median of {RunsPerScale} runs):");
        report.Info("  zombies on the lawn", run.Zombies, "");
        report.Info("  plant bullets in flight", run.Bullets, "");
        report.Info("  bullets used up per frame", run.UsedUpPerFrame, "");
        report.Info("  contacts in the last frame", run.Contacts, "pairs");
        if (scale == 1) report.Figure("  late-wave headless frame (median)", run.MedianMs, "ms", FrameTarget);
        else report.Info("  late-wave headless frame (median)", run.MedianMs, "ms");
    }
}

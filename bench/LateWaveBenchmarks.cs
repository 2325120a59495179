using Bench.LateWave;

namespace Bench;

/// <summary>Times headless frames of the late-wave battle scene, and how they grow as the crowd doubles.</summary>
public sealed class LateWaveBenchmarks : IBenchmark
{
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
            BattleTiming? best = null;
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

    /// <summary>The frames of the scene with its crowd multiplied by <paramref name="scale"/>; null when the battle does not start.</summary>
    private static BattleTiming? Measure(int scale)
    {
        var scene = LateWaveScene.Build(FrameTime, scale);
        if (scene == null)
        {
            Console.WriteLine("  the battle did not start; no figures");
            return null;
        }
        var run = BattleTiming.Of(scene);
        scene.TearDown();
        return run;
    }

    private static void Print(BenchReport report, int scale, BattleTiming run)
    {
        Console.WriteLine($"  crowd {scale}x (best median of {RunsPerScale} runs):");
        run.Print(report);
        if (scale == 1) report.Figure("  late-wave headless frame (median)", run.MedianMs, "ms", FrameTarget);
        else report.Info("  late-wave headless frame (median)", run.MedianMs, "ms");
    }
}

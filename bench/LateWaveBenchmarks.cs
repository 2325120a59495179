using Bench.LateWave;

namespace Bench;

/// <summary>Times headless frames of the late-wave battle scene, and how they grow as the crowd doubles.</summary>
public sealed class LateWaveBenchmarks : IBenchmark
{
    private const int Rounds = 5;
    private const float FrameTime = 1f / 60f;
    private const double FrameTarget = 3;
    private const double DoublingTarget = 2.3;
    private static readonly int[] Scales = { 1, 2, 4 };

    public string Name => "late wave";

    public void Run(BenchReport report)
    {
        // A first run at every size brings the code each size reaches to its optimised tier.
        foreach (var scale in Scales)
            if (Measure(scale) == null) return;
        // Rounds take the sizes in turn, every other round from the largest down, so a load that comes and goes
        // weighs on each size alike and no size always follows the same one; the best of the rounds stands for a
        // size, as a busy machine only ever slows a run down.
        var best = new BattleTiming?[Scales.Length];
        for (var round = 0; round < Rounds; round++)
            for (var k = 0; k < Scales.Length; k++)
            {
                var i = round % 2 == 0 ? k : Scales.Length - 1 - k;
                var run = Measure(Scales[i]);
                if (run == null) return;
                if (best[i] == null || run.Value.MedianMs < best[i]!.Value.MedianMs) best[i] = run;
            }
        for (var i = 0; i < Scales.Length; i++) Print(report, Scales[i], best[i]!.Value);
        for (var i = 1; i < Scales.Length; i++)
            report.Figure($"late-wave frame cost, crowd {Scales[i - 1]}x to {Scales[i]}x", best[i]!.Value.MedianMs / best[i - 1]!.Value.MedianMs, "x",
                DoublingTarget);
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
        // Each timed run starts from a heap that holds its own battle, packed, as a game's one battle does, and
        // not the remains of the rounds before it, which land anywhere among its objects.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        var run = BattleTiming.Of(scene);
        scene.TearDown();
        return run;
    }

    private static void Print(BenchReport report, int scale, BattleTiming run)
    {
        Console.WriteLine($"  crowd {scale}x (best median of {Rounds} rounds):");
        run.Print(report);
        if (scale == 1) report.Figure("  late-wave headless frame (median)", run.MedianMs, "ms", FrameTarget);
        else report.Info("  late-wave headless frame (median)", run.MedianMs, "ms");
    }
}

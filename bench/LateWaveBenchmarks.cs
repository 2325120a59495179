namespace Bench;

/// <summary>Times headless frames of the late-wave battle scene, and how they grow as the crowd doubles.</summary>
public sealed class LateWaveBenchmarks : IBenchmark
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 241;
    private const float FrameTime = 1f / 60f;
    private const double FrameTarget = 3;
    private const double DoublingTarget = 2.3;
    private static readonly int[] Scales = { 1, 2, 4 };

    public string Name => "late wave";

    public void Run(BenchReport report)
    {
        // A first run brings the code to its optimised tier, so the 1x figure is not the slowest by accident.
        if (MeasureScale(null, 1) == null) return;
        var medians = new List<double>();
        foreach (var scale in Scales)
        {
            var median = MeasureScale(report, scale);
            if (median == null) return;
            medians.Add(median.Value);
        }
        for (var i = 1; i < Scales.Length; i++)
            report.Figure($"late-wave frame cost, crowd {Scales[i - 1]}x to {Scales[i]}x", medians[i] / medians[i - 1], "x", DoublingTarget);
    }

    /// <summary>
    /// The median frame of the scene with its crowd multiplied by <paramref name="scale"/>, printed unless
    /// <paramref name="report"/> is null; null when the battle does not start.
    /// </summary>
    private static double? MeasureScale(BenchReport report, int scale)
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
        var median = times[times.Count / 2];
        if (report != null)
        {
            Console.WriteLine($"  crowd {scale}x:");
            report.Info("  zombies on the lawn", scene.ZombiesOnLawn, "");
            report.Info("  plant bullets in flight", scene.BulletsInFlight, "");
            report.Info("  bullets used up per frame", (double)added / MeasuredFrames, "");
            report.Info("  contacts in the last frame", scene.Host.Physics.ContactCount, "pairs");
            if (scale == 1) report.Figure("  late-wave headless frame (median)", median, "ms", FrameTarget);
            else report.Info("  late-wave headless frame (median)", median, "ms");
        }
        scene.TearDown();
        return median;
    }
}

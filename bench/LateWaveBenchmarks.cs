namespace Bench;

/// <summary>Times headless frames of the late-wave battle scene.</summary>
public sealed class LateWaveBenchmarks : IBenchmark
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 241;
    private const float FrameTime = 1f / 60f;

    public string Name => "late wave";

    public void Run(BenchReport report)
    {
        var scene = LateWave.LateWaveScene.Build(FrameTime);
        if (scene == null)
        {
            Console.WriteLine("  the battle did not start; no figures");
            return;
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
        report.Info("zombies on the lawn", scene.ZombiesOnLawn, "");
        report.Info("plant bullets in flight", scene.BulletsInFlight, "");
        report.Info("bullets used up per frame", (double)added / MeasuredFrames, "");
        report.Info("contacts in the last frame", scene.Host.Physics.ContactCount, "pairs");
        report.Figure("late-wave headless frame (median)", times[times.Count / 2], "ms", 3);
        scene.TearDown();
    }
}

/*
 * Steps an already built battle through a warm-up and a measured stretch, then boils the measured
 * frames down to one set of figures. In each frame the scene's BeforeFrame restores health and
 * bullets first, and the host steps after it. Only the step is timed and watched for allocation,
 * so the topping up stays out of the cost. Of reads the closing counts from the live scene, so it
 * has to finish before the caller's TearDown.
 */
namespace Bench.LateWave;

/// <summary>
/// The median headless frame of a crowded battle after a warm-up, what the battle held at its end, and what its
/// frames allocated and collected.
/// </summary>
public readonly record struct BattleTiming(double MedianMs, int Zombies, int Bullets, double UsedUpPerFrame, int Contacts, int Effects,
    int Colliders, int Tweens, double AllocatedKbPerFrame, double CollectionsPer100Frames)
{
    private const int WarmUpFrames = 120;
    /// <summary>
    /// An odd count leaves one middle entry: 241 / 2 is 120, with 120 sorted times on either side.
    /// </summary>
    private const int MeasuredFrames = 241;

    /// <summary>Times the frames of <paramref name="scene"/>; the caller tears it down.</summary>
    public static BattleTiming Of(LateWaveScene scene)
    {
        for (var i = 0; i < WarmUpFrames; i++)
        {
            scene.BeforeFrame();
            scene.Headless.Step();
        }
        var added = 0;
        var allocated = 0L;
        var collections = 0;
        var times = new List<double>();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            added += scene.BeforeFrame();
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            // A collection of an older generation also collects generation 0, so this one counter
            // covers them all.
            var gcs = GC.CollectionCount(0);
            times.Add(BenchReport.MedianMs(1, () => scene.Headless.Step()));
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            collections += GC.CollectionCount(0) - gcs;
        }
        times.Sort();
        var host = scene.Host;
        // The cast and the 1024.0 and 100.0 factors keep the divisions fractional: 3 collections
        // over 241 frames give about 1.24 per 100.
        return new BattleTiming(times[times.Count / 2], scene.ZombiesOnLawn, scene.BulletsInFlight, (double)added / MeasuredFrames,
            host.Physics.ContactCount, Effect.Controller.EffectController.LiveIn(host.Scene), host.Physics.Count, host.Tweens.Count,
            allocated / 1024.0 / MeasuredFrames, collections * 100.0 / MeasuredFrames);
    }

    /// <summary>The battle's figures as information lines.</summary>
    public void Print(BenchReport report)
    {
        report.Info("  zombies on the lawn", Zombies, "");
        report.Info("  plant bullets in flight", Bullets, "");
        report.Info("  bullets used up per frame", UsedUpPerFrame, "");
        report.Info("  contacts in the last frame", Contacts, "pairs");
        report.Info("  effects alive in the last frame", Effects, "");
        report.Info("  colliders in the world", Colliders, "");
        report.Info("  tweens running", Tweens, "");
        report.Info("  allocated per frame", AllocatedKbPerFrame, "KB");
        report.Info("  collections per 100 frames (any generation)", CollectionsPer100Frames, "");
    }
}

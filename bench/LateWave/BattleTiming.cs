namespace Bench.LateWave;

/// <summary>The median headless frame of a crowded battle after a warm-up, and what the battle held at its end.</summary>
public readonly record struct BattleTiming(double MedianMs, int Zombies, int Bullets, double UsedUpPerFrame, int Contacts, int Effects)
{
    private const int WarmUpFrames = 120;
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
        var times = new List<double>();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            added += scene.BeforeFrame();
            times.Add(BenchReport.MedianMs(1, () => scene.Headless.Step()));
        }
        times.Sort();
        return new BattleTiming(times[times.Count / 2], scene.ZombiesOnLawn, scene.BulletsInFlight, (double)added / MeasuredFrames,
            scene.Host.Physics.ContactCount, Effect.Controller.EffectController.LiveIn(scene.Host.Scene));
    }

    /// <summary>The battle's figures as information lines.</summary>
    public void Print(BenchReport report)
    {
        report.Info("  zombies on the lawn", Zombies, "");
        report.Info("  plant bullets in flight", Bullets, "");
        report.Info("  bullets used up per frame", UsedUpPerFrame, "");
        report.Info("  contacts in the last frame", Contacts, "pairs");
        report.Info("  effects alive in the last frame", Effects, "");
    }
}

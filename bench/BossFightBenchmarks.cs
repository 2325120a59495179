using Bench.BossFight;
using Bench.LateWave;

namespace Bench;

/// <summary>Times headless frames of the boss fight at its busiest.</summary>
public sealed class BossFightBenchmarks : IBenchmark
{
    private const int Runs = 3;
    private const float FrameTime = 1f / 60f;
    private const double FrameTarget = 3;

    public string Name => "boss fight";

    public void Run(BenchReport report)
    {
        // A first run brings the code to its optimised tier.
        if (Measure(report, false) == null) return;
        // The best of a few runs: a busy machine only ever slows a run down.
        var best = double.MaxValue;
        for (var i = 0; i < Runs; i++)
        {
            var run = Measure(report, i == Runs - 1);
            if (run == null) return;
            best = Math.Min(best, run.Value);
        }
        report.Figure($"boss-fight headless frame (best median of {Runs} runs)", best, "ms", FrameTarget);
    }

    /// <summary>The median frame of one fight, printing what it held when <paramref name="print"/>; null when the battle does not start.</summary>
    private static double? Measure(BenchReport report, bool print)
    {
        var fight = BossFightScene.Build(FrameTime);
        if (fight == null)
        {
            Console.WriteLine("  the battle did not start; no figures");
            return null;
        }
        var run = BattleTiming.Of(fight);
        if (print)
        {
            var boss = BossFightScene.Boss(fight);
            Console.WriteLine($"  the final boss ({boss.GetType().Name}, kind {boss.id}) {(boss.isDeath || boss.IsDestroyed ? "fell" : "still stands")}");
            report.Info("  summoned zombies still on the lawn", BossFightScene.Summons(fight).Count(z => !z.isDeath && !z.IsDestroyed), "");
            run.Print(report);
        }
        fight.TearDown();
        return run.MedianMs;
    }
}

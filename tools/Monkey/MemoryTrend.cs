namespace Monkey;

/// <summary>
/// Says whether a child's working set keeps growing. The first quarter of the samples is skipped: it holds the
/// start-up (compiling, painting the art, the first battle's set-up). The rest is cut in thirds; memory keeps
/// growing when the mean climbs from the first third to the middle one and again from the middle to the last, each
/// step by more than <see cref="Fraction"/> of the first third's mean and more than <see cref="Floor"/> bytes. A
/// leak that survives going back to the title adds with every battle, so the mean climbs at each step; the heaps
/// settling after start-up give one step and then a level, and the collector's saw-tooth moves a mean by a bounded
/// amount, which the margins leave room for. The floor also leaves room for the narrator's voices: each line heard
/// is made once and kept (all the tables' lines together are a bounded few tens of MB), which in half an hour of
/// play adds 10-14 MB a third.
/// </summary>
internal static class MemoryTrend
{
    public const double Fraction = 0.1;
    public const long Floor = 32L << 20;

    /// <summary>Fewer samples than this after the start-up say nothing about a trend.</summary>
    public const int MinSamples = 30;

    public readonly record struct Verdict(bool Judged, double FirstMean, double MiddleMean, double LastMean)
    {
        public bool Grows => Judged && Climbs(FirstMean, MiddleMean) && Climbs(MiddleMean, LastMean);

        private bool Climbs(double from, double to) => to - from > Math.Max(FirstMean * Fraction, Floor);
    }

    public static Verdict Judge(IReadOnlyList<long> samples)
    {
        var kept = samples.Skip(samples.Count / 4).ToArray();
        if (kept.Length < MinSamples) return new Verdict(false, 0, 0, 0);
        var third = kept.Length / 3;
        return new Verdict(true, kept.Take(third).Average(), kept.Skip(third).Take(third).Average(),
            kept.Skip(kept.Length - third).Average());
    }
}

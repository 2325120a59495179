/*
 * Feeds MemoryTrend made-up memory curves and checks which count as growth. Of 100 samples the
 * first 25 are skipped, which covers the 20-sample ramp, and the rest form thirds of 25.
 */
using Monkey;

namespace Monkey.Tests;

public class MemoryTrendTests
{
    private const long Mb = 1 << 20;

    /// <summary>100 samples: a start-up ramp over the first fifth, then the shape under test.</summary>
    private static long[] Series(Func<int, double> mbAt) =>
        Enumerable.Range(0, 100).Select(i => (long)((i < 20 ? 40 + (i * 5) : mbAt(i)) * Mb)).ToArray();

    /// <summary>
    /// A climb of 1.5 MB a sample moves each mean by 37.5 MB, above the 32 MB floor; 0.5 MB moves
    /// it by 12.5 MB and passes as level.
    /// </summary>
    public static TheoryData<string, long[], bool> Cases => new()
    {
        { "level", Series(_ => 150), false },
        { "collector saw-tooth", Series(i => 140 + (i % 10 * 3)), false },
        { "one step after start-up, then level", Series(i => i < 45 ? 120 : 160), false },
        { "small steady climb", Series(i => 150 + (i * 0.2)), false },
        { "the narrator's voices kept as they are first heard", Series(i => 120 + (i * 0.5)), false },
        { "steady climb", Series(i => 100 + (i * 1.5)), true },
        { "climb with saw-tooth", Series(i => 100 + (i * 1.5) + (i % 7 * 4)), true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void JudgesGrowthByThirds(string shape, long[] samples, bool grows)
    {
        var verdict = MemoryTrend.Judge(samples);
        Assert.True(verdict.Judged, shape);
        Assert.Equal(grows, verdict.Grows);
    }

    [Fact]
    public void ShortRunIsNotJudged()
    {
        // Skipping 30 / 4 = 7 samples leaves 23, below the minimum of 30, so even this steep climb
        // gets no verdict.
        var verdict = MemoryTrend.Judge(Enumerable.Range(0, 30).Select(i => i * 10 * Mb).ToArray());
        Assert.False(verdict.Judged);
        Assert.False(verdict.Grows);
    }
}

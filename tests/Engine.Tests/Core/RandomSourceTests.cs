/*
 * Checks the bounds of integer and float ranges and that equal seeds repeat a sequence, using
 * fixed seeds so that each run draws the same numbers.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class RandomSourceTests
{
    [Fact]
    public void IntegerRangesExcludeTheUpperEnd()
    {
        var r = new RandomSource(7);
        var seen = new HashSet<int>();
        // With 2000 draws over five values, a missing end shows up as a missing number in the set.
        for (var i = 0; i < 2000; i++) seen.Add(r.Range(0, 5));
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, seen.OrderBy(x => x));
        // An empty range gives its lower bound instead of throwing.
        Assert.Equal(3, r.Range(3, 3));
    }

    [Fact]
    public void FloatRangesStayInsideBothEnds()
    {
        var r = new RandomSource(7);
        for (var i = 0; i < 2000; i++)
        {
            var v = r.Range(3f, 8f);
            Assert.InRange(v, 3f, 8f);
        }
        Assert.Equal(2f, r.Range(2f, 2f));
    }

    [Fact]
    public void TheSameSeedGivesTheSameSequence()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)), Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)));
    }
}

using Engine.Core;

namespace Engine.Tests.Core;

public class OrderedSetTests
{
    [Theory]
    [InlineData(8, 4000)] // few items: each is removed and added back many times between reads
    [InlineData(300, 4000)] // many items: long runs between holes
    public void KeepsTheOrderOfAddingAcrossRemovalsReAddsAndReads(int itemRange, int steps)
    {
        var rng = new Random(itemRange);
        var items = Enumerable.Range(0, itemRange).Select(i => $"item{i}").ToArray();
        var set = new OrderedSet<string>();
        var oracle = new List<string>();
        for (var step = 0; step < steps; step++)
        {
            var item = items[rng.Next(itemRange)];
            switch (rng.Next(5))
            {
                case 0:
                case 1:
                    set.Add(item);
                    if (!oracle.Contains(item)) oracle.Add(item);
                    break;
                case 2:
                case 3:
                    set.Remove(item);
                    oracle.Remove(item);
                    break;
                default:
                    Assert.Equal(oracle, set.Items);
                    break;
            }
        }
        Assert.Equal(oracle, set.Items);
        set.Clear();
        set.Add(items[0]);
        Assert.Equal(new[] { items[0] }, set.Items);
    }
}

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

    [Theory]
    [InlineData(1)] // one item at a time, as a scene that makes and destroys a sprite per frame
    [InlineData(50)] // a standing crowd churning
    public void HolesStayBoundedWhenItemsIsNeverRead(int live)
    {
        // A host without a window never reads its renderers, so only removals may close the holes.
        var set = new OrderedSet<object>();
        var items = new Queue<object>();
        for (var step = 0; step < 100_000; step++)
        {
            var item = new object();
            set.Add(item);
            items.Enqueue(item);
            if (items.Count > live) set.Remove(items.Dequeue());
        }
        Assert.InRange(set.SlotCount, live, (2 * live) + 16);
        Assert.Equal(items, set.Items);
    }
}

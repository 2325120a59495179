/*
 * Checks ListUtils.RandomList for content, distribution and repeatability. Constructing a
 * HeadlessHost with a seed sets the random sequence the shuffle draws from, so a host is made
 * before shuffling even though the variable is discarded.
 */
using Engine.Hosting;
using Utils;

namespace Game.Tests.Utils;

public class RandomListTests
{
    public static TheoryData<int[]> Inputs => new()
    {
        Array.Empty<int>(),
        new[] { 7 },
        new[] { 1, 2 },
        new[] { 5, 5, 6, 6, 6, 9 },
        Enumerable.Range(0, 40).Select(i => i % 7).ToArray(),
    };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void The_result_is_a_new_list_of_the_same_elements_ending_with_the_first(int[] items)
    {
        _ = new HeadlessHost(seed: items.Length);
        for (var round = 0; round < 50; round++)
        {
            var input = items.ToList();

            var result = ListUtils.RandomList(input);

            Assert.NotSame(input, result);
            // The input must keep its order; the sorted comparison after it proves that no element
            // is lost, added or duplicated.
            Assert.Equal(items, input);
            Assert.Equal(items.Order(), result.Order());
            if (items.Length > 0) Assert.Equal(items[0], result[^1]);
        }
    }

    [Fact]
    public void Three_elements_come_out_in_either_order_before_the_first_about_equally_often()
    {
        _ = new HeadlessHost(seed: 3);
        var counts = new Dictionary<string, int>();
        for (var i = 0; i < 2000; i++)
        {
            var key = string.Concat(ListUtils.RandomList(["a", "b", "c"]));
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }

        // The first element always ends last, leaving two possible results. Each is expected about
        // 1000 times in 2000 runs, with 100 either way allowed.
        Assert.Equal(["bca", "cba"], counts.Keys.Order());
        Assert.InRange(counts["bca"], 900, 1100);
    }

    [Fact]
    public void The_order_follows_the_host_seed()
    {
        var input = Enumerable.Range(0, 20).ToList();
        List<int> Shuffle(int seed)
        {
            // A new host per call restarts the sequence, so equal seeds must give equal orders.
            _ = new HeadlessHost(seed);
            return ListUtils.RandomList(input);
        }

        Assert.Equal(Shuffle(11), Shuffle(11));
        Assert.NotEqual(Shuffle(11), Shuffle(12));
    }
}

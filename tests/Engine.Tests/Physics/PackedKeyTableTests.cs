/*
 * Runs random operations on PackedKeyTable and on a Dictionary side by side and demands the same
 * answers after each step. It then reads back the surviving keys and checks that Clear leaves no
 * old values behind.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

public class PackedKeyTableTests
{
    [Theory]
    [InlineData(40, 3000)] // few keys: long probe runs, removals in their middle
    [InlineData(5000, 20000)] // many keys: the table grows several times
    public void AddsFindsAndRemovesLikeADictionary(int keyRange, int steps)
    {
        var rng = new Random(keyRange);
        var table = new PackedKeyTable();
        var oracle = new Dictionary<long, int>();
        for (var step = 0; step < steps; step++)
        {
            var a = rng.Next(keyRange);
            // The second id is 1 to 3 above the first, so the ids are distinct and in ascending
            // order.
            var key = ContactPair.KeyOf(a, a + 1 + rng.Next(3));
            // Four of the six outcomes add or overwrite, so the table tends to fill up while
            // removals go on.
            var op = rng.Next(6);
            if (op == 0)
            {
                Assert.Equal(oracle.Remove(key), table.Remove(key));
            }
            else if (op == 1)
            {
                Assert.Equal(oracle.GetValueOrDefault(key, -1), table.Get(key, -1));
            }
            else
            {
                // The reference points into the table, so assigning to it stores the value. A new
                // key must read 0 first.
                ref var value = ref table.GetOrAdd(key, out var existed);
                Assert.Equal(oracle.ContainsKey(key), existed);
                Assert.Equal(oracle.GetValueOrDefault(key), value);
                value = step;
                oracle[key] = step;
            }
            Assert.Equal(oracle.Count, table.Count);
        }
        foreach (var (key, value) in oracle)
        {
            Assert.Equal(value, table.GetOrAdd(key, out var existed));
            Assert.True(existed);
        }

        table.Clear();
        Assert.Equal(0, table.Count);
        foreach (var key in oracle.Keys)
        {
            Assert.Equal(-1, table.Get(key, -1));
            Assert.Equal(0, table.GetOrAdd(key, out var existed));
            Assert.False(existed);
        }
    }
}

using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class ScanGridTests
{
    [Theory]
    [InlineData(3, 5)] // fewer than eight on either side
    [InlineData(20, 37)] // eight at a time, and a remainder
    [InlineData(64, 64)]
    public void A_crowded_cell_pairs_every_touching_pair_once_in_list_order(int bullets, int zombies)
    {
        var rng = new Random(bullets * 100 + zombies);
        var matrix = new LayerCollisionMatrix();
        matrix.Set(0, 0, false);
        matrix.Set(1, 1, false);
        matrix.Set(0, 1, true);
        var grid = new ScanGrid();
        var bounds = new List<(Vector2 Min, Vector2 Max, int Layer)>();
        // All inside the one cell from (0, 0) to (2, 2), some just touching.
        for (var i = 0; i < bullets + zombies; i++)
        {
            var min = new Vector2(0.05f + (float)rng.NextDouble() * 1.4f, 0.05f + (float)rng.NextDouble() * 1.4f);
            var size = i % 7 == 0 ? Vector2.Zero : new Vector2(0.1f + (float)rng.NextDouble() * 0.4f, 0.1f + (float)rng.NextDouble() * 0.4f);
            var layer = i < bullets ? 0 : 1;
            bounds.Add((min, min + size, layer));
            grid.Insert(min, min + size, layer);
        }
        var found = new List<long>();

        grid.FindPairs(found, matrix);

        // A cell's list holds its items newest first: each of the lower layer, against each of the other.
        var expected = new List<long>();
        for (var a = bullets - 1; a >= 0; a--)
            for (var b = bullets + zombies - 1; b >= bullets; b--)
            {
                var (p, q) = (bounds[a], bounds[b]);
                if (p.Min.X <= q.Max.X && q.Min.X <= p.Max.X && p.Min.Y <= q.Max.Y && q.Min.Y <= p.Max.Y) expected.Add((long)a << 32 | (uint)b);
            }
        Assert.NotEmpty(expected);
        Assert.Equal(expected, found);
    }
}

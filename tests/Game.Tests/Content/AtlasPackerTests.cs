/*
 * Checks where AtlasPacker puts rectangles: inside their page, apart from each other, and without
 * wasting much of it. Pack takes the sizes and returns placements in the same order, each with a
 * page index into the returned page sizes. The tests combine the two to work out edges and gaps.
 */
using Game.Content.Art;

namespace Game.Tests.Content;

public class AtlasPackerTests
{
    public static TheoryData<int[]> Layouts() => new()
    {
        // width, height pairs
        new[] { 10, 10 },
        new[] { 100, 40, 30, 90, 60, 60, 200, 10, 5, 5 },
        new[] { 120, 120, 120, 120, 120, 120, 120, 120, 120, 120 }, // more than one page
        new[] { 300, 20, 50, 50 },                                  // a rectangle wider than a page
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Placements_fit_their_page_and_keep_their_padding(int[] flat)
    {
        // Pairs up the flat numbers, so 100, 40, 30, 90 becomes (100, 40) and (30, 90).
        var sizes = Enumerable.Range(0, flat.Length / 2).Select(i => (flat[i * 2], flat[i * 2 + 1])).ToArray();
        var packer = new AtlasPacker(pageSize: 256, padding: 2);

        var (placements, pages) = packer.Pack(sizes);

        for (var i = 0; i < sizes.Length; i++)
        {
            var p = placements[i];
            var (w, h) = sizes[i];
            Assert.InRange(p.Page, 0, pages.Count - 1);
            Assert.True(p.X >= 2 && p.Y >= 2, $"rect {i} touches the page edge");
            Assert.True(p.X + w + 2 <= pages[p.Page].Width && p.Y + h + 2 <= pages[p.Page].Height, $"rect {i} leaves its page");
            for (var j = 0; j < i; j++)
            {
                var q = placements[j];
                if (q.Page != p.Page) continue;
                var (w2, h2) = sizes[j];
                // Two rectangles are far enough apart if a gap of at least 2 separates them on one
                // side; they may line up on the other axis.
                var apart = p.X + w + 2 <= q.X || q.X + w2 + 2 <= p.X || p.Y + h + 2 <= q.Y || q.Y + h2 + 2 <= p.Y;
                Assert.True(apart, $"rects {i} and {j} are closer than the padding");
            }
        }
    }

    [Fact]
    public void A_rectangle_larger_than_a_page_gets_a_page_of_its_own()
    {
        var (placements, pages) = new AtlasPacker(pageSize: 256).Pack(new[] { (300, 20), (50, 50) });

        Assert.NotEqual(placements[0].Page, placements[1].Page);
        // The oversized page is the rectangle plus padding of 2 on both sides: 300 + 4 by 20 + 4.
        Assert.Equal((304, 24), pages[placements[0].Page]);
    }

    [Fact]
    public void Rows_are_only_as_wide_as_packs_the_page_tightest()
    {
        // One tall part among many small ones: rows as wide as the page would leave most of the page empty beside
        // the small parts in the tall part's row.
        var sizes = new[] { (40, 200) }.Concat(Enumerable.Repeat((40, 40), 20)).ToArray();

        var (_, pages) = new AtlasPacker(pageSize: 1024, padding: 2).Pack(sizes);

        // Counts each part with its padding: 44 x 204 + 20 x 44 x 44 = 47696. Side by side in one
        // row, the parts would need 924 x 204 and fill only about 25% of it, well short of the 60%
        // required below.
        var used = sizes.Sum(s => (s.Item1 + 4) * (s.Item2 + 4));
        Assert.Single(pages);
        Assert.True(used >= 0.6 * pages[0].Width * pages[0].Height, $"a {pages[0].Width}x{pages[0].Height} page for {used} pixels of parts");
    }
}

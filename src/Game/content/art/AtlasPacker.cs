namespace Game.Content.Art;

/// <summary>
/// Shelf packing: rectangles sorted by height fill rows left to right on pages at most <see cref="PageSize"/>
/// square, the rows as wide as leaves the fewest pages and then the least page area; a rectangle larger than a page gets a page of its own.
/// Every rectangle keeps <see cref="Padding"/> pixels clear around it so neighbours never bleed into each other
/// when filtered.
/// </summary>
public sealed class AtlasPacker
{
    public readonly record struct Placement(int Page, int X, int Y);

    public AtlasPacker(int pageSize = 2048, int padding = 2)
    {
        if (pageSize <= 0) throw new ArgumentOutOfRangeException(nameof(pageSize));
        PageSize = pageSize;
        Padding = padding;
    }

    public int PageSize { get; }
    public int Padding { get; }

    /// <summary>Rows tried per packing, from the widest rectangle's width to the page's.</summary>
    private const int RowWidths = 16;

    /// <summary>Places every (width, height); gives the placements in input order and each page's used size.</summary>
    public (Placement[] Placements, List<(int Width, int Height)> Pages) Pack(IReadOnlyList<(int Width, int Height)> sizes)
    {
        var widest = 0;
        foreach (var (w, _) in sizes)
            if (w + Padding * 2 <= PageSize) widest = Math.Max(widest, w + Padding * 2);
        if (widest == 0) widest = PageSize;
        var order = TallestFirst(sizes);
        (Placement[] Placements, List<(int Width, int Height)> Pages) best = default;
        var (bestPages, bestArea) = (int.MaxValue, long.MaxValue);
        for (var k = 0; k <= RowWidths; k++)
        {
            var packed = Pack(sizes, order, widest + (PageSize - widest) * k / RowWidths);
            // Fewer pages first: every page is another texture to switch to while drawing.
            var area = 0L;
            foreach (var (w, h) in packed.Pages) area += (long)w * h;
            if (packed.Pages.Count > bestPages || (packed.Pages.Count == bestPages && area >= bestArea)) continue;
            best = packed;
            (bestPages, bestArea) = (packed.Pages.Count, area);
        }
        return best;
    }

    /// <summary>
    /// The indices of <paramref name="sizes"/>, tallest first, equal heights in input order. Sorted by hand: the
    /// library's generic sorts are compiled on their first use, which costs the game's start more than this.
    /// </summary>
    private static int[] TallestFirst(IReadOnlyList<(int Width, int Height)> sizes)
    {
        var order = new int[sizes.Count];
        for (var i = 0; i < order.Length; i++)
        {
            var j = i;
            for (; j > 0 && sizes[order[j - 1]].Height < sizes[i].Height; j--) order[j] = order[j - 1];
            order[j] = i;
        }
        return order;
    }

    private (Placement[] Placements, List<(int Width, int Height)> Pages) Pack(IReadOnlyList<(int Width, int Height)> sizes, int[] order, int rowWidth)
    {
        var placements = new Placement[sizes.Count];
        var pages = new List<(int Width, int Height)>();

        int page = -1, x = 0, y = 0, shelf = 0, usedW = 0;
        void ClosePage()
        {
            if (page >= 0 && pages.Count == page) pages.Add((usedW, y + shelf));
        }

        foreach (var i in order)
        {
            var (w, h) = (sizes[i].Width + Padding * 2, sizes[i].Height + Padding * 2);
            if (w > PageSize || h > PageSize)
            {
                placements[i] = new Placement(-1, Padding, Padding);
                continue;
            }
            if (page < 0 || x + w > rowWidth)
            {
                y += shelf;
                x = 0;
                shelf = 0;
            }
            if (page < 0 || y + h > PageSize)
            {
                ClosePage();
                page = pages.Count;
                x = y = shelf = usedW = 0;
            }
            placements[i] = new Placement(page, x + Padding, y + Padding);
            x += w;
            shelf = Math.Max(shelf, h);
            usedW = Math.Max(usedW, x);
        }
        ClosePage();

        // Oversized rectangles come last, one page each.
        for (var i = 0; i < placements.Length; i++)
        {
            if (placements[i].Page != -1) continue;
            placements[i] = placements[i] with { Page = pages.Count };
            pages.Add((sizes[i].Width + Padding * 2, sizes[i].Height + Padding * 2));
        }
        return (placements, pages);
    }
}

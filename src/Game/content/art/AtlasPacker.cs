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
        var widest = sizes.Select(s => s.Width + Padding * 2).Where(w => w <= PageSize).DefaultIfEmpty(PageSize).Max();
        (Placement[] Placements, List<(int Width, int Height)> Pages) best = default;
        var bestCost = (Pages: int.MaxValue, Area: long.MaxValue);
        for (var k = 0; k <= RowWidths; k++)
        {
            var packed = Pack(sizes, widest + (PageSize - widest) * k / RowWidths);
            // Fewer pages first: every page is another texture to switch to while drawing.
            var cost = (packed.Pages.Count, packed.Pages.Sum(p => (long)p.Width * p.Height));
            if (cost.CompareTo(bestCost) >= 0) continue;
            best = packed;
            bestCost = cost;
        }
        return best;
    }

    private (Placement[] Placements, List<(int Width, int Height)> Pages) Pack(IReadOnlyList<(int Width, int Height)> sizes, int rowWidth)
    {
        var placements = new Placement[sizes.Count];
        var pages = new List<(int Width, int Height)>();
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenBy(i => i).ToArray();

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

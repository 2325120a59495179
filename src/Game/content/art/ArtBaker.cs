using Engine.Rendering;
using SkiaSharp;

namespace Game.Content.Art;

/// <summary>
/// Lays sprite art out on atlas pages at a density; each sprite, with the clear gutter around it, is a region of its
/// page painted (RGBA8, rows from the top; straight for readers, premultiplied for a backend) only when first needed.
/// Sprites exist at once: their size, pivot and place follow from the art's size and the density. The same art and
/// density always give the same pixels.
/// </summary>
public static class ArtBaker
{
    /// <summary>What one call of <see cref="Bake(IReadOnlyList{IReadOnlyList{SpriteArt}}, ArtDensity, string)"/> made, kept so it can be painted again in place.</summary>
    private sealed record BakedSet(IReadOnlyList<IReadOnlyList<SpriteArt>> Sheets, string AtlasName, int BandRows, Dictionary<string, Sprite> Sprites, List<Texture> Pages);

    /// <summary>One sprite's place on a page, in pixels.</summary>
    private readonly record struct Spot(SpriteArt Art, RectInt Rect);

    private sealed record Page(int Width, int Height, List<Spot> Spots);

    private static readonly List<BakedSet> Baked = new();
    private static readonly object Gate = new();

    public static Dictionary<string, Sprite> Bake(IReadOnlyList<SpriteArt> arts, ArtDensity density, string atlasName = "Art") =>
        Bake(new[] { arts }, density, atlasName);

    /// <summary>
    /// Sprites of every sheet in <paramref name="sheets"/>, each sheet on pages of its own so art drawn together is
    /// painted together and a sheet never drawn is never painted.
    /// </summary>
    public static Dictionary<string, Sprite> Bake(IReadOnlyList<IReadOnlyList<SpriteArt>> sheets, ArtDensity density, string atlasName) =>
        Bake(sheets, density, atlasName, BandRows);

    /// <summary>As <see cref="Bake(IReadOnlyList{IReadOnlyList{SpriteArt}}, ArtDensity, string)"/>, tall sprites painted <paramref name="bandRows"/> rows at a time.</summary>
    internal static Dictionary<string, Sprite> Bake(IReadOnlyList<IReadOnlyList<SpriteArt>> sheets, ArtDensity density, string atlasName, int bandRows)
    {
        var pages = new List<Texture>();
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var (page, k) in Lay(sheets, density).Select((p, k) => (p, k)))
        {
            var texture = NewPage(atlasName, k, page, bandRows);
            pages.Add(texture);
            foreach (var spot in page.Spots)
                sprites[spot.Art.Path] = new Sprite(spot.Art.Path, texture, spot.Rect, PixelsPerUnit(spot), spot.Art.Pivot);
        }
        lock (Gate) Baked.Add(new BakedSet(sheets, atlasName, bandRows, sprites, pages));
        return sprites;
    }

    /// <summary>
    /// Lays every set baked so far out again at <paramref name="density"/>, into the same sprite and texture objects,
    /// so whatever holds them shows the new pixels; each region is painted again when next needed.
    /// </summary>
    public static void RepaintAll(ArtDensity density)
    {
        BakedSet[] sets;
        lock (Gate) sets = Baked.ToArray();
        foreach (var set in sets)
        {
            var pages = Lay(set.Sheets, density);
            for (var k = 0; k < pages.Count; k++)
            {
                var page = pages[k];
                if (k < set.Pages.Count)
                {
                    var regions = Regions(page);
                    set.Pages[k].Replace(page.Width, page.Height, regions, Painter(page, regions, set.BandRows));
                }
                else set.Pages.Add(NewPage(set.AtlasName, k, page, set.BandRows));
                foreach (var spot in page.Spots) set.Sprites[spot.Art.Path].Repaint(set.Pages[k], spot.Rect, PixelsPerUnit(spot));
            }
            // Pages no longer used shrink to one clear pixel.
            for (var k = pages.Count; k < set.Pages.Count; k++) set.Pages[k].Replace(1, 1, Array.Empty<RectInt>(), (_, _, _, _) => { });
        }
    }

    private static Texture NewPage(string atlasName, int k, Page page, int bandRows)
    {
        var regions = Regions(page);
        return new($"{atlasName}#{k}", page.Width, page.Height, regions, Painter(page, regions, bandRows));
    }

    /// <summary>Each sprite's rectangle with the clear gutter around it that filtering reaches, within the page.</summary>
    private static RectInt[] Regions(Page page) => page.Spots.Select(spot =>
    {
        var r = spot.Rect;
        int x0 = Math.Max(0, r.X - Gutter), y0 = Math.Max(0, r.Y - Gutter);
        int x1 = Math.Min(page.Width, r.X + r.Width + Gutter), y1 = Math.Min(page.Height, r.Y + r.Height + Gutter);
        return new RectInt(x0, y0, x1 - x0, y1 - y0);
    }).ToArray();

    private static List<Page> Lay(IReadOnlyList<IReadOnlyList<SpriteArt>> sheets, ArtDensity density)
    {
        var pages = new List<Page>();
        var packer = new AtlasPacker();
        foreach (var sheet in sheets)
        {
            var sizes = sheet.Select(art => PixelSize(art, density)).ToArray();
            var (placements, sheetPages) = packer.Pack(sizes);
            var first = pages.Count;
            pages.AddRange(sheetPages.Select(p => new Page(p.Width, p.Height, new List<Spot>())));
            for (var i = 0; i < sheet.Count; i++)
            {
                var pl = placements[i];
                pages[first + pl.Page].Spots.Add(new Spot(sheet[i], new RectInt(pl.X, pl.Y, sizes[i].W, sizes[i].H)));
            }
        }
        return pages;
    }

    private static (int W, int H) PixelSize(SpriteArt art, ArtDensity density)
    {
        var ppp = density.PixelsPerPoint(art.Space);
        return (Math.Max(1, (int)MathF.Ceiling(art.Width * ppp - 0.01f)), Math.Max(1, (int)MathF.Ceiling(art.Height * ppp - 0.01f)));
    }

    private static float PixelsPerUnit(Spot spot) => spot.Rect.Width / (spot.Art.Width / spot.Art.PointsPerUnit);

    /// <summary>Rows of a tall sprite painted at a time: its bands are painted in parallel like separate sprites.</summary>
    private const int BandRows = 256;

    /// <summary>Clear pixels kept around each sprite: the packer's padding, which filtering never crosses.</summary>
    private static readonly int Gutter = new AtlasPacker().Padding;

    /// <summary>Paints the sprite of each of a page's <paramref name="regions"/>, tall ones in bands painted in parallel.</summary>
    private static RegionPainter Painter(Page page, RectInt[] regions, int bandRows) =>
        (region, target, stride, premultiplied) =>
        {
            var spot = page.Spots[region];
            var origin = target + (spot.Rect.Y - regions[region].Y) * stride + (spot.Rect.X - regions[region].X) * 4;
            var bands = (spot.Rect.Height + bandRows - 1) / bandRows;
            Parallel.For(0, bands, b =>
            {
                var top = b * bandRows;
                var rows = Math.Min(bandRows, spot.Rect.Height - top);
                PaintBand(spot.Art, spot.Rect.Width, spot.Rect.Height, top, rows, origin + top * stride, stride, premultiplied);
            });
        };

    /// <summary>
    /// Paints rows <paramref name="top"/> to <paramref name="top"/> + <paramref name="rows"/> of <paramref name="art"/>
    /// at <paramref name="w"/> by <paramref name="h"/> pixels at <paramref name="target"/>, rows <paramref name="stride"/>
    /// bytes apart: premultiplied as painted, or straight.
    /// </summary>
    private static void PaintBand(SpriteArt art, int w, int h, int top, int rows, nint target, int stride, bool premultiplied)
    {
        var info = new SKImageInfo(w, rows, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = (premultiplied ? SKSurface.Create(info, target, stride) : SKSurface.Create(info))
            ?? throw new InvalidOperationException($"cannot make a {w}x{rows} canvas for '{art.Path}'");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(0, -top);
        canvas.Scale(w / art.Width, h / art.Height);
        art.Paint(new Ink(canvas, art.OutlineWidth));
        canvas.Flush();
        if (premultiplied) return;

        var straight = new SKImageInfo(w, rows, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        if (!surface.ReadPixels(straight, target, stride, 0, 0))
            throw new InvalidOperationException($"cannot read the pixels of '{art.Path}'");
    }
}

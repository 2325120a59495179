using System.Runtime.InteropServices;
using Engine.Rendering;
using SkiaSharp;

namespace Game.Content.Art;

/// <summary>
/// Lays sprite art out on atlas pages at a density and paints each page (straight RGBA8, rows from the top) only
/// when its pixels are first read. Sprites exist at once: their size, pivot and place follow from the art's size
/// and the density. The same art and density always give the same pixels.
/// </summary>
public static class ArtBaker
{
    /// <summary>What one call of <see cref="Bake(IReadOnlyList{IReadOnlyList{SpriteArt}}, ArtDensity, string)"/> made, kept so it can be painted again in place.</summary>
    private sealed record BakedSet(IReadOnlyList<IReadOnlyList<SpriteArt>> Sheets, string AtlasName, Dictionary<string, Sprite> Sprites, List<Texture> Pages);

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
    public static Dictionary<string, Sprite> Bake(IReadOnlyList<IReadOnlyList<SpriteArt>> sheets, ArtDensity density, string atlasName)
    {
        var pages = new List<Texture>();
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var (page, k) in Lay(sheets, density).Select((p, k) => (p, k)))
        {
            var texture = new Texture($"{atlasName}#{k}", page.Width, page.Height, Painter(page, density));
            pages.Add(texture);
            foreach (var spot in page.Spots)
                sprites[spot.Art.Path] = new Sprite(spot.Art.Path, texture, spot.Rect, PixelsPerUnit(spot), spot.Art.Pivot);
        }
        lock (Gate) Baked.Add(new BakedSet(sheets, atlasName, sprites, pages));
        return sprites;
    }

    /// <summary>
    /// Lays every set baked so far out again at <paramref name="density"/>, into the same sprite and texture objects,
    /// so whatever holds them shows the new pixels; pages are painted again when next read.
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
                if (k < set.Pages.Count) set.Pages[k].Replace(page.Width, page.Height, Painter(page, density));
                else set.Pages.Add(new Texture($"{set.AtlasName}#{k}", page.Width, page.Height, Painter(page, density)));
                foreach (var spot in page.Spots) set.Sprites[spot.Art.Path].Repaint(set.Pages[k], spot.Rect, PixelsPerUnit(spot));
            }
            // Pages no longer used shrink to one clear pixel.
            for (var k = pages.Count; k < set.Pages.Count; k++) set.Pages[k].Replace(1, 1, () => new byte[4]);
        }
    }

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

    /// <summary>Paints a page's sprites in parallel, each straight into its own rectangle of the page.</summary>
    private static Func<byte[]> Painter(Page page, ArtDensity density) => () =>
    {
        var pixels = new byte[page.Width * page.Height * 4];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var origin = handle.AddrOfPinnedObject();
            var stride = page.Width * 4;
            Parallel.ForEach(page.Spots, spot =>
                PaintInto(spot.Art, density, origin + (spot.Rect.Y * page.Width + spot.Rect.X) * 4, stride));
        }
        finally
        {
            handle.Free();
        }
        return pixels;
    };

    /// <summary>Paints <paramref name="art"/> and writes its straight pixels at <paramref name="target"/>, rows <paramref name="stride"/> bytes apart.</summary>
    private static void PaintInto(SpriteArt art, ArtDensity density, nint target, int stride)
    {
        var (w, h) = PixelSize(art, density);
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info)
            ?? throw new InvalidOperationException($"cannot make a {w}x{h} canvas for '{art.Path}'");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(w / art.Width, h / art.Height);
        art.Paint(new Ink(canvas, art.OutlineWidth));
        canvas.Flush();

        var straight = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        if (!surface.ReadPixels(straight, target, stride, 0, 0))
            throw new InvalidOperationException($"cannot read the pixels of '{art.Path}'");
    }
}

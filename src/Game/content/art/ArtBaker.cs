using System.Runtime.InteropServices;
using Engine.Rendering;
using SkiaSharp;

namespace Game.Content.Art;

/// <summary>
/// Paints sprite art at a density and packs the results into atlas textures (straight RGBA8, rows from the top).
/// The same art and density always give the same pixels.
/// </summary>
public static class ArtBaker
{
    /// <summary>What one call of <see cref="Bake"/> made, kept so it can be painted again in place.</summary>
    private sealed record BakedSet(IReadOnlyList<SpriteArt> Arts, string AtlasName, Dictionary<string, Sprite> Sprites, List<Texture> Pages);

    private static readonly List<BakedSet> Baked = new();
    private static readonly object Gate = new();

    public static Dictionary<string, Sprite> Bake(IReadOnlyList<SpriteArt> arts, ArtDensity density, string atlasName = "Art")
    {
        var (sprites, pages) = BakeNew(arts, density, atlasName);
        lock (Gate) Baked.Add(new BakedSet(arts, atlasName, sprites, pages));
        return sprites;
    }

    /// <summary>
    /// Paints every set baked so far again at <paramref name="density"/>, into the same sprite and texture objects,
    /// so whatever holds them shows the new pixels.
    /// </summary>
    public static void RepaintAll(ArtDensity density)
    {
        BakedSet[] sets;
        lock (Gate) sets = Baked.ToArray();
        foreach (var set in sets)
        {
            var (fresh, freshPages) = BakeNew(set.Arts, density, set.AtlasName);
            for (var k = 0; k < freshPages.Count; k++)
            {
                if (k < set.Pages.Count) set.Pages[k].Replace(freshPages[k].Width, freshPages[k].Height, freshPages[k].Pixels);
                else set.Pages.Add(freshPages[k]);
            }
            // Pages no longer used shrink to one clear pixel.
            for (var k = freshPages.Count; k < set.Pages.Count; k++) set.Pages[k].Replace(1, 1, new byte[4]);
            foreach (var (path, sprite) in set.Sprites)
            {
                var f = fresh[path];
                var page = set.Pages[freshPages.IndexOf(f.Texture)];
                sprite.Repaint(page, f.Rect, f.PixelsPerUnit);
            }
        }
    }

    private static (Dictionary<string, Sprite> Sprites, List<Texture> Pages) BakeNew(IReadOnlyList<SpriteArt> arts, ArtDensity density, string atlasName)
    {
        var images = new (int W, int H, byte[] Pixels)[arts.Count];
        Parallel.For(0, arts.Count, i => images[i] = Paint(arts[i], density));

        var packer = new AtlasPacker();
        var (placements, pages) = packer.Pack(images.Select(im => (im.W, im.H)).ToArray());
        var pageBytes = pages.Select(p => new byte[p.Width * p.Height * 4]).ToArray();
        for (var i = 0; i < arts.Count; i++)
        {
            var pl = placements[i];
            Blit(images[i].Pixels, images[i].W, images[i].H, pageBytes[pl.Page], pages[pl.Page].Width, pl.X, pl.Y);
        }
        var textures = pages.Select((p, k) => new Texture($"{atlasName}#{k}", p.Width, p.Height, pageBytes[k])).ToArray();

        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        for (var i = 0; i < arts.Count; i++)
        {
            var art = arts[i];
            var pl = placements[i];
            var ppu = images[i].W / (art.Width / art.PointsPerUnit);
            sprites[art.Path] = new Sprite(art.Path, textures[pl.Page], new RectInt(pl.X, pl.Y, images[i].W, images[i].H), ppu, art.Pivot);
        }
        return (sprites, textures.ToList());
    }

    /// <summary>One sprite painted alone: width, height and straight RGBA pixels.</summary>
    public static (int W, int H, byte[] Pixels) Paint(SpriteArt art, ArtDensity density)
    {
        var ppp = density.PixelsPerPoint(art.Space);
        var w = Math.Max(1, (int)MathF.Ceiling(art.Width * ppp - 0.01f));
        var h = Math.Max(1, (int)MathF.Ceiling(art.Height * ppp - 0.01f));
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info)
            ?? throw new InvalidOperationException($"cannot make a {w}x{h} canvas for '{art.Path}'");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(w / art.Width, h / art.Height);
        art.Paint(new Ink(canvas, art.OutlineWidth));
        canvas.Flush();

        var pixels = new byte[w * h * 4];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var straight = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            if (!surface.ReadPixels(straight, handle.AddrOfPinnedObject(), w * 4, 0, 0))
                throw new InvalidOperationException($"cannot read the pixels of '{art.Path}'");
        }
        finally
        {
            handle.Free();
        }
        return (w, h, pixels);
    }

    private static void Blit(byte[] src, int w, int h, byte[] dst, int dstWidth, int x, int y)
    {
        for (var row = 0; row < h; row++)
            Buffer.BlockCopy(src, row * w * 4, dst, ((y + row) * dstWidth + x) * 4, w * 4);
    }
}

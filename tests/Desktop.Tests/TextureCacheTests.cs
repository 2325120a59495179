using System.Runtime.InteropServices;
using Engine.Rendering;
using Game.Content.Art;
using Raylib_cs;
using EColor = Engine.Rendering.Color;
using EngineTexture = Engine.Rendering.Texture;

namespace Desktop.Tests;

/// <summary>Uploads through the real GPU pipeline, read back from the GPU.</summary>
[Collection(OffscreenWindow.Collection)]
public sealed class TextureCacheTests
{
    private static readonly byte[] Straight = { 200, 100, 0, 128 };
    private static readonly byte[] Premultiplied = { 100, 50, 0, 128 };

    /// <summary>
    /// An 8x4 texture of two 4x4 regions side by side, each a 2x2 sprite in a one-pixel gutter, whose painter logs
    /// each painting (region, premultiplied) and fills the sprite with <see cref="Straight"/> or <see cref="Premultiplied"/>.
    /// </summary>
    private sealed class TwoSprites
    {
        public static readonly RectInt[] Regions = { new(0, 0, 4, 4), new(4, 0, 4, 4) };
        public static readonly RectInt[] Sprites = { new(1, 1, 2, 2), new(5, 1, 2, 2) };
        public readonly List<(int Region, bool Premultiplied)> Paintings = new();
        public readonly EngineTexture Texture;

        public TwoSprites() => Texture = new EngineTexture("two", 8, 4, Regions, Painter(Straight, Premultiplied, inner: true));

        /// <summary>Paints <paramref name="straight"/> or <paramref name="premultiplied"/> over the sprite, or over the whole region.</summary>
        public RegionPainter Painter(byte[] straight, byte[] premultiplied, bool inner) => (region, target, stride, pm) =>
        {
            lock (Paintings) Paintings.Add((region, pm));
            var colour = pm ? premultiplied : straight;
            var (x0, y0, n) = inner ? (1, 1, 2) : (0, 0, 4);
            for (var y = y0; y < y0 + n; y++)
                for (var x = x0; x < x0 + n; x++) Marshal.Copy(colour, 0, target + y * stride + x * 4, 4);
        };
    }

    private static DrawList Drawing(EngineTexture texture, params RectInt[] sources)
    {
        var list = new DrawList();
        foreach (var s in sources) list.AddRect(0, 0, 4, 4, EColor.White, texture, s);
        return list;
    }

    private static byte[] OnGpu(Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        try
        {
            var bytes = new byte[texture.Width * texture.Height * 4];
            for (var y = 0; y < texture.Height; y++)
                for (var x = 0; x < texture.Width; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    new[] { c.R, c.G, c.B, c.A }.CopyTo(bytes, (y * texture.Width + x) * 4);
                }
            return bytes;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static byte[] Pixel(byte[] pixels, int width, int x, int y) => pixels[((y * width + x) * 4)..((y * width + x) * 4 + 4)];

    /// <summary>Every texel of a GPU texture: the colour of the first of <paramref name="areas"/> holding it, or clear.</summary>
    private static void AssertShows(Texture2D texture, params (RectInt Rect, byte[] Colour)[] areas)
    {
        var gpu = OnGpu(texture);
        for (var y = 0; y < texture.Height; y++)
            for (var x = 0; x < texture.Width; x++)
            {
                var expected = areas.FirstOrDefault(a => x >= a.Rect.X && x < a.Rect.X + a.Rect.Width && y >= a.Rect.Y && y < a.Rect.Y + a.Rect.Height).Colour ?? new byte[4];
                Assert.True(expected.AsSpan().SequenceEqual(Pixel(gpu, texture.Width, x, y)), $"texel ({x}, {y}) is {string.Join(",", Pixel(gpu, texture.Width, x, y))}");
            }
    }

    [WindowFact]
    public void Only_the_regions_drawn_are_painted_premultiplied_and_uploaded_each_once()
    {
        using var window = new OffscreenWindow(16, 16);
        using var cache = new TextureCache();
        var two = new TwoSprites();

        // The right sprite twice, drawn from a part of it the second time, as a filling bar draws.
        cache.Upload(Drawing(two.Texture, TwoSprites.Sprites[1], new RectInt(5, 1, 1, 2)).Commands);
        Assert.Equal(new[] { (1, true) }, two.Paintings);
        Assert.False(two.Texture.HoldsPixels);
        AssertShows(cache.Get(two.Texture), (TwoSprites.Sprites[1], Premultiplied));

        cache.Upload(Drawing(two.Texture, TwoSprites.Sprites[1], TwoSprites.Sprites[0]).Commands);
        Assert.Equal(new[] { (1, true), (0, true) }, two.Paintings);
        AssertShows(cache.Get(two.Texture), (TwoSprites.Sprites[0], Premultiplied), (TwoSprites.Sprites[1], Premultiplied));

        // A reader after the uploads gets the straight pixels of the whole texture.
        Assert.Equal(Straight, Pixel(two.Texture.Pixels, 8, 6, 2));
        Assert.Equal(new byte[4], Pixel(two.Texture.Pixels, 7, 3, 0));
    }

    [WindowFact]
    public void Given_pixels_are_uploaded_premultiplied_and_kept()
    {
        using var window = new OffscreenWindow(16, 16);
        using var cache = new TextureCache();
        var given = new EngineTexture("given", 1, 1, (byte[])Straight.Clone());

        // A source of no size draws the whole texture.
        cache.Upload(Drawing(given, default(RectInt)).Commands);
        Assert.Equal(Premultiplied, OnGpu(cache.Get(given)));
        Assert.Equal(Straight, given.Pixels);
    }

    [WindowFact]
    public void A_repaint_paints_again_only_what_is_drawn_next_in_a_clear_gutter()
    {
        using var window = new OffscreenWindow(16, 16);
        using var cache = new TextureCache();
        var two = new TwoSprites();
        var drawBoth = Drawing(two.Texture, TwoSprites.Sprites).Commands;
        cache.Upload(drawBoth);
        two.Paintings.Clear();

        // Repainted at its size: first over whole regions, then only over the sprites, as for two window sizes. Each
        // time a region is painted again when it is next drawn, and the second painting leaves nothing of the first
        // in its gutter.
        byte[] white = { 255, 255, 255, 255 };
        two.Texture.Replace(8, 4, TwoSprites.Regions, two.Painter(white, white, inner: false));
        cache.Upload(drawBoth);
        AssertShows(cache.Get(two.Texture), (new RectInt(0, 0, 8, 4), white));
        two.Texture.Replace(8, 4, TwoSprites.Regions, two.Painter(Straight, Premultiplied, inner: true));
        cache.Upload(Drawing(two.Texture, TwoSprites.Sprites[0]).Commands);
        // The right region is not drawn: it is neither painted nor uploaded again.
        AssertShows(cache.Get(two.Texture), (TwoSprites.Sprites[0], Premultiplied), (TwoSprites.Regions[1], white));
        Assert.Equal(new[] { (0, true), (0, true), (1, true) }, two.Paintings.Order());
        cache.Upload(drawBoth);
        AssertShows(cache.Get(two.Texture), (TwoSprites.Sprites[0], Premultiplied), (TwoSprites.Sprites[1], Premultiplied));
        Assert.Equal(new[] { (0, true), (0, true), (1, true), (1, true) }, two.Paintings.Order());

        // At another size a new GPU texture of that size holds the regions drawn.
        two.Texture.Replace(4, 2, new[] { new RectInt(1, 0, 2, 2) }, (_, target, stride, _) =>
        {
            Marshal.Copy(Premultiplied, 0, target, 4);
            Marshal.Copy(Premultiplied, 0, target + stride + 4, 4);
        });
        cache.Upload(Drawing(two.Texture, new RectInt(1, 0, 2, 2)).Commands);
        var smaller = OnGpu(cache.Get(two.Texture));
        Assert.Equal((4, 2), (cache.Get(two.Texture).Width, cache.Get(two.Texture).Height));
        Assert.Equal(Premultiplied, Pixel(smaller, 4, 1, 0));
        Assert.Equal(Premultiplied, Pixel(smaller, 4, 2, 1));
        Assert.Equal(new byte[4], Pixel(smaller, 4, 2, 0));
    }

    [WindowFact]
    public void Regions_painted_ahead_before_the_window_upload_the_same_pixels_without_painting_again_unless_changed()
    {
        var ahead = new TwoSprites();
        var changed = new TwoSprites();
        var list = Drawing(ahead.Texture, TwoSprites.Sprites[1]);
        list.AddRect(4, 0, 4, 4, EColor.White, changed.Texture, TwoSprites.Sprites[0]);
        // Painted on a worker before there is a window, as the title's first frame is.
        var handed = new List<EngineTexture>();
        Task.Run(() => TextureCache.PaintAhead(list.Commands, t => { lock (handed) handed.Add(t); })).GetAwaiter().GetResult();
        Assert.Equal(new[] { (1, true) }, ahead.Paintings);
        Assert.Equal(new[] { (0, true) }, changed.Paintings);
        Assert.Equal(new[] { ahead.Texture, changed.Texture }.ToHashSet(), handed.ToHashSet());
        // Repainted since: what was painted ahead for it is out of date.
        changed.Texture.Replace(8, 4, TwoSprites.Regions, changed.Painter(Straight, Straight, inner: true));

        using var window = new OffscreenWindow(16, 16);
        using var cache = new TextureCache();
        // Each uploaded as it was handed over, while the window waits for the rest.
        foreach (var t in handed) cache.UploadAhead(t);
        AssertShows(cache.Get(ahead.Texture), (TwoSprites.Sprites[1], Premultiplied));
        cache.Upload(list.Commands);

        Assert.Equal(new[] { (1, true) }, ahead.Paintings);
        Assert.Equal(new[] { (0, true), (0, true) }, changed.Paintings);
        AssertShows(cache.Get(changed.Texture), (TwoSprites.Sprites[0], Straight));
        Assert.False(ahead.Texture.HoldsPixels);
    }

    [WindowFact]
    public void Overlapping_paintings_ahead_paint_each_region_once_and_upload_it()
    {
        // As the window's first frame: the scene's sprites on one worker, then the frame's own list on another.
        var sprites = new TwoSprites();
        var shown = Drawing(sprites.Texture, TwoSprites.Sprites[0]);
        var drawn = Drawing(sprites.Texture, TwoSprites.Sprites[0], TwoSprites.Sprites[1]);
        var handed = new List<EngineTexture>();
        var first = Task.Run(() => TextureCache.PaintAhead(shown.Commands, t => { lock (handed) handed.Add(t); }));
        var second = Task.Run(() => TextureCache.PaintAhead(drawn.Commands, t => { lock (handed) handed.Add(t); }));
        Task.WaitAll(first, second);
        Assert.Equal(new[] { 0, 1 }, sprites.Paintings.Select(p => p.Region).Order());

        using var window = new OffscreenWindow(16, 16);
        using var cache = new TextureCache();
        foreach (var t in handed) cache.UploadAhead(t);
        cache.Upload(drawn.Commands);

        Assert.Equal(2, sprites.Paintings.Count);
        AssertShows(cache.Get(sprites.Texture), (TwoSprites.Sprites[0], Premultiplied), (TwoSprites.Sprites[1], Premultiplied));
    }

    [WindowFact]
    public void The_game_s_art_drawn_shows_on_the_GPU_as_each_sprite_s_rectangle_of_its_page_premultiplied()
    {
        using var window = new OffscreenWindow(16, 16);
        foreach (var density in new[] { ArtDensity.Default, new ArtDensity(80f, 1.25f) })
        {
            using var cache = new TextureCache();
            var sprites = ArtBaker.Bake(ArtCatalog.Sheets, density, "Gpu").Values.ToArray();
            // Every other sprite drawn; the rest are left out.
            var drawn = sprites.Where((_, i) => i % 2 == 0).ToArray();
            var list = new DrawList();
            foreach (var s in drawn) list.AddRect(0, 0, 4, 4, EColor.White, s.Texture, s.Rect);
            cache.Upload(list.Commands);

            foreach (var page in drawn.GroupBy(s => s.Texture))
            {
                var gpu = OnGpu(cache.Get(page.Key));
                var straight = page.Key.Pixels;
                foreach (var s in page)
                {
                    var region = page.Key.Regions[page.Key.RegionAt(s.Rect)];
                    var worst = 0;
                    for (var y = region.Y; y < region.Y + region.Height; y++)
                        for (var x = region.X; x < region.X + region.Width; x++)
                        {
                            var i = (y * page.Key.Width + x) * 4;
                            int a = straight[i + 3];
                            Assert.Equal(a, gpu[i + 3]);
                            for (var c = 0; c < 3; c++) worst = Math.Max(worst, Math.Abs((straight[i + c] * a + 127) / 255 - gpu[i + c]));
                        }
                    Assert.True(worst <= 1, $"{s.Name} on the GPU is off by {worst} from its page premultiplied");
                }
            }
        }
    }
}

using Engine.Rendering;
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

    /// <summary>A painted texture of one colour, <see cref="Straight"/> or <see cref="Premultiplied"/> as asked.</summary>
    private static EngineTexture Painted(int width, int height, List<bool> asked) =>
        new("painted", width, height, (target, premultiplied) =>
        {
            asked.Add(premultiplied);
            for (var i = 0; i < target.Length; i += 4) (premultiplied ? Premultiplied : Straight).CopyTo(target[i..]);
        });

    private static byte[] OnGpu(Texture2D texture, int x, int y)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        try
        {
            var c = Raylib.GetImageColor(image, x, y);
            return new[] { c.R, c.G, c.B, c.A };
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [WindowFact]
    public void Uploads_keep_one_copy_of_painted_pixels_and_premultiply_given_ones()
    {
        using var window = new OffscreenWindow(16, 16);
        using var cache = new TextureCache();
        var asked = new List<bool>();
        var painted = Painted(2, 1, asked);
        var given = new EngineTexture("given", 1, 1, (byte[])Straight.Clone());

        Assert.Equal(Premultiplied, OnGpu(cache.Get(painted), 1, 0));
        Assert.Equal(new[] { true }, asked);
        Assert.False(painted.HoldsPixels);

        Assert.Equal(Premultiplied, OnGpu(cache.Get(given), 0, 0));
        Assert.Equal(Straight, given.Pixels);

        // A reader after the upload gets the straight pixels painted again.
        Assert.Equal(Straight, painted.Pixels[..4]);
        Assert.Equal(new[] { true, false }, asked);
    }

    [WindowFact]
    public void A_draw_list_uploads_each_new_or_changed_texture_once_before_drawing()
    {
        using var window = new OffscreenWindow(16, 16);
        using var cache = new TextureCache();
        var asked = new List<bool>();
        var painted = Painted(2, 1, asked);
        var list = new DrawList();
        list.AddRect(0, 0, 4, 4, EColor.White, painted, new RectInt(0, 0, 2, 1));
        list.AddRect(4, 0, 4, 4, EColor.White, painted, new RectInt(0, 0, 2, 1));

        cache.Upload(list.Commands);
        cache.Upload(list.Commands);
        Assert.Single(asked);

        // Painted again at its size, then at another, as for new window sizes: each time uploaded anew.
        foreach (var (width, height, value) in new[] { (2, 1, (byte)5), (1, 3, (byte)9) })
        {
            painted.Replace(width, height, (target, premultiplied) => target.Fill(premultiplied ? value : (byte)(value * 2)));
            cache.Upload(list.Commands);
            var gpu = cache.Get(painted);
            Assert.Equal((width, height), (gpu.Width, gpu.Height));
            Assert.Equal(new[] { value, value, value, value }, OnGpu(gpu, width - 1, height - 1));
            Assert.False(painted.HoldsPixels);
        }
    }

    [WindowFact]
    public void Pages_painted_ahead_before_the_window_upload_the_same_pixels_without_painting_again_unless_changed()
    {
        var asked = new List<bool>();
        var ahead = Painted(2, 1, asked);
        var changed = Painted(2, 1, asked);
        var list = new DrawList();
        list.AddRect(0, 0, 4, 4, EColor.White, ahead, new RectInt(0, 0, 2, 1));
        list.AddRect(4, 0, 4, 4, EColor.White, changed, new RectInt(0, 0, 2, 1));
        // Painted on a worker before there is a window, as the title's first frame is.
        var handed = new List<EngineTexture>();
        Task.Run(() => TextureCache.PaintAhead(list.Commands, t => { lock (handed) handed.Add(t); })).GetAwaiter().GetResult();
        Assert.Equal(new[] { true, true }, asked);
        Assert.Equal(new[] { ahead, changed }.ToHashSet(), handed.ToHashSet());
        // Repainted since: what was painted ahead for it is out of date.
        changed.Replace(1, 2, (target, premultiplied) => target.Fill(premultiplied ? (byte)7 : (byte)14));

        using var window = new OffscreenWindow(16, 16);
        using var cache = new TextureCache();
        // Each uploaded as it was handed over, while the window waits for the rest; the changed one is not.
        foreach (var t in handed) cache.UploadAhead(t);
        Assert.Equal(Premultiplied, OnGpu(((GpuTexture)ahead.BackendHandle!).Texture, 1, 0));
        Assert.NotEqual(0u, ((GpuTexture)ahead.BackendHandle!).Texture.Id);
        Assert.Equal(0u, ((GpuTexture)changed.BackendHandle!).Texture.Id);
        cache.Upload(list.Commands);

        Assert.Equal(new[] { true, true }, asked);
        Assert.Equal(Premultiplied, OnGpu(cache.Get(ahead), 1, 0));
        var repainted = cache.Get(changed);
        Assert.Equal((1, 2), (repainted.Width, repainted.Height));
        Assert.Equal(new byte[] { 7, 7, 7, 7 }, OnGpu(repainted, 0, 1));
        Assert.False(ahead.HoldsPixels);
    }
}

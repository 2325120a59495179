using Engine.Rendering;
using Raylib_cs;
using EColor = Engine.Rendering.Color;
using EngineTexture = Engine.Rendering.Texture;

namespace Desktop.Tests;

/// <summary>Uploads through the real GPU pipeline, read back from the GPU.</summary>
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

        // Painted again at another size, as for a new window size: uploaded anew at that size.
        painted.Replace(1, 3, (target, premultiplied) => target.Fill(premultiplied ? (byte)9 : (byte)18));
        cache.Upload(list.Commands);
        var gpu = cache.Get(painted);
        Assert.Equal((1, 3), (gpu.Width, gpu.Height));
        Assert.Equal(new byte[] { 9, 9, 9, 9 }, OnGpu(gpu, 0, 2));
        Assert.False(painted.HoldsPixels);
    }
}

/*
 * Draws a list into an off-screen ViewTarget, presents it into a real window and compares pixels
 * read back from the GPU. Each test opens the window first, since the fonts, renderer and target
 * declared after it are disposed before it closes. Ensure sizes the target, drawing goes between
 * BeginTextureMode and EndTextureMode, and Present comes inside BeginDrawing. Pixels turns either
 * image into rows from the top, so target and window can be compared by the same coordinates.
 */
using Engine.Rendering;
using Raylib_cs;
using EColor = Engine.Rendering.Color;

namespace Desktop.Tests;

/// <summary>The view drawn off screen and presented into the real window, whose pixels are read back.</summary>
[Collection(OffscreenWindow.Collection)]
public sealed class ViewTargetTests
{
    private const int WindowWidth = 64, WindowHeight = 48;
    /// <summary>
    /// Ends at x 49 and y 35 inside the 64 by 48 window, so there are bars on all four sides, of
    /// unequal widths.
    /// </summary>
    private static readonly ViewRect View = new(9, 5, 40, 30);

    [WindowFact]
    public void The_view_lands_pixel_for_pixel_at_its_place_on_black_bars()
    {
        using var window = new OffscreenWindow(WindowWidth, WindowHeight);
        using var fonts = new FontSet(GameLaunch.AssetsRoot);
        using var renderer = new DrawListRenderer(fonts);
        using var target = new ViewTarget();
        target.Ensure(View.Width, View.Height);
        // Every view pixel a colour of its own, half covered by a half-transparent quad.
        var pattern = new byte[View.Width * View.Height * 4];
        // Green steps by 8 a row (up to 232) and blue by 6 a column (up to 234), so no two pixels
        // match and a shift by one pixel shows. Red wraps around in the byte cast.
        for (var i = 0; i < View.Width * View.Height; i++)
            (pattern[i * 4], pattern[i * 4 + 1], pattern[i * 4 + 2], pattern[i * 4 + 3]) = ((byte)(i * 7), (byte)(i / View.Width * 8), (byte)(i % View.Width * 6), 255);
        var list = new DrawList { Background = EColor.Black };
        list.AddRect(0, 0, View.Width, View.Height, EColor.White, new Texture("pattern", View.Width, View.Height, pattern),
            new RectInt(0, 0, View.Width, View.Height));
        list.AddRect(0, 0, View.Width / 2f, View.Height, new EColor(1f, 1f, 1f, 0.5f));
        Raylib.BeginTextureMode(target.Target);
        renderer.Draw(list, View.Height);
        Raylib.EndTextureMode();
        var drawn = Pixels(Raylib.LoadImageFromTexture(target.Target.Texture), flip: true);

        Raylib.BeginDrawing();
        target.Present(View);
        // Raylib queues quads in a batch; without this flush the presented view might not be in
        // the framebuffer when the screen is read.
        Rlgl.DrawRenderBatchActive();
        var shown = Pixels(Raylib.LoadImageFromScreen(), flip: false);
        Raylib.EndDrawing();

        var wrong = new List<string>();
        for (var y = 0; y < WindowHeight; y++)
            for (var x = 0; x < WindowWidth; x++)
            {
                var inside = x >= View.X && x < View.X + View.Width && y >= View.Y && y < View.Y + View.Height;
                var expected = inside ? drawn[y - View.Y, x - View.X] : (0, 0, 0);
                // Collects mismatches instead of stopping at the first, so the message can give
                // their count and five examples.
                if (shown[y, x] != expected) wrong.Add($"({x}, {y}): expected {expected}, shown {shown[y, x]}");
            }
        Assert.True(wrong.Count == 0, $"{wrong.Count} window pixels wrong:\n{string.Join("\n", wrong.Take(5))}");
    }

    [WindowFact]
    public void Quads_drawn_after_a_present_still_blend()
    {
        using var window = new OffscreenWindow(WindowWidth, WindowHeight);
        using var fonts = new FontSet(GameLaunch.AssetsRoot);
        using var renderer = new DrawListRenderer(fonts);
        using var target = new ViewTarget();
        target.Ensure(View.Width, View.Height);
        var list = new DrawList { Background = new EColor(0f, 0f, 1f, 1f) };
        list.AddRect(0, 0, View.Width, View.Height, new EColor(1f, 0f, 0f, 0.5f));

        // The second pass is the one that matters: it draws after a Present, so blending left
        // switched off by that call would show in the pixel read below.
        for (var frame = 0; frame < 2; frame++)
        {
            Raylib.BeginTextureMode(target.Target);
            renderer.Draw(list, View.Height);
            Raylib.EndTextureMode();
            Raylib.BeginDrawing();
            target.Present(View);
            Raylib.EndDrawing();
        }
        var (r, g, b) = Pixels(Raylib.LoadImageFromTexture(target.Target.Texture), flip: true)[View.Height / 2, View.Width / 2];

        // Half of 255 is 127.5, so red and blue may round either way; the tolerance of 2 allows
        // for that. The list's blue background must also replace the first frame, or red would
        // build up to about 191.
        Assert.True(Math.Abs(r - 128) <= 2 && g == 0 && Math.Abs(b - 127) <= 2, $"half red over blue drew ({r}, {g}, {b})");
    }

    /// <summary>The image's pixels by row from the top, then column; frees the image.</summary>
    private static (int R, int G, int B)[,] Pixels(Image image, bool flip)
    {
        try
        {
            // Render textures are stored bottom-up.
            if (flip) Raylib.ImageFlipVertical(ref image);
            var pixels = new (int, int, int)[image.Height, image.Width];
            for (var y = 0; y < image.Height; y++)
                for (var x = 0; x < image.Width; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    pixels[y, x] = (c.R, c.G, c.B);
                }
            return pixels;
        }
        finally
        {
            // The flip works on the image by reference, so this frees the flipped image, also when
            // reading a pixel throws.
            Raylib.UnloadImage(image);
        }
    }
}

/*
 * Draws quads and text through DrawListRenderer into an off-screen target, reads the pixels back
 * and compares them with colours worked out beforehand. Every test opens its own OffscreenWindow
 * first, fills one DrawList, mostly through AddQuad, and hands it to Render, which needs that
 * window's graphics context. Cases and Stacks are tables whose rows lie side by side in one strip,
 * so row i is judged by the pixel in the middle of cell i. Check gathers the misses in a list, and
 * the test fails at its end with them joined.
 */
using Engine.Rendering;
using Raylib_cs;
using EColor = Engine.Rendering.Color;

namespace Desktop.Tests;

/// <summary>Quads with effects drawn by the real renderer and shaders into a target whose pixels are read back.</summary>
[Collection(OffscreenWindow.Collection)]
public sealed class SpriteEffectTests
{
    /// <summary>
    /// Side of a square cell in pixels. The pixel read is 4 in from the left and top, clear of the
    /// neighbouring cells.
    /// </summary>
    private const int Cell = 8;

    /// <summary>An effect on a solid texel over black, and the colour the player should see.</summary>
    public sealed record Case(string Name, (byte R, byte G, byte B, byte A) Texel, float Brightness, float Hue, float Saturation,
        float Dissolve, (int R, int G, int B) Expected);

    /// <summary>
    /// The grey 76 is the luma of pure red, 0.299 * 255. For double saturation, (153, 102, 102) has
    /// luma 117, and each channel moves twice as far from it: 2 * 153 - 117 = 189 and 2 * 102 - 117
    /// = 87. A brightness of 2 goes 0.8 of the way to white, 128 + 0.8 * 127 = 230, and 1.5 goes
    /// 0.4 of it, so 0 becomes 102. Over black, an alpha of 128 halves the result: 230 becomes 115.
    /// </summary>
    private static readonly Case[] Cases =
    {
        new("plain", (255, 0, 0, 255), 1, 0, 1, 0, (255, 0, 0)),
        new("a third of the hue circle turns red green", (255, 0, 0, 255), 1, 1 / 3f, 1, 0, (0, 255, 0)),
        // A plain quad right after one with effects is drawn unchanged.
        new("plain among shaded", (40, 120, 200, 255), 1, 0, 1, 0, (40, 120, 200)),
        new("two thirds turn red blue", (255, 0, 0, 255), 1, 2 / 3f, 1, 0, (0, 0, 255)),
        new("a third turns blue red", (0, 0, 255, 255), 1, 1 / 3f, 1, 0, (255, 0, 0)),
        new("no saturation leaves the luma grey", (255, 0, 0, 255), 1, 0, 0, 0, (76, 76, 76)),
        new("saturation goes before the hue", (255, 0, 0, 255), 1, 1 / 3f, 0, 0, (76, 76, 76)),
        new("double saturation pushes away from grey", (153, 102, 102, 255), 1, 0, 2, 0, (189, 87, 87)),
        new("a flash runs toward white", (128, 128, 128, 255), 2, 0, 1, 0, (230, 230, 230)),
        new("half brightness darkens", (255, 255, 255, 255), 0.5f, 0, 1, 0, (128, 128, 128)),
        new("hue, then the flash", (255, 0, 0, 255), 1.5f, 1 / 3f, 1, 0, (102, 255, 102)),
        new("a half-transparent texel keeps its cover", (255, 0, 0, 128), 1, 1 / 3f, 1, 0, (0, 128, 0)),
        new("a half-transparent flash", (128, 128, 128, 128), 2, 0, 1, 0, (115, 115, 115)),
        new("fully dissolved shows nothing", (255, 255, 255, 255), 1, 0, 1, 1, (0, 0, 0)),
        // Too little to burn, but drawn by the dissolve program, which applies the colour effects too.
        new("dissolve under its first step draws whole", (255, 0, 0, 255), 1, 1 / 3f, 1, 0.001f, (0, 255, 0)),
    };

    [WindowFact]
    public void Each_effect_gives_the_colour_the_player_should_see()
    {
        using var window = new OffscreenWindow(64, 64);
        var list = new DrawList { Background = EColor.Black };
        for (var i = 0; i < Cases.Length; i++)
        {
            var c = Cases[i];
            // All cases go into one list, so the order of the table matters: an effect that leaked
            // from one quad into the next would spoil the neighbour's colour.
            AddQuad(list, i * Cell, 0, Cell, Cell, Solid(c.Name, c.Texel), c.Brightness, c.Hue, c.Saturation, c.Dissolve);
        }
        var pixels = Render(list, Cell * Cases.Length, Cell);

        var wrong = new List<string>();
        // Pixels are indexed by row, then column: case 3 is read at row 4, column 3 * 8 + 4 = 28.
        for (var i = 0; i < Cases.Length; i++)
            Check(wrong, Cases[i].Name, Cases[i].Expected, pixels[Cell / 2, i * Cell + Cell / 2]);
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>One quad of a stack drawn over the same cell.</summary>
    public sealed record Layer((byte R, byte G, byte B, byte A) Texel, float Hue = 0, float Brightness = 1, float Dissolve = 0);

    private static readonly (byte, byte, byte, byte) Red = (255, 0, 0, 255), Blue = (0, 0, 255, 255), White = (255, 255, 255, 255);

    /// <summary>Stacks of overlapping quads, each drawn from its own texture, and the colour on top.</summary>
    private static readonly (string Name, Layer[] Layers, (int R, int G, int B) Expected)[] Stacks =
    {
        ("a shaded quad over a plain one", [new(Red), new(Red, Hue: 1 / 3f)], (0, 255, 0)),
        ("a plain quad over a shaded one", [new(Red, Hue: 1 / 3f), new(Blue)], (0, 0, 255)),
        ("plain quads after a shaded one keep their order", [new(Red, Hue: 1 / 3f), new(White), new(Blue)], (0, 0, 255)),
        ("a shaded quad over plain ones drawn in the sprite program", [new(Red, Hue: 1 / 3f), new(Blue), new(Red, Hue: 2 / 3f), new(Red)],
            (255, 0, 0)),
        ("a plain quad over a burning one", [new(Red, Dissolve: 0.5f), new(Blue)], (0, 0, 255)),
        ("a burnt-away quad over a plain one", [new(Blue), new(Red, Dissolve: 1)], (0, 0, 255)),
        ("a flash over a shaded quad", [new(Red, Hue: 1 / 3f), new(White, Brightness: 0.5f)], (128, 128, 128)),
        // Half-covering green over blue: only this order gives the mix.
        ("a half-transparent shaded quad over a plain one", [new(Blue), new((255, 0, 0, 128), Hue: 1 / 3f)], (0, 128, 127)),
    };

    [WindowFact]
    public void Overlapping_quads_keep_their_order_whatever_program_or_texture_draws_them()
    {
        using var window = new OffscreenWindow(64, 64);
        var list = new DrawList { Background = EColor.Black };
        // The layers of a stack share one cell and are added bottom first. Each gets a new texture
        // from Solid, even where the colours are the same, so the texture changes from quad to
        // quad.
        for (var i = 0; i < Stacks.Length; i++)
            foreach (var layer in Stacks[i].Layers)
                AddQuad(list, i * Cell, 0, Cell, Cell, Solid(Stacks[i].Name, layer.Texel), layer.Brightness, layer.Hue, 1, layer.Dissolve);
        var pixels = Render(list, Cell * Stacks.Length, Cell);

        var wrong = new List<string>();
        for (var i = 0; i < Stacks.Length; i++)
            Check(wrong, Stacks[i].Name, Stacks[i].Expected, pixels[Cell / 2, i * Cell + Cell / 2]);
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [WindowFact]
    public void A_clip_holds_the_quads_drawn_inside_it_and_no_others()
    {
        using var window = new OffscreenWindow(64, 64);
        var list = new DrawList { Background = EColor.Black };
        AddQuad(list, 0, 0, Cell, Cell, Solid("before", Red), 1, 1 / 3f, 1, 0);
        // The clip covers columns 8 to 15, while the blue quad runs from 8 to 23: its second half
        // must be cut off, leaving the third cell black.
        list.PushScissor(new RectInt(Cell, 0, Cell, Cell));
        AddQuad(list, Cell, 0, 2 * Cell, Cell, Solid("inside", Blue), 1, 0, 1, 0);
        list.PopScissor();
        // Added after the pop and outside the old clip, so it shows only if the clip has really
        // ended.
        AddQuad(list, 3 * Cell, 0, Cell, Cell, Solid("after", White), 1, 0, 1, 0);
        var pixels = Render(list, 4 * Cell, Cell);

        var wrong = new List<string>();
        (string, (int, int, int))[] expected =
            [("drawn before the clip", (0, 255, 0)), ("inside the clip", (0, 0, 255)), ("clipped away", (0, 0, 0)), ("after the clip", (255, 255, 255))];
        for (var i = 0; i < expected.Length; i++) Check(wrong, expected[i].Item1, expected[i].Item2, pixels[Cell / 2, i * Cell + Cell / 2]);
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [WindowFact]
    public void Text_and_quads_keep_their_order()
    {
        using var window = new OffscreenWindow(64, 64);
        const int box = 32;
        var list = new DrawList { Background = EColor.Black };
        AddQuad(list, 0, 0, box, box, Solid("under the text", Blue), 1, 1 / 3f, 1, 0);
        list.AddText("国", 2, 2, 28, EColor.White);
        list.AddText("国", box + 2, 2, 28, EColor.White);
        // Added after the second text and opaque, so it must hide that text completely.
        AddQuad(list, box, 0, box, box, Solid("over the text", Blue), 1, 0, 1, 0);
        var pixels = Render(list, 2 * box, box);

        var textOverQuad = Enumerable.Range(0, box * box).Count(p => pixels[p / box, p % box] is var c && (c.R, c.G, c.B) != (0, 0, 255));
        // The offset of box columns reads the right half. The comparison is exact, without the
        // tolerance of Check, so a single pixel of text showing through fails the test.
        var textUnderQuad = Enumerable.Range(0, box * box).Count(p => pixels[p / box, box + p % box] is var c && (c.R, c.G, c.B) != (0, 0, 255));
        Assert.True(textOverQuad > 20, $"the text drawn over the quad shows in {textOverQuad} pixels");
        Assert.Equal(0, textUnderQuad);
    }

    [WindowFact]
    public void Quads_beyond_one_vertex_buffer_are_all_drawn()
    {
        using var window = new OffscreenWindow(64, 64);
        const int width = 128;
        // One full buffer and 192 quads more, a row and a half of the 128-pixel target.
        var count = QuadBatch.Capacity + 3 * width / 2;
        // Rounds up, so that a last row only partly filled still gets its line of pixels.
        var height = (count + width - 1) / width;
        var list = new DrawList { Background = EColor.Black };
        // One pixel a quad, its colour its number; every fifth one turned a third round the hue circle (blue to red,
        // red to green, green to blue), so program runs cross the end of the buffer.
        for (var i = 0; i < count; i++)
        {
            AddQuad(list, i % width, i / width, 1, 1, null, 1, Turned(i) ? 1 / 3f : 0, 1, 0);
            var quad = list.Commands[^1];
            // Red holds the low byte of the number and green the rest: quad 300 is (44, 1, 255),
            // and being turned it is seen as (255, 44, 1) at row 2, column 44. Green can hold i >>
            // 8 only up to 255, so the scheme works for at most 65536 quads.
            quad.Color = new EColor((i & 255) / 255f, (i >> 8) / 255f, 1f, 1f);
            list.Commands[^1] = quad;
        }
        var pixels = Render(list, width, height);

        var wrong = new List<string>();
        for (var i = 0; i < count; i++)
            Check(wrong, $"quad {i}", Turned(i) ? (255, i & 255, i >> 8) : (i & 255, i >> 8, 255), pixels[i / width, i % width]);
        // Only the first five misses are printed, as a lost buffer would give a very long list.
        Assert.True(wrong.Count == 0, $"{wrong.Count} quads drawn wrong:\n{string.Join("\n", wrong.Take(5))}");
    }

    /// <summary>
    /// Used both when drawing and when checking, so the two agree on which quads are turned. Plain
    /// quads thus come in runs of four.
    /// </summary>
    private static bool Turned(int i) => i % 5 == 0;

    /// <summary>
    /// Adds a line to the list instead of failing, so one run reports every wrong colour. A channel
    /// may be off by 3 either way, which leaves room for rounding: half of 255 is 127.5, written as
    /// 128 in the tables. Alpha is not compared.
    /// </summary>
    private static void Check(List<string> wrong, string name, (int R, int G, int B) expected, Raylib_cs.Color seen)
    {
        if (Math.Abs(seen.R - expected.R) > 3 || Math.Abs(seen.G - expected.G) > 3 || Math.Abs(seen.B - expected.B) > 3)
            wrong.Add($"{name}: expected {expected}, drew ({seen.R}, {seen.G}, {seen.B})");
    }

    /// <summary>
    /// Four equal texels of four bytes each, 16 in all, in the order red, green, blue, alpha. With
    /// one colour throughout, it makes no difference where the texture is sampled or how it is
    /// filtered.
    /// </summary>
    private static Texture Solid(string name, (byte R, byte G, byte B, byte A) texel) =>
        new(name, 2, 2, Enumerable.Repeat(new[] { texel.R, texel.G, texel.B, texel.A }, 4).SelectMany(p => p).ToArray());

    /// <summary>A quad of the whole of <paramref name="texture"/> (null: solid white) with the given effects.</summary>
    private static void AddQuad(DrawList list, float x, float y, float w, float h, Texture texture, float brightness, float hue,
        float saturation, float dissolve)
    {
        // Without a texture there is no size to read, so the source rectangle is left at its
        // default.
        list.AddRect(x, y, w, h, EColor.White, texture, texture == null ? default : new RectInt(0, 0, texture.Width, texture.Height));
        // Relies on AddRect having put its command last. The command is read, given its effects
        // and written back to the same place; were it a struct, leaving out the write would lose
        // them.
        var quad = list.Commands[^1];
        quad.Brightness = brightness;
        quad.Hue = hue;
        quad.Saturation = saturation;
        quad.Dissolve = dissolve;
        list.Commands[^1] = quad;
    }

    /// <summary>
    /// Draws <paramref name="list"/> with the real renderer into a <paramref name="width"/> by
    /// <paramref name="height"/> target; its pixels by row from the top, then column.
    /// </summary>
    private static Raylib_cs.Color[,] Render(DrawList list, int width, int height)
    {
        // These are released in reverse order when the method ends, the renderer before the fonts
        // it was given, and all of them while the caller's window is still open.
        using var fonts = new FontSet(GameLaunch.AssetsRoot);
        using var renderer = new DrawListRenderer(fonts);
        using var target = new ViewTarget();
        target.Ensure(width, height);

        Raylib.BeginTextureMode(target.Target);
        renderer.Draw(list, height);
        // Ends drawing to the target and flushes what raylib still has queued, so it must come
        // before the pixels are read.
        Raylib.EndTextureMode();

        var image = Raylib.LoadImageFromTexture(target.Target.Texture);
        try
        {
            // Render textures are stored bottom-up.
            Raylib.ImageFlipVertical(ref image);
            // Copied into a managed array, row first, because the image is freed before the caller
            // looks at the pixels.
            var pixels = new Raylib_cs.Color[height, width];
            for (var y = 0; y < height; y++)
                for (var x = 0; x < width; x++)
                    pixels[y, x] = Raylib.GetImageColor(image, x, y);
            return pixels;
        }
        finally
        {
            // The image is native memory that the garbage collector does not free, so it is
            // released even if reading it throws.
            Raylib.UnloadImage(image);
        }
    }
}

using Engine.Rendering;
using Raylib_cs;
using EColor = Engine.Rendering.Color;

namespace Desktop.Tests;

/// <summary>Quads with effects drawn by the real renderer and shaders into a target whose pixels are read back.</summary>
[Collection(OffscreenWindow.Collection)]
public sealed class SpriteEffectTests
{
    private const int Cell = 8;

    /// <summary>An effect on a solid texel over black, and the colour the player should see.</summary>
    public sealed record Case(string Name, (byte R, byte G, byte B, byte A) Texel, float Brightness, float Hue, float Saturation,
        float Dissolve, (int R, int G, int B) Expected);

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
        var pixels = Draw();

        var wrong = new List<string>();
        for (var i = 0; i < Cases.Length; i++)
        {
            var c = Cases[i];
            var seen = pixels[i];
            if (Math.Abs(seen.R - c.Expected.R) > 3 || Math.Abs(seen.G - c.Expected.G) > 3 || Math.Abs(seen.B - c.Expected.B) > 3)
                wrong.Add($"{c.Name}: expected {c.Expected}, drew ({seen.R}, {seen.G}, {seen.B})");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>Every case as one quad, in a row, in one draw list; the colour at the centre of each.</summary>
    private static Raylib_cs.Color[] Draw()
    {
        var width = Cell * Cases.Length;
        using var fonts = new FontSet(GameLaunch.AssetsRoot);
        using var renderer = new DrawListRenderer(fonts);
        using var target = new ViewTarget();
        target.Ensure(width, Cell);

        var list = new DrawList { Background = EColor.Black };
        for (var i = 0; i < Cases.Length; i++)
        {
            var c = Cases[i];
            var texel = new Texture(c.Name, 2, 2, Enumerable.Repeat(new[] { c.Texel.R, c.Texel.G, c.Texel.B, c.Texel.A }, 4).SelectMany(p => p).ToArray());
            list.AddRect(i * Cell, 0, Cell, Cell, EColor.White, texel, new RectInt(0, 0, 2, 2));
            var quad = list.Commands[^1];
            quad.Brightness = c.Brightness;
            quad.Hue = c.Hue;
            quad.Saturation = c.Saturation;
            quad.Dissolve = c.Dissolve;
            list.Commands[^1] = quad;
        }

        Raylib.BeginTextureMode(target.Target);
        renderer.Draw(list, Cell);
        Raylib.EndTextureMode();

        var image = Raylib.LoadImageFromTexture(target.Target.Texture);
        try
        {
            // Render textures are stored bottom-up; the row is one cell high, so its middle row is the same either way.
            return Enumerable.Range(0, Cases.Length).Select(i => Raylib.GetImageColor(image, i * Cell + Cell / 2, Cell / 2)).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}

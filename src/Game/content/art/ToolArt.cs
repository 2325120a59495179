/*
 * Lists the sun, tool and trophy pictures, pairing a path and a size with the code that paints
 * them. All yields the entries lazily, and a painter runs when its entry's Paint is invoked with
 * an Ink. The tools come straight from ToolIcons, while Prize and Rays are composed here. Prize
 * layers Laurel, the cup from ToolIcons and Ribbon from back to front, so its order of calls
 * decides what covers what. Painters use 100 by 100 coordinates, which lets one painter serve
 * several picture sizes.
 */
using SkiaSharp;

namespace Game.Content.Art;

/// <summary>The sun, the tools and the trophy, on the battlefield and as interface pictures.</summary>
public static class ToolArt
{
    /// <summary>The rays of light behind the trophy lying on the lawn.</summary>
    public const string TrophyGlow = "Sprites/TrophyGlow";

    public static IEnumerable<SpriteArt> All()
    {
        // Needs no InBox, because a 100 by 100 picture already matches the painter's own
        // coordinates.
        yield return SpriteArt.World(ArtPaths.Sun, 100, 100, ToolIcons.Sun);
        yield return SpriteArt.World(ArtPaths.SunGlow, 180, 180, i => i.InBox(180, 180, ToolIcons.SunGlow));
        yield return SpriteArt.World(ArtPaths.Shovel, 90, 90, i => i.InBox(90, 90, ToolIcons.Shovel));
        yield return SpriteArt.World(ArtPaths.LevelUp, 90, 90, i => i.InBox(90, 90, ToolIcons.LevelUp));
        yield return SpriteArt.World(ArtPaths.Trophy, 150, 150, i => i.InBox(150, 150, Prize));
        // Twice the size of the 150-point trophy, so the rays reach out past the cup when the two
        // share a centre.
        yield return SpriteArt.World(TrophyGlow, 300, 300, i => i.InBox(300, 300, Rays));
        yield return SpriteArt.Interface("sun", 40, 40, i => i.InBox(40, 40, ToolIcons.Sun));
        yield return SpriteArt.Interface("shovel", 56, 56, i => i.InBox(56, 56, ToolIcons.Shovel));
        yield return SpriteArt.Interface("levelUp", 56, 56, i => i.InBox(56, 56, ToolIcons.LevelUp));
        yield return SpriteArt.Interface("trophy", 64, 64, i => i.InBox(64, 64, Prize));
    }

    private static readonly SKColor Shine = new(0xFF, 0xFF, 0xF0);

    /// <summary>The golden cup in a golden laurel wreath tied with a red ribbon, a star shining on its rim.</summary>
    private static void Prize(Ink ink)
    {
        // Both branches go down before the cup, which then covers whatever of the wreath lies
        // behind it.
        Laurel(ink, 1);
        Laurel(ink, -1);
        ink.InBoxAt(13, 2, 74, ToolIcons.Trophy);
        Ribbon(ink);
        ink.Glow(77, 12, 12, Shine, 0.6f);
        using var star = Paths.Star(77, 12, 10, 3f, 4);
        ink.Shape(star, Shine, 0.1f, false);
    }

    /// <summary>A warm glow with twelve soft rays around it.</summary>
    private static void Rays(Ink ink)
    {
        // The light fades to nothing at radius 50, where the ray tips end, so their straight outer
        // edges leave no visible cut.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(50, 50), 50,
            new[] { Shine, Palette.Sun.WithAlpha(200), Palette.Sun.WithAlpha(0) }, new[] { 0f, 0.65f, 1f },
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        using (var rays = new SKPath())
        {
            for (var i = 0; i < 12; i++)
            {
                // Rays sit 30 degrees apart and spread 0.12 radians, about 7 degrees, to either
                // side, leaving gaps of about 16 degrees.
                var a = i * MathF.PI / 6;
                rays.MoveTo(50, 50);
                rays.LineTo(50 + 50 * MathF.Cos(a - 0.12f), 50 + 50 * MathF.Sin(a - 0.12f));
                rays.LineTo(50 + 50 * MathF.Cos(a + 0.12f), 50 + 50 * MathF.Sin(a + 0.12f));
                rays.Close();
            }
            ink.Canvas.DrawPath(rays, paint);
        }
        ink.Glow(50, 50, 40, Shine, 1f);
    }

    /// <summary>One branch of the wreath, up the left side (<paramref name="side"/> 1) or the right (-1).</summary>
    private static void Laurel(Ink ink, int side)
    {
        const float cx = 50, cy = 46, radius = 40;
        using (var stem = new SKPath())
        {
            // Angles run clockwise from the right because y points down. The left branch covers
            // 100 to 220 degrees and the right one 80 to -40, leaving a gap at the bottom that
            // Ribbon covers.
            stem.AddArc(new SKRect(cx - radius, cy - radius, cx + radius, cy + radius), side > 0 ? 100 : 80, side * 120);
            // The wide dark stroke goes first; the 3-wide gold one over it leaves 1.5 of outline
            // on either side.
            ink.Stroke(stem, Palette.Outline, 6);
            ink.Stroke(stem, Palette.GoldDark, 3);
        }
        for (var i = 0; i < 6; i++)
        {
            // On the left the leaves sit at 112, 132 and so on to 212 degrees; on the right at 68
            // down to -32.
            var degrees = 90 + side * (22 + i * 20);
            var a = degrees * MathF.PI / 180;
            var x = cx + radius * MathF.Cos(a);
            var y = cy + radius * MathF.Sin(a);
            ink.Canvas.Save();
            // The branch grows along degrees + side * 90, so turning by 60 instead tilts the leaf
            // 30 degrees outward. Save and Restore keep this turn from adding to the next leaf's.
            ink.Canvas.RotateDegrees(degrees + side * 60, x, y);
            using (var leaf = Paths.Oval(x, y, 9 - i * 0.6f, 4.2f)) ink.Shape(leaf, i % 2 == 0 ? Palette.Gold : Palette.Sun, 0.3f);
            ink.Canvas.Restore();
        }
    }

    private static void Ribbon(Ink ink)
    {
        using (var tails = Paths.Polygon(50, 84, 37, 96, 40, 88, 32, 83, 50, 80, 68, 83, 60, 88, 63, 96))
            ink.Shape(tails, Palette.Red, 0.3f);
        // Painted last to hide where the tails meet.
        using var knot = Paths.Circle(50, 84, 5);
        ink.Shape(knot, Palette.RedDark, 0.2f);
    }
}

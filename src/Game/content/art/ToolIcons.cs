/*
 * Paints the sun, the tools and the trophy as stacks of simple shapes in a 100 by 100 box with y
 * pointing down. The methods hold no state and draw straight onto the Ink they are given, so a
 * caller can scale or place the same painter at will, as ToolArt does. Later shapes cover earlier
 * ones, and many parts overlap on purpose to hide their joints, so reordering the calls changes
 * the picture. Paths are disposed as soon as they have been drawn.
 */
using SkiaSharp;

namespace Game.Content.Art;

/// <summary>Painters of the tools and pick-ups, each drawn in a 100 by 100 box (see <see cref="Ink.InBox"/>).</summary>
public static class ToolIcons
{
    public static void Sun(Ink ink)
    {
        // The rays are one whole star; the disc painted over its middle leaves just the points
        // showing.
        using (var rays = Paths.Star(50, 50, 49, 34, 12)) ink.Shape(rays, Palette.SunRay, 0.15f);
        using (var disc = Paths.Circle(50, 50, 33)) ink.Shape(disc, Palette.Sun, 0.2f);
        // Set 3 up and left of the disc's centre, to suit light from the top left.
        using (var core = Paths.Circle(47, 47, 20)) ink.Flat(core, Palette.SunCore.WithAlpha(150));
        ink.Glint(new SKRect(30, 28, 50, 42), 0.8f);
        // A friendly face keeps the sun in the cartoon family.
        using (var eye = Paths.Oval(41, 49, 3.2f, 4.5f)) ink.Flat(eye, Palette.Outline);
        using (var eye = Paths.Oval(59, 49, 3.2f, 4.5f)) ink.Flat(eye, Palette.Outline);
        using var smile = new SKPath();
        smile.MoveTo(40, 60);
        // The control point at y 68 pulls the middle of the curve down to y 64, below its ends at
        // 60, which makes it a smile.
        smile.QuadTo(50, 68, 60, 60);
        ink.Stroke(smile, Palette.Outline, 3f);
    }

    public static void SunGlow(Ink ink) => ink.Glow(50, 50, 50, Palette.Sun, 0.75f);

    public static void Shovel(Ink ink)
    {
        ink.Canvas.Save();
        // The shovel is laid out upright around x 50 and turned clockwise as a whole, so the
        // handle leans right and the blade points down left. The glint is drawn before Restore so
        // that it turns with the blade.
        ink.Canvas.RotateDegrees(35, 50, 50);
        using (var handle = Paths.RoundRect(45, 4, 10, 52, 4)) ink.Shape(handle, Palette.Wood);
        using (var grip = Paths.RoundRect(35, 2, 30, 11, 5)) ink.Shape(grip, Palette.WoodDark);
        // Spans y 52 to 62, covering the handle's end at 56; the blade starts at 60 and covers the
        // neck's lower edge in turn.
        using (var neck = Paths.RoundRect(43, 52, 14, 10, 2)) ink.Shape(neck, Palette.SteelDark);
        using (var blade = new SKPath())
        {
            blade.MoveTo(30, 60);
            blade.LineTo(70, 60);
            blade.CubicTo(72, 78, 62, 92, 50, 98);
            blade.CubicTo(38, 92, 28, 78, 30, 60);
            blade.Close();
            ink.Shape(blade, Palette.Steel, 0.3f);
        }
        ink.Glint(new SKRect(35, 63, 47, 80), 0.8f);
        ink.Canvas.Restore();
    }

    public static void LevelUp(Ink ink)
    {
        using (var gem = Paths.Gem(50, 58, 38)) ink.Shape(gem, Palette.Leaf, 0.3f);
        ink.Glint(new SKRect(24, 30, 50, 50), 0.6f);
        // Painted after the gem and its glint, so the arrow stands in front of both. Its tip at y
        // 4 rises above the gem.
        using (var arrow = Paths.Polygon(50, 4, 80, 40, 62, 40, 62, 78, 38, 78, 38, 40, 20, 40))
            ink.Shape(arrow, Palette.Gold, 0.25f);
        ink.Glint(new SKRect(42, 14, 54, 34), 0.9f);
        using var star = Paths.Star(78, 78, 13, 6, 5);
        ink.Shape(star, Palette.SunCore, 0.1f);
    }

    public static void Trophy(Ink ink)
    {
        ink.GroundShadow(new SKRect(18, 90, 82, 100));
        using (var handles = new SKPath())
        {
            // The inner halves of both ovals fall behind the cup painted next, leaving a loop on
            // either side. With the 12-wide stroke they reach x 0 and 100, exactly the box's
            // edges, so a wider stroke would spill out.
            handles.AddOval(new SKRect(6, 14, 34, 46));
            handles.AddOval(new SKRect(66, 14, 94, 46));
            ink.Stroke(handles, Palette.Outline, 12);
            ink.Stroke(handles, Palette.Gold, 6);
        }
        using (var cup = new SKPath())
        {
            cup.MoveTo(20, 8);
            cup.LineTo(80, 8);
            cup.CubicTo(80, 45, 66, 60, 50, 62);
            cup.CubicTo(34, 60, 20, 45, 20, 8);
            cup.Close();
            ink.Shape(cup, Palette.Gold, 0.3f);
        }
        // Starts 2 above the cup's lowest point at y 62, so no gap opens between them.
        using (var stem = Paths.RoundRect(43, 60, 14, 16, 3)) ink.Shape(stem, Palette.GoldDark);
        using (var foot = Paths.RoundRect(26, 76, 48, 16, 5)) ink.Shape(foot, Palette.WoodDark);
        using (var plate = Paths.RoundRect(36, 80, 28, 7, 2)) ink.Shape(plate, Palette.Gold, 0.2f, false);
        using (var leaf = new SKPath())
        {
            leaf.MoveTo(50, 46);
            leaf.CubicTo(36, 40, 36, 24, 50, 16);
            leaf.CubicTo(64, 24, 64, 40, 50, 46);
            leaf.Close();
            ink.Shape(leaf, Palette.Leaf, 0.25f);
        }
        ink.Line(50, 44, 50, 22, Palette.LeafDark, 2.5f);
        ink.Glint(new SKRect(26, 12, 40, 34), 0.9f);
    }

    public static void Mower(Ink ink)
    {
        ink.GroundShadow(new SKRect(6, 84, 96, 100));
        using (var handle = new SKPath())
        {
            // Starts inside the body, which is painted later and hides this end.
            handle.MoveTo(30, 50);
            handle.LineTo(10, 8);
            handle.LineTo(24, 4);
            ink.Stroke(handle, Palette.Outline, 9);
            ink.Stroke(handle, Palette.SteelDark, 4.5f);
        }
        using (var body = new SKPath())
        {
            body.MoveTo(16, 82);
            body.LineTo(18, 56);
            body.CubicTo(22, 44, 40, 38, 60, 40);
            body.LineTo(86, 48);
            body.CubicTo(94, 52, 96, 66, 94, 82);
            body.Close();
            ink.Shape(body, Palette.MowerRed, 0.3f);
        }
        using (var engine = Paths.RoundRect(40, 30, 30, 16, 5)) ink.Shape(engine, Palette.Steel);
        using (var cap = Paths.RoundRect(48, 24, 12, 8, 2)) ink.Shape(cap, Palette.Rubber);
        ink.Glint(new SKRect(24, 46, 52, 60), 0.7f);
        // The wheels come last to cover the body's lower edge at y 82. They reach down to y 97,
        // inside the ground shadow.
        foreach (var cx in new[] { 26f, 80f })
        {
            using var tyre = Paths.Circle(cx, 84, 13);
            ink.Shape(tyre, Palette.Rubber, 0.2f);
            using var hub = Paths.Circle(cx, 84, 5);
            ink.Shape(hub, Palette.Steel, 0.2f);
        }
    }
}

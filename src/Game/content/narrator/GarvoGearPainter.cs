/*
 * Draws the hats, the cape, the rain cloud, the twinkle and the ground shadow, one public painter
 * for each sprite that GarvoArt lists. None of them takes a look, so the colours are fixed here
 * and a skin only chooses which pieces it wears. Coordinates fill the canvas size given in
 * GarvoArt, with y growing downward, and each call paints over the ones before it.
 */
using Game.Content.Art;
using SkiaSharp;

namespace Game.Content.Narrator;

/// <summary>What the narrator wears and carries around: hats, the snail, the cape, the rain cloud, its twinkle, its shadow.</summary>
public static class GarvoGearPainter
{
    /// <summary>
    /// The rectangle keeps a margin of 3 on each side of the 130 by 34 canvas.
    /// </summary>
    public static void Shadow(Ink ink) => ink.GroundShadow(new SKRect(3, 3, 127, 31));

    public static void TopHat(Ink ink)
    {
        // The brim comes first so that the crown, which reaches down to y = 72, hides the brim's
        // upper middle and seems to stand in it.
        using (var brim = Paths.Oval(42, 72, 40, 9)) ink.Shape(brim, Palette.Charcoal, 0.25f);
        using (var crown = Paths.RoundRect(18, 6, 48, 66, 7)) ink.Shape(crown, Palette.Charcoal, 0.3f);
        using (var band = Paths.RoundRect(18, 52, 48, 11, 2)) ink.Shape(band, Palette.Red, 0.25f);
        using (var star = Paths.Star(42, 30, 11, 4.5f, 5)) ink.Shape(star, Palette.Gold, 0.2f);
        ink.Glint(new SKRect(22, 10, 34, 46), 0.35f);
    }

    public static void PartyHat(Ink ink)
    {
        using var cone = Paths.Polygon(30, 12, 54, 74, 6, 74);
        // As with the torso, the outline waits until the stripes are done, since they run to the
        // edge of the clip and would cover its inner half.
        ink.Shape(cone, Palette.Sun, 0.2f, outline: false);
        ink.Canvas.Save();
        ink.Canvas.ClipPath(cone, antialias: true);
        // Four stripes start at y = 20, 38, 56 and 74. Each is 8 tall and climbs 12 units across
        // the canvas, leaving 10 units of the cone's colour before the next; the clip trims them
        // to the cone.
        for (var y = 20f; y < 90; y += 18)
            using (var stripe = Paths.Polygon(0, y, 60, y - 12, 60, y - 4, 0, y + 8)) ink.Flat(stripe, Palette.Red);
        ink.Canvas.Restore();
        ink.Stroke(cone, Palette.Outline, ink.OutlineWidth);
        using (var pom = Paths.Circle(30, 10, 8)) ink.Shape(pom, Palette.White, 0.15f);
    }

    public static void Beanie(Ink ink)
    {
        using (var dome = new SKPath())
        {
            dome.MoveTo(10, 44);
            dome.CubicTo(8, 6, 92, 6, 90, 44);
            dome.Close();
            ink.Shape(dome, Palette.Blue, 0.25f);
        }
        // The fold spans y = 36 to 52 and so hides the dome's straight lower edge at 44. The ribs
        // are drawn on the fold afterwards.
        using (var fold = Paths.RoundRect(5, 36, 90, 16, 8)) ink.Shape(fold, Palette.Shade(Palette.Blue, -0.25f), 0.2f);
        for (var x = 16f; x < 90; x += 10) ink.Line(x, 39, x, 49, Palette.BlueDark.WithAlpha(120), 2);
        using var pom = Paths.Circle(50, 9, 8);
        ink.Shape(pom, Palette.White, 0.15f);
    }

    /// <summary>The snail who lives with the narrator, sitting up on its quiff.</summary>
    public static void Snail(Ink ink)
    {
        using (var foot = new SKPath())
        {
            foot.MoveTo(6, 48);
            foot.CubicTo(6, 40, 40, 40, 56, 36);
            foot.CubicTo(58, 24, 62, 16, 66, 16);
            foot.CubicTo(72, 16, 72, 30, 68, 40);
            foot.CubicTo(66, 48, 40, 50, 6, 48);
            foot.Close();
            ink.Shape(foot, Palette.Shade(Palette.Sun, -0.35f), 0.2f);
        }
        foreach (var (x, y) in new[] { (62f, 4f), (71f, 6f) })
        {
            // Both eye stalks start inside the head at (66, 18) and end at their own tip, at (62,
            // 6) and (71, 8).
            ink.Line(66, 18, x, y + 2, Palette.Outline, 2.2f);
            using var tip = Paths.Circle(x, y + 2, 3);
            ink.Flat(tip, Palette.Outline);
        }
        // The shell follows the foot so that it sits on the snail's back and hides the part of the
        // body behind it.
        using (var shell = Paths.Circle(30, 28, 18)) ink.Shape(shell, Palette.Wood, 0.25f);
        using (var spiral = new SKPath())
        {
            spiral.MoveTo(30, 28);
            spiral.QuadTo(36, 26, 34, 32);
            spiral.QuadTo(28, 38, 22, 30);
            spiral.QuadTo(20, 18, 32, 16);
            spiral.QuadTo(44, 18, 44, 30);
            ink.Stroke(spiral, Palette.WoodDark, 3);
        }
        ink.Glint(new SKRect(16, 14, 30, 26), 0.6f);
        using var smile = new SKPath();
        smile.MoveTo(63, 28);
        smile.QuadTo(66, 31, 69, 28);
        ink.Stroke(smile, Palette.Outline, 1.8f);
    }

    public static void Cape(Ink ink)
    {
        using var cape = new SKPath();
        cape.MoveTo(38, 4);
        cape.LineTo(82, 4);
        cape.CubicTo(100, 40, 112, 78, 116, 104);
        // The hem bows upward: with ends at 104 and the control at 94, its middle lies at 99.
        cape.QuadTo(60, 94, 4, 104);
        cape.CubicTo(8, 78, 20, 40, 38, 4);
        cape.Close();
        ink.Shape(cape, Palette.RoofDark, 0.25f);
        ink.Line(44, 20, 30, 96, Palette.Shade(Palette.RoofDark, 0.25f), 3);
        ink.Line(76, 20, 90, 96, Palette.Shade(Palette.RoofDark, 0.25f), 3);
    }

    public static void Cloud(Ink ink)
    {
        using var puffs = new SKPath();
        puffs.AddCircle(26, 30, 16);
        puffs.AddCircle(46, 22, 20);
        puffs.AddCircle(66, 30, 15);
        puffs.AddRoundRect(new SKRect(12, 28, 80, 46), 9, 9);
        // Simplify merges the overlapping circles and the bar into one contour. Without it the
        // outline would also run along the edges inside the cloud.
        using var cloud = puffs.Simplify();
        ink.Shape(cloud, Palette.Cloud, 0.2f);
        foreach (var (x, y) in new[] { (28f, 52f), (48f, 58f), (66f, 52f) })
        {
            using var drop = new SKPath();
            // A drop is pointed at the top and round below: it runs from y - 6 to y + 4 and bulges
            // through control points 5 units to either side.
            drop.MoveTo(x, y - 6);
            drop.QuadTo(x + 5, y + 1, x, y + 4);
            drop.QuadTo(x - 5, y + 1, x, y - 6);
            drop.Close();
            ink.Shape(drop, Palette.Blue, 0.15f);
        }
    }

    public static void Twinkle(Ink ink)
    {
        // The outer radius of 14 around (15, 15) leaves 1 unit free at the edge of the 30 by 30
        // canvas.
        using var star = Paths.Star(15, 15, 14, 4, 4);
        ink.Shape(star, Palette.SunCore, 0.15f);
    }
}

/*
 * Paints the face and body of each plant kind with vector shapes. For turns a plant id into a
 * painter, which the art list stores and runs later for both the rig head and the card. Within a
 * painter, order is depth: later shapes cover earlier ones, so parts that stick out from behind
 * come first and the face comes near the end. Eyes and Smile are shared, with positions given in
 * the same 100-point box.
 */
using Game.Content.Art;
using SkiaSharp;

namespace Game.Content.Plants;

/// <summary>The painted heads of the eight plant kinds, each in a 100 by 100 point box (y down).</summary>
public static class PlantHeads
{
    /// <summary>
    /// Returns the painter without running it. Id 1008 has no line of its own and is reached
    /// through the default, as is any id not listed, so a new kind must be added above it.
    /// </summary>
    public static Action<Ink> For(int id) => id switch
    {
        1001 => BellLily,
        1002 => Berry,
        1003 => Durian,
        1004 => Melon,
        1005 => Radish,
        1006 => Chili,
        1007 => LotusPod,
        _ => DragonFruit,
    };

    /// <summary>
    /// Centres the pair on cx: with cx 50 and the default spread the eyes sit at x 39 and 61.
    /// Pupils are shifted 1.5 right and 2 down, so the plant looks ahead, the way its shots leave.
    /// </summary>
    private static void Eyes(Ink ink, float cx, float cy, float spread = 11f)
    {
        foreach (var ex in new[] { cx - spread, cx + spread })
        {
            using var eye = Paths.Oval(ex, cy, 6, 8);
            ink.Shape(eye, Palette.White, 0.05f);
            using var pupil = Paths.Circle(ex + 1.5f, cy + 2, 3.5f);
            ink.Flat(pupil, Palette.Outline);
        }
    }

    /// <summary>
    /// With y pointing down, the control point 8 below the ends makes the mouth sag. A quadratic
    /// curve goes only halfway to its control point, so the lowest point is cy + 4.
    /// </summary>
    private static void Smile(Ink ink, float cx, float cy, float w = 9f)
    {
        using var smile = new SKPath();
        smile.MoveTo(cx - w, cy);
        smile.QuadTo(cx, cy + 8, cx + w, cy);
        ink.Stroke(smile, Palette.Outline, 3);
    }

    private static void BellLily(Ink ink)
    {
        ink.Glow(50, 50, 48, Palette.SunCore, 0.5f);
        using (var bell = new SKPath())
        {
            bell.MoveTo(50, 10);
            bell.CubicTo(80, 12, 82, 60, 92, 80);
            bell.QuadTo(50, 96, 8, 80);
            bell.CubicTo(18, 60, 20, 12, 50, 10);
            bell.Close();
            ink.Shape(bell, Palette.Sun, 0.25f);
        }
        // Reaches down to y 93, while the middle of the bell's rim is at y 88, so the clapper
        // shows 5 points below it.
        using (var clapper = Paths.Circle(50, 86, 7)) ink.Shape(clapper, Palette.SunRay, 0.2f);
        Eyes(ink, 50, 46);
        Smile(ink, 50, 62);
        ink.Glint(new SKRect(28, 18, 44, 40), 0.6f);
    }

    private static void Berry(Ink ink)
    {
        // The snout starts at x 62 and is painted before the body, whose circle reaches x 80. That
        // hides the joint and leaves the end from 80 to 96 showing, with the dark opening at its
        // tip.
        using (var snout = Paths.RoundRect(62, 38, 34, 24, 10)) ink.Shape(snout, Palette.RedDark, 0.2f);
        using (var hole = Paths.Oval(93, 50, 4, 9)) ink.Flat(hole, Palette.Outline);
        using (var body = Paths.Circle(44, 50, 36)) ink.Shape(body, Palette.Red, 0.28f);
        foreach (var (x, y) in new[] { (30f, 30f), (50f, 74f), (22f, 58f), (58f, 26f) })
        {
            using var seed = Paths.Oval(x, y, 2.5f, 3.5f);
            ink.Flat(seed, Palette.Gold);
        }
        using (var cap = Paths.Star(44, 16, 16, 7, 5)) ink.Shape(cap, Palette.Leaf, 0.2f);
        Eyes(ink, 40, 44, 10);
        ink.Glint(new SKRect(20, 24, 36, 42), 0.6f);
    }

    private static void Durian(Ink ink)
    {
        // The star's inner radius equals the radius of the body painted over it, 36, so only the
        // tips out to 46 stay visible as spikes.
        using (var spikes = Paths.Star(50, 52, 46, 36, 14)) ink.Shape(spikes, Palette.Shade(Palette.Gold, -0.25f), 0.25f);
        using (var body = Paths.Circle(50, 52, 36)) ink.Shape(body, new SKColor(0xA8, 0xB8, 0x3A), 0.3f);
        // Both brows are separate lines in one path, stroked together. Their inner ends are lower,
        // y 42 against 36, which gives the scowl.
        using (var brow = new SKPath())
        {
            brow.MoveTo(30, 36);
            brow.LineTo(44, 42);
            brow.MoveTo(70, 36);
            brow.LineTo(56, 42);
            ink.Stroke(brow, Palette.Outline, 4);
        }
        Eyes(ink, 50, 50, 12);
        using var mouth = Paths.Oval(50, 70, 8, 5);
        ink.Flat(mouth, Palette.Outline);
    }

    private static void Melon(Ink ink)
    {
        using (var body = Paths.Oval(50, 52, 40, 46)) ink.Shape(body, new SKColor(0x7F, 0xA9, 0x8C), 0.3f);
        // The ends at y 12 and 92 fit the outer stripes: at x 30 and 70 the oval's edge lies at
        // about those heights, so longer lines would stick out.
        foreach (var x in new[] { 30f, 50f, 70f }) ink.Line(x, 12, x, 92, Palette.Shade(new SKColor(0x7F, 0xA9, 0x8C), -0.25f), 3);
        // Begins at y 58, just under the smile, whose lowest point is y 56.
        using (var plate = Paths.Shield(34, 58, 32, 30)) ink.Shape(plate, Palette.Steel, 0.25f);
        Eyes(ink, 50, 38, 13);
        Smile(ink, 50, 52, 7);
        ink.Glint(new SKRect(20, 16, 36, 40), 0.5f);
    }

    private static void Radish(Ink ink)
    {
        // Painted before the root, whose top at y 26 then covers the lower part of the leaves.
        using (var leaves = Paths.Star(50, 18, 18, 6, 3)) ink.Shape(leaves, Palette.Leaf, 0.2f);
        using (var root = new SKPath())
        {
            root.MoveTo(50, 98);
            root.CubicTo(20, 70, 12, 30, 50, 26);
            root.CubicTo(88, 30, 80, 70, 50, 98);
            root.Close();
            ink.Vertical(root, new SKColor(0xF2, 0x6F, 0x9B), Palette.White);
        }
        Eyes(ink, 50, 48, 11);
        Smile(ink, 50, 64, 6);
    }

    private static void Chili(Ink ink)
    {
        // Three barrels, one for each muzzle the wiring adds to this kind. They start at x 56,
        // just inside the body's right edge, so the body painted next covers their square joints.
        foreach (var y in new[] { 34f, 50f, 66f })
        {
            using var barrel = Paths.RoundRect(56, y - 6, 40, 12, 5);
            ink.Shape(barrel, Palette.SteelDark, 0.2f);
        }
        using (var body = new SKPath())
        {
            body.MoveTo(20, 14);
            body.CubicTo(70, 10, 70, 80, 40, 96);
            body.CubicTo(14, 80, 6, 40, 20, 14);
            body.Close();
            ink.Shape(body, Palette.Red, 0.28f);
        }
        using (var stalk = Paths.RoundRect(16, 4, 14, 16, 5)) ink.Shape(stalk, Palette.LeafDark, 0.2f);
        Eyes(ink, 36, 44, 9);
        Smile(ink, 36, 62, 6);
    }

    private static void LotusPod(Ink ink)
    {
        using (var cup = new SKPath())
        {
            cup.MoveTo(8, 26);
            cup.QuadTo(50, 10, 92, 26);
            cup.CubicTo(86, 70, 66, 90, 50, 92);
            cup.CubicTo(34, 90, 14, 70, 8, 26);
            cup.Close();
            ink.Shape(cup, new SKColor(0x8F, 0xC0, 0x4A), 0.28f);
        }
        // Five seeds, as many as the throwing points of this kind, painted after the cup so that
        // they lie on its rim.
        foreach (var (x, y) in new[] { (30f, 24f), (50f, 20f), (70f, 24f), (40f, 30f), (60f, 30f) })
        {
            using var seed = Paths.Circle(x, y, 5);
            ink.Shape(seed, Palette.Shade(Palette.Wood, 0.2f), 0.2f, false);
        }
        Eyes(ink, 50, 54, 12);
        Smile(ink, 50, 70, 7);
    }

    private static void DragonFruit(Ink ink)
    {
        var skin = new SKColor(0xE0, 0x3C, 0x8C);
        using (var body = Paths.Oval(50, 56, 38, 40)) ink.Shape(body, skin, 0.28f);
        foreach (var (x, y, turn) in new[] { (22f, 40f, -40f), (78f, 40f, 40f), (30f, 80f, -20f), (70f, 80f, 20f), (50f, 18f, 0f) })
        {
            // Each scale is drawn upright and the canvas is turned about the scale's own point, so
            // side scales lean outwards. Save and Restore must stay paired, or the turns would add
            // up and tilt the later scales and the face.
            ink.Canvas.Save();
            ink.Canvas.RotateDegrees(turn, x, y);
            using var scale = Paths.Polygon(x - 6, y + 4, x + 6, y + 4, x, y - 12);
            ink.Shape(scale, Palette.Leaf, 0.2f);
            ink.Canvas.Restore();
        }
        Eyes(ink, 50, 52, 12);
        Smile(ink, 50, 68, 7);
        ink.Glint(new SKRect(26, 30, 40, 48), 0.6f);
    }
}

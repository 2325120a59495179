/*
 * Paints the gear, cross and lock in a 100 by 100 box that Ink.InBox scales to the sprite, and the
 * ribbon directly in its own 420 by 70 pixels. InBox keeps the standard outline equally wide on
 * screen, but widths passed to Stroke and Line shrink with the box: 12 becomes 3.84 in a 32 pixel
 * icon.
 */
using SkiaSharp;

namespace Game.Content.Art;

/// <summary>Small interface icons, each painted in a 100 by 100 box: menu gear, close cross, lock, ribbon.</summary>
public static class InterfaceIcons
{
    public static IEnumerable<SpriteArt> All()
    {
        yield return SpriteArt.Interface("IconMenu", 40, 40, i => i.InBox(40, 40, Gear));
        yield return SpriteArt.Interface("IconClose", 32, 32, i => i.InBox(32, 32, Cross));
        yield return SpriteArt.Interface("IconLock", 32, 32, i => i.InBox(32, 32, Lock));
        yield return SpriteArt.Interface("Ribbon", 420, 70, Ribbon);
    }

    /// <summary>
    /// Eight copies of one upright tooth are turned in steps of 45 degrees about the centre (50,
    /// 50). A tooth reaches from y 2 to 26 and the disc's top is at y 16, so 14 units stick out and
    /// 10 are buried in the disc.
    /// </summary>
    private static void Gear(Ink ink)
    {
        using var teeth = new SKPath();
        for (var i = 0; i < 8; i++)
        {
            using var tooth = Paths.RoundRect(42, 2, 16, 24, 4);
            tooth.Transform(SKMatrix.CreateRotationDegrees(i * 45, 50, 50));
            teeth.AddPath(tooth);
        }
        teeth.AddCircle(50, 50, 34);
        // Merges the overlapping contours into one silhouette; without this the outline would also
        // trace the buried ends of the teeth. If Simplify gives null, a copy is used, so that
        // whole and teeth are separate objects and each is disposed once.
        using var whole = teeth.Simplify() ?? new SKPath(teeth);
        ink.Shape(whole, Palette.Steel, 0.3f);
        using var hole = Paths.Circle(50, 50, 13);
        ink.Shape(hole, Palette.PanelWood, 0.2f);
    }

    private static void Cross(Ink ink)
    {
        using (var disc = Paths.Circle(50, 50, 46)) ink.Shape(disc, Palette.Red, 0.25f);
        ink.Line(32, 32, 68, 68, Palette.White, 12);
        ink.Line(68, 32, 32, 68, Palette.White, 12);
    }

    private static void Lock(Ink ink)
    {
        using (var shackle = new SKPath())
        {
            // The arc starts at the left point (28, 32) and goes over the top to (72, 32), and the
            // next line extends it into the right leg. The left leg needs its own MoveTo. Both
            // legs end at y 48, below the body's top at 42, so the body must be painted afterwards
            // to hide their ends.
            shackle.AddArc(new SKRect(28, 8, 72, 56), 180, 180);
            shackle.LineTo(72, 48);
            shackle.MoveTo(28, 32);
            shackle.LineTo(28, 48);
            ink.Stroke(shackle, Palette.Outline, 16);
            ink.Stroke(shackle, Palette.SteelDark, 9);
        }
        using (var body = Paths.RoundRect(16, 42, 68, 52, 10)) ink.Shape(body, Palette.Gold, 0.25f);
        using var keyhole = Paths.Circle(50, 64, 7);
        ink.Flat(keyhole, Palette.Outline);
        ink.Line(50, 66, 50, 80, Palette.Outline, 6);
    }

    private static void Ribbon(Ink ink)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // The formula mirrors one tail: x is the outer edge and subtracting side * 60 goes
            // inward, to 60 on the left and 360 on the right. The last point, 22 in from the edge,
            // cuts the notch. The band covers 36..384, so it must come after the tails to hide
            // their inner ends.
            var x = side < 0 ? 0f : 420f;
            using var tail = Paths.Polygon(x, 18, x - side * 60, 18, x - side * 60, 66, x, 66, x - side * 22, 42);
            ink.Shape(tail, Palette.RedDark, 0.2f);
        }
        using (var band = Paths.RoundRect(36, 4, 348, 54, 10)) ink.Shape(band, Palette.Red, 0.25f);
        ink.Glint(new SKRect(56, 8, 300, 26), 0.5f);
    }
}

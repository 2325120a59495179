/*
 * Paints the equipment zombies wear and the loose gear they carry or show: pole, slipper and back
 * flags. Worn pieces are made by methods that take a stage and return a painter; the whole piece
 * is drawn first and damage is added over it. Damage adds up, because the checks use at least 1
 * and at least 2, so the last stage also shows the marks of the one before. Pole, Slipper and
 * Flags have no stages and paint straight onto the Ink they are given.
 */
using Game.Content.Art;
using SkiaSharp;

namespace Game.Content.Zombies;

/// <summary>
/// Painters of what zombies wear and carry (points, y down). Worn pieces come in three wear stages: whole, worn
/// (dents, tears) and nearly broken (cracks, pieces missing).
/// </summary>
public static class ZombieGearPainter
{
    public static Action<Ink> Box(int stage) => ink =>
    {
        using (var box = Paths.Polygon(6, 14, 80, 8, 84, 70, 4, 72)) ink.Shape(box, ZombieColors.Cardboard, 0.25f);
        // Painted after the box so that the flap covers its top edge; both share the corners 6, 14
        // and 80, 8.
        using (var flap = Paths.Polygon(6, 14, 30, 0, 54, 2, 80, 8)) ink.Shape(flap, Palette.Shade(ZombieColors.Cardboard, -0.12f), 0.2f);
        using (var hole = Paths.Oval(30, 44, 14, 9)) ink.Flat(hole, Palette.Outline);
        ink.Line(44, 10, 46, 70, Palette.Shade(ZombieColors.Cardboard, 0.3f), 5);
        if (stage >= 1)
        {
            ink.Line(60, 30, 74, 44, Palette.WoodDark, 3);
            ink.Line(74, 44, 66, 56, Palette.WoodDark, 3);
        }
        // The rip is filled with the skin colour, so it looks like a hole with the zombie showing
        // through.
        if (stage >= 2)
            using (var rip = Paths.Polygon(56, 70, 66, 50, 76, 60, 84, 70)) ink.Shape(rip, ZombieColors.Skin, 0.2f);
    };

    public static Action<Ink> Cooker(int stage) => ink =>
    {
        // The handles go under the pot: each reaches 6 points beneath it, so they look attached
        // and no seam shows.
        using (var handleL = Paths.RoundRect(0, 30, 16, 9, 4)) ink.Shape(handleL, Palette.Rubber, 0.2f);
        using (var handleR = Paths.RoundRect(76, 30, 16, 9, 4)) ink.Shape(handleR, Palette.Rubber, 0.2f);
        using (var pot = Paths.RoundRect(10, 14, 72, 46, 12)) ink.Shape(pot, Palette.Steel, 0.3f);
        using (var rim = Paths.RoundRect(6, 50, 80, 10, 5)) ink.Shape(rim, Palette.SteelDark, 0.2f);
        using (var valve = Paths.RoundRect(40, 2, 12, 14, 3)) ink.Shape(valve, Palette.Red, 0.2f);
        ink.Glint(new SKRect(18, 18, 40, 36), 0.7f);
        if (stage >= 1)
            using (var dent = Paths.Oval(62, 30, 8, 6)) ink.Flat(dent, Palette.SteelDark.WithAlpha(200));
        // The crack is two lines meeting at 34, 34, and the second dent lies half-transparent over
        // its lower end.
        if (stage >= 2)
        {
            ink.Line(24, 16, 34, 34, Palette.Outline, 2.5f);
            ink.Line(34, 34, 28, 48, Palette.Outline, 2.5f);
            using var dent2 = Paths.Oval(30, 42, 9, 6);
            ink.Flat(dent2, Palette.SteelDark.WithAlpha(200));
        }
    };

    public static Action<Ink> Delivery(int stage) => ink =>
    {
        using (var strap = Paths.RoundRect(2, 26, 14, 8, 3)) ink.Shape(strap, Palette.Rubber, 0.2f);
        using (var box = Paths.RoundRect(8, 4, 62, 62, 8)) ink.Shape(box, Palette.Sun, 0.28f);
        using (var lid = Paths.RoundRect(8, 4, 62, 14, 6)) ink.Shape(lid, Palette.SunRay, 0.2f);
        using (var badge = Paths.Circle(39, 40, 13)) ink.Shape(badge, Palette.White, 0.1f);
        // The star shares the badge's centre, so the two have to be moved together.
        using (var mark = Paths.Star(39, 40, 9, 4, 5)) ink.Flat(mark, Palette.Red);
        if (stage >= 1)
        {
            ink.Line(52, 22, 64, 36, Palette.WoodDark, 3);
            ink.Line(14, 52, 24, 60, Palette.WoodDark, 3);
        }
        // The tape is the last layer and crosses the full width, covering part of the badge (y 27
        // to 53) at y 30 to 38.
        if (stage >= 2)
            using (var tape = Paths.RoundRect(4, 30, 70, 8, 2)) ink.Shape(tape, Palette.Stone, 0.15f);
    };

    public static Action<Ink> Telescope(int stage) => ink =>
    {
        // The tube widens to the left, where the lens sits; the eyepiece starts 2 points inside
        // the narrow end to hide the joint.
        using (var tube = Paths.Polygon(4, 6, 56, 9, 56, 21, 4, 24)) ink.Shape(tube, ZombieColors.Brass, 0.28f);
        using (var eyepiece = Paths.RoundRect(54, 9, 22, 12, 4)) ink.Shape(eyepiece, Palette.GoldDark, 0.2f);
        using (var ring = Paths.RoundRect(24, 5, 7, 20, 2)) ink.Shape(ring, Palette.GoldDark, 0.2f);
        using (var lens = Paths.Oval(4, 15, 4, 9)) ink.Shape(lens, Palette.Window, 0.1f);
        ink.Glint(new SKRect(8, 6, 30, 14), 0.7f);
        if (stage >= 1)
            using (var dent = Paths.Oval(42, 14, 5, 4)) ink.Flat(dent, Palette.GoldDark);
        // One crack crosses the lens and the other crosses the tube just behind it, both added to
        // the dent of the stage before.
        if (stage >= 2)
        {
            ink.Line(2, 8, 6, 20, Palette.Outline, 2);
            ink.Line(10, 6, 16, 24, Palette.WoodDark, 2.5f);
        }
    };

    public static void Pole(Ink ink)
    {
        using var pole = Paths.RoundRect(3, 0, 8, 200, 4);
        ink.Shape(pole, Palette.Wood, 0.25f);
        // The joints run exactly from edge to edge of the pole, x 3 to 11, so they must follow any
        // change of its width.
        foreach (var y in new[] { 40f, 100f, 160f }) ink.Line(3, y, 11, y, Palette.WoodDark, 2);
    }

    public static void Slipper(Ink ink)
    {
        using (var sole = Paths.RoundRect(2, 10, 48, 12, 6)) ink.Shape(sole, Palette.Blue, 0.2f);
        using var strap = new SKPath();
        strap.MoveTo(10, 12);
        // The control point is above the canvas, but the curve only rises halfway to it: its peak
        // is at y 5, so the 5-point stroke still fits.
        strap.QuadTo(22, -2, 34, 12);
        ink.Stroke(strap, Palette.White, 5);
    }

    /// <summary>The stage troupe's back flags, shown once their performance turns desperate.</summary>
    public static void Flags(Ink ink)
    {
        // Each entry is a pole's foot and its lean in degrees; the outer two lean away from the
        // middle one.
        foreach (var (x, turn) in new[] { (20f, -14f), (40f, 0f), (60f, 14f) })
        {
            ink.Canvas.Save();
            // Turning about the foot at y 96 keeps the foot in place while the top swings: at -14
            // degrees the left pole's top moves from x 20 to about 1.6. Restore ends the turn,
            // otherwise the next flag would add its own to it.
            ink.Canvas.RotateDegrees(turn, x, 96);
            ink.Line(x, 20, x, 96, Palette.WoodDark, 3);
            using var flag = Paths.Polygon(x, 20, x + 18, 28, x, 52);
            ink.Shape(flag, Palette.Gold, 0.2f);
            ink.Canvas.Restore();
        }
    }
}

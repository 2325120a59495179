/*
 * Supplies the foreman's four body parts as deferred paint actions: each method only captures the
 * look, and nothing is drawn until the returned action receives an Ink. BossArt pairs these
 * actions with the size constants to make sprites. Coordinates are fixed points on each part's own
 * canvas, and later shapes cover earlier ones, so the statement order is the layering. The head
 * and the boot's toe face left.
 */
using Game.Content.Art;
using SkiaSharp;

namespace Game.Content.Zombies;

/// <summary>
/// The foreman boss (points, y down, painted at full size): a barrel of a body in a safety vest over a work shirt,
/// shoulders twice a shambler's width, long arms ending in huge fists, stubby legs in steel-toed boots and a small
/// square-jawed head sunk under a hard hat with a lamp. Colours: vest <see cref="ZombieLook.Shirt"/>, hard hat
/// <see cref="ZombieLook.Accent"/>, trousers <see cref="ZombieLook.Pants"/>.
/// </summary>
public static class ForemanPainter
{
    /// <summary>
    /// BossArt passes these sizes on with pivots given as fractions, the vertical one counted up
    /// from the bottom. The head's 0.09 puts its pivot near y = 130 * 0.91 = 118, at the chin, so a
    /// changed size moves the joint unless the drawing and pivot follow.
    /// </summary>
    public const float HeadWidth = 150, HeadHeight = 130;
    public const float BodyWidth = 190, BodyHeight = 140;
    public const float ArmWidth = 66, ArmHeight = 132;
    public const float LegWidth = 52, LegHeight = 84;

    /// <summary>
    /// Shared by the torso and the sleeves so that they match; it is not the look's Shirt, which
    /// colours the vest.
    /// </summary>
    private static readonly SKColor Shirt = ZombieColors.Denim;

    public static Action<Ink> Head(ZombieLook look) => ink =>
    {
        // Drawn before the skull, which covers its inner part.
        using (var ear = Paths.Oval(128, 80, 9, 12)) ink.Shape(ear, ZombieColors.Skin, 0.3f);
        using (var skull = new SKPath())
        {
            skull.MoveTo(36, 48);
            skull.CubicTo(42, 28, 112, 26, 122, 48);
            skull.CubicTo(134, 70, 136, 104, 118, 116);
            skull.CubicTo(98, 128, 50, 128, 30, 116);
            skull.CubicTo(14, 104, 22, 66, 36, 48);
            skull.Close();
            ink.Shape(skull, ZombieColors.Skin, 0.26f);
        }
        // Stubble along the heavy jaw.
        foreach (var (x, y) in new[] { (40f, 108f), (52f, 114f), (66f, 117f), (82f, 117f), (98f, 113f), (110f, 106f), (60f, 108f), (90f, 109f) })
            using (var dot = Paths.Circle(x, y, 1.8f)) ink.Flat(dot, ZombieColors.SkinDark);
        // Pupils sit 0.4 of the radius left of centre. For r = 8 the pupil spans x = 37.6 to 44,
        // still inside the eye, whose left edge is at 36.
        foreach (var (ex, ey, r) in new[] { (44f, 74f, 8f), (70f, 72f, 7f) })
        {
            using var eye = Paths.Circle(ex, ey, r);
            ink.Shape(eye, Palette.White, 0.08f);
            using var pupil = Paths.Circle(ex - r * 0.4f, ey + 1, r * 0.4f);
            ink.Flat(pupil, Palette.Outline);
        }
        // One heavy brow, frowning toward the nose.
        using (var brow = Paths.Polygon(28, 58, 80, 62, 82, 70, 30, 68)) ink.Shape(brow, ZombieColors.SkinDark, 0.2f);
        using (var nose = Paths.Oval(34, 88, 11, 9)) ink.Shape(nose, ZombieColors.Skin, 0.3f);
        using (var mouth = new SKPath())
        {
            mouth.MoveTo(30, 104);
            mouth.QuadTo(58, 96, 86, 102);
            mouth.QuadTo(58, 110, 30, 104);
            mouth.Close();
            ink.Shape(mouth, Palette.RoofDark, 0.2f);
        }
        // Each tusk has its base at y = 106 and its tip at 94, so it points up from the lower lip.
        foreach (var x in new[] { 44f, 72f })
            using (var tusk = Paths.Polygon(x - 4, 106, x + 4, 106, x, 94)) ink.Shape(tusk, Palette.Parchment, 0.1f);
        // Comes last so that the dome and brim hide the top of the skull.
        HardHat(ink, look.Accent);
    };

    private static void HardHat(Ink ink, SKColor hat)
    {
        using (var dome = new SKPath())
        {
            dome.MoveTo(20, 50);
            dome.CubicTo(22, 2, 130, 2, 134, 50);
            dome.Close();
            ink.Shape(dome, hat, 0.25f);
        }
        ink.Line(80, 10, 80, 46, Palette.Shade(hat, 0.3f), 5);
        using (var brim = Paths.RoundRect(6, 44, 142, 13, 6)) ink.Shape(brim, Palette.Shade(hat, 0.15f), 0.2f);
        // The glow goes under the lamp housing, leaving only its halo visible around it.
        ink.Glow(22, 32, 22, Palette.SunCore, 0.6f);
        using (var lamp = Paths.RoundRect(12, 22, 22, 20, 6)) ink.Shape(lamp, Palette.Steel, 0.25f);
        using (var bulb = Paths.Circle(21, 32, 6)) ink.Shape(bulb, Palette.SunCore, 0.05f);
        ink.Glint(new SKRect(44, 10, 80, 30), 0.6f);
    }

    public static Action<Ink> Body(ZombieLook look) => ink =>
    {
        // Stays alive for the whole action because the same path serves as fill, clip and outline.
        using var torso = new SKPath();
        torso.MoveTo(36, 16);
        torso.QuadTo(95, 2, 154, 16);
        torso.CubicTo(184, 22, 188, 56, 174, 76);
        torso.CubicTo(164, 104, 158, 124, 148, 132);
        torso.LineTo(42, 132);
        torso.CubicTo(32, 124, 26, 104, 16, 76);
        torso.CubicTo(2, 56, 6, 22, 36, 16);
        torso.Close();
        ink.Shape(torso, look.Shirt, 0.28f);
        // The clip trims the shirt and bands to the torso; the right bands reach x = 192, past the
        // 190 canvas. Save must pair with the Restore below, or everything drawn later would be
        // clipped too.
        ink.Canvas.Save();
        ink.Canvas.ClipPath(torso, antialias: true);
        // The work shirt shows between the open vest's panels; two reflective bands run across the vest.
        using (var shirt = Paths.Polygon(78, 8, 112, 8, 106, 132, 84, 132)) ink.Shape(shirt, Shirt, 0.2f);
        // Each band is two pieces that stop at x = 78 and resume at 112, leaving the shirt's gap
        // open.
        foreach (var y in new[] { 60f, 88f })
        {
            using var band = Paths.RoundRect(0, y, 78, 11, 2);
            ink.Shape(band, Palette.Steel, 0.15f);
            using var band2 = Paths.RoundRect(112, y, 80, 11, 2);
            ink.Shape(band2, Palette.Steel, 0.15f);
        }
        ink.Canvas.Restore();
        // Redraws the edge over the ends of the shirt and bands. It has to follow Restore, since
        // the clip would cut off the outer half of the stroke.
        ink.Stroke(torso, Palette.Outline, ink.OutlineWidth);
        using (var pocket = Paths.RoundRect(128, 34, 24, 18, 3)) ink.Shape(pocket, Palette.Shade(look.Shirt, 0.12f), 0.15f);
        ink.Line(134, 36, 138, 22, Palette.Red, 4);
        using (var belt = Paths.RoundRect(36, 116, 118, 18, 6)) ink.Shape(belt, Palette.PanelWood, 0.2f);
        using (var buckle = Paths.RoundRect(84, 115, 22, 20, 4)) ink.Shape(buckle, Palette.Gold, 0.2f);
        // A wrench tucked into the belt.
        ink.Line(144, 112, 156, 138, Palette.SteelDark, 7);
        // Caps the upper end of the wrench's handle.
        using (var jaw = Paths.Circle(143, 110, 7)) ink.Shape(jaw, Palette.Steel, 0.2f);
        ink.Glint(new SKRect(30, 20, 70, 50), 0.35f);
    };

    public static Action<Ink> Arm(ZombieLook look) => ink =>
    {
        // The pieces overlap to hide their joints: the sleeve reaches y = 54 over a forearm
        // starting at 48, and the fist starts at 84 over a forearm ending at 98.
        using (var forearm = Paths.RoundRect(14, 48, 38, 50, 17)) ink.Shape(forearm, ZombieColors.Skin, 0.25f);
        using (var sleeve = Paths.RoundRect(9, 2, 48, 52, 20)) ink.Shape(sleeve, Shirt, 0.28f);
        using (var cuff = Paths.RoundRect(7, 42, 52, 13, 6)) ink.Shape(cuff, Palette.Shade(Shirt, -0.15f), 0.2f);
        using (var fist = Paths.RoundRect(4, 84, 58, 46, 19)) ink.Shape(fist, ZombieColors.Skin, 0.25f);
        // A taped knuckle wrap and the finger creases.
        using (var wrap = Paths.RoundRect(4, 96, 58, 11, 3)) ink.Shape(wrap, Palette.Parchment, 0.12f);
        foreach (var x in new[] { 18f, 32f, 46f }) ink.Line(x, 110, x, 124, ZombieColors.SkinDark, 2.5f);
        ink.Glint(new SKRect(12, 6, 34, 24), 0.35f);
    };

    /// <summary>
    /// One painting serves both legs, as the rig places the same sprite twice.
    /// </summary>
    public static Action<Ink> Leg(ZombieLook look) => ink =>
    {
        using (var trouser = Paths.RoundRect(8, 0, 36, 62, 12)) ink.Shape(trouser, look.Pants, 0.25f);
        using (var boot = new SKPath())
        {
            boot.MoveTo(46, 54);
            boot.LineTo(48, 82);
            boot.LineTo(2, 82);
            // The control point lies off the canvas at x = -2, but the curve itself stays right of
            // 1.
            boot.CubicTo(-2, 66, 8, 56, 24, 54);
            boot.Close();
            ink.Shape(boot, Palette.WoodDark, 0.2f);
        }
        using (var toe = Paths.Oval(12, 72, 10, 8)) ink.Shape(toe, Palette.Steel, 0.2f);
        // Ends at y = 84, the canvas's bottom edge, so a taller sole needs a larger LegHeight.
        using (var sole = Paths.RoundRect(0, 78, 50, 6, 2)) ink.Shape(sole, Palette.Rubber, 0.1f);
    };
}

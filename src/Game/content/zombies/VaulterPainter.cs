using Game.Content.Art;
using SkiaSharp;

namespace Game.Content.Zombies;

/// <summary>
/// The vaulter boss (points, y down, painted at full size): lean and long-legged in a wrapped tunic with a sash
/// and a scarf trailing behind, shins bound in cloth, a narrow face with a thin beard in the shade of a hat far
/// wider than his shoulders, and a long jointed staff. Colours: tunic <see cref="ZombieLook.Shirt"/>, sash and
/// scarf <see cref="ZombieLook.Accent"/>, trousers <see cref="ZombieLook.Pants"/>.
/// </summary>
public static class VaulterPainter
{
    public const float HeadWidth = 230, HeadHeight = 160;
    public const float BodyWidth = 130, BodyHeight = 120;
    public const float ArmWidth = 32, ArmHeight = 88;
    public const float LegWidth = 32, LegHeight = 100;
    public const float StaffWidth = 20, StaffHeight = 290;

    private static readonly SKColor Straw = ZombieColors.Mix(Palette.Sun, Palette.Wood, 0.4f);

    public static Action<Ink> Head(ZombieLook look) => ink =>
    {
        using (var ear = Paths.Oval(140, 112, 6, 10)) ink.Shape(ear, ZombieColors.Skin, 0.3f);
        using (var face = new SKPath())
        {
            face.MoveTo(112, 60);
            face.CubicTo(138, 60, 146, 90, 142, 116);
            face.CubicTo(138, 140, 126, 154, 108, 154);
            face.CubicTo(90, 154, 78, 138, 78, 114);
            face.CubicTo(78, 86, 88, 60, 112, 60);
            face.Close();
            ink.Shape(face, ZombieColors.Skin, 0.26f);
            // The brim's shade falls across the eyes.
            ink.Canvas.Save();
            ink.Canvas.ClipPath(face, antialias: true);
            using (var shade = Paths.RoundRect(70, 56, 80, 36, 4)) ink.Flat(shade, ZombieColors.SkinDark.WithAlpha(170));
            ink.Canvas.Restore();
        }
        // Narrow eyes that glint out of the shade.
        foreach (var (ex, w) in new[] { (94f, 11f), (120f, 9f) })
        {
            using var eye = Paths.Oval(ex, 84, w, 4.5f);
            ink.Shape(eye, Palette.SunCore, 0.1f);
            using var pupil = Paths.Circle(ex - w * 0.4f, 84, 2.6f);
            ink.Flat(pupil, Palette.Outline);
        }
        ink.Line(84, 118, 106, 122, Palette.RoofDark, 4);
        // A thin moustache hanging down both sides and a long thin beard.
        ink.Line(90, 110, 80, 134, look.Pants, 3.5f);
        ink.Line(112, 112, 118, 134, look.Pants, 3.5f);
        using (var beard = Paths.Polygon(92, 146, 112, 146, 100, 172)) ink.Shape(beard, look.Pants, 0.2f);
        WideHat(ink, look.Accent);
    };

    private static void WideHat(Ink ink, SKColor cord)
    {
        using (var hat = new SKPath())
        {
            hat.MoveTo(4, 66);
            hat.LineTo(112, 8);
            hat.LineTo(226, 66);
            hat.QuadTo(115, 80, 4, 66);
            hat.Close();
            ink.Shape(hat, Straw, 0.25f);
        }
        for (var i = 0; i < 7; i++)
            ink.Line(112, 12, 26 + i * 30, 68 + (i is 0 or 6 ? -2 : 2), Palette.Shade(Straw, 0.3f), 2);
        using (var knob = Paths.Circle(112, 10, 7)) ink.Shape(knob, cord, 0.2f);
        ink.Line(78, 52, 146, 52, cord, 4);
    }

    public static Action<Ink> Body(ZombieLook look) => ink =>
    {
        // The scarf streams out behind the neck.
        using (var scarf = Paths.Polygon(72, 6, 126, 18, 118, 26, 128, 38, 70, 20)) ink.Shape(scarf, look.Accent, 0.2f);
        using (var tunic = new SKPath())
        {
            tunic.MoveTo(40, 6);
            tunic.LineTo(80, 6);
            tunic.CubicTo(90, 30, 88, 70, 96, 114);
            tunic.LineTo(24, 114);
            tunic.CubicTo(32, 70, 30, 30, 40, 6);
            tunic.Close();
            ink.Shape(tunic, look.Shirt, 0.28f);
        }
        using (var collar = Paths.Polygon(42, 6, 60, 6, 76, 50, 68, 56)) ink.Shape(collar, Palette.Parchment, 0.12f);
        using (var sash = Paths.RoundRect(28, 64, 66, 14, 4)) ink.Shape(sash, look.Accent, 0.2f);
        using (var tail = Paths.Polygon(86, 70, 106, 96, 96, 100, 80, 76)) ink.Shape(tail, look.Accent, 0.2f);
        ink.Line(60, 80, 60, 112, Palette.Shade(look.Shirt, 0.3f), 3);
        ink.Glint(new SKRect(36, 12, 54, 40), 0.3f);
    };

    public static Action<Ink> Arm(ZombieLook look) => ink =>
    {
        using (var sleeve = Paths.Polygon(6, 2, 26, 2, 30, 58, 2, 58)) ink.Shape(sleeve, look.Shirt, 0.28f);
        using (var wrap = Paths.RoundRect(9, 56, 14, 16, 4)) ink.Shape(wrap, Palette.Parchment, 0.15f);
        using (var hand = Paths.Circle(16, 77, 9)) ink.Shape(hand, ZombieColors.Skin, 0.25f);
    };

    public static Action<Ink> Leg(ZombieLook look) => ink =>
    {
        using (var trouser = Paths.RoundRect(7, 0, 18, 60, 8)) ink.Shape(trouser, look.Pants, 0.25f);
        using (var wrap = Paths.RoundRect(8, 54, 16, 34, 6)) ink.Shape(wrap, Palette.Parchment, 0.15f);
        for (var y = 60f; y < 86f; y += 8) ink.Line(9, y, 23, y + 5, Palette.ParchmentDark, 2);
        using (var sandal = Paths.RoundRect(0, 88, 30, 10, 4)) ink.Shape(sandal, Palette.Wood, 0.2f);
    };

    /// <summary>The staff: a jointed cane with bound ends and a tassel near the top, held a little below its middle.</summary>
    public static void Staff(Ink ink)
    {
        using (var cane = Paths.RoundRect(5, 2, 10, 286, 5)) ink.Shape(cane, ZombieColors.Mix(Palette.Leaf, Palette.Sun, 0.45f), 0.25f);
        foreach (var y in new[] { 60f, 120f, 180f, 240f }) ink.Line(5, y, 15, y, Palette.LeafDark, 3);
        foreach (var y in new[] { 6f, 268f })
            using (var bind = Paths.RoundRect(3, y, 14, 16, 3)) ink.Shape(bind, Palette.Roof, 0.2f);
        using (var tassel = Paths.Polygon(10, 24, 18, 30, 16, 58, 6, 58)) ink.Shape(tassel, Palette.Roof, 0.2f);
    }
}

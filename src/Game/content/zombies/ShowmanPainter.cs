using Game.Content.Art;
using SkiaSharp;

namespace Game.Content.Zombies;

/// <summary>
/// The showman, the final boss (points, y down, painted at full size): tall and thin in a long tailcoat whose tails
/// sweep out behind him, gold epaulettes and buttons over a red waistcoat, striped trousers and pointed boots, a
/// gaunt grinning face with a curled moustache and a monocle under a very tall top hat, and a baton tipped with a
/// glowing orb. Colours: coat <see cref="ZombieLook.Shirt"/>, trim <see cref="ZombieLook.Accent"/>, trousers and hat
/// <see cref="ZombieLook.Pants"/>.
/// </summary>
public static class ShowmanPainter
{
    public const float HeadWidth = 130, HeadHeight = 190;
    public const float BodyWidth = 175, BodyHeight = 200;
    /// <summary>The hip, where the legs hang, inside the body's canvas.</summary>
    public const float HipX = 62, HipY = 124;
    public const float ArmWidth = 40, ArmHeight = 118;
    public const float LegWidth = 40, LegHeight = 88;
    public const float BatonWidth = 30, BatonHeight = 130;

    public static Action<Ink> Head(ZombieLook look) => ink =>
    {
        using (var ear = Paths.Oval(102, 134, 7, 11)) ink.Shape(ear, ZombieColors.Skin, 0.3f);
        using (var skull = new SKPath())
        {
            skull.MoveTo(62, 80);
            skull.CubicTo(94, 80, 106, 108, 102, 138);
            skull.CubicTo(98, 166, 84, 186, 58, 186);
            skull.CubicTo(36, 186, 22, 166, 22, 138);
            skull.CubicTo(20, 106, 32, 80, 62, 80);
            skull.Close();
            ink.Shape(skull, ZombieColors.Skin, 0.26f);
        }
        ink.Line(80, 150, 86, 166, ZombieColors.SkinDark, 3);
        foreach (var (ex, ey, r) in new[] { (42f, 120f, 10f), (70f, 118f, 8.5f) })
        {
            using var eye = Paths.Circle(ex, ey, r);
            ink.Shape(eye, Palette.White, 0.08f);
            using var pupil = Paths.Circle(ex - r * 0.45f, ey + 1, r * 0.34f);
            ink.Flat(pupil, Palette.Outline);
        }
        // Thin brows arched high: he is enjoying this.
        ink.Line(30, 104, 52, 100, Palette.Outline, 4);
        ink.Line(62, 100, 80, 104, Palette.Outline, 4);
        using (var monocle = Paths.Circle(70, 118, 13)) ink.Stroke(monocle, look.Accent, 4);
        ink.Line(82, 124, 90, 160, look.Accent, 2);
        using (var grin = new SKPath())
        {
            grin.MoveTo(24, 152);
            grin.QuadTo(52, 170, 82, 150);
            grin.QuadTo(52, 182, 24, 152);
            grin.Close();
            ink.Shape(grin, Palette.RoofDark, 0.2f);
        }
        ink.Line(30, 157, 76, 156, Palette.Parchment, 3.5f);
        // A moustache curled at both ends and a pointed tuft on the chin.
        using (var moustache = new SKPath())
        {
            moustache.MoveTo(52, 142);
            moustache.CubicTo(40, 136, 22, 146, 14, 136);
            moustache.CubicTo(14, 146, 30, 154, 52, 148);
            moustache.CubicTo(72, 154, 86, 148, 90, 138);
            moustache.CubicTo(82, 146, 66, 136, 52, 142);
            moustache.Close();
            ink.Shape(moustache, look.Pants, 0.2f);
        }
        using (var tuft = Paths.Polygon(46, 180, 60, 180, 52, 194)) ink.Shape(tuft, look.Pants, 0.2f);
        TopHat(ink, look);
    };

    private static void TopHat(Ink ink, ZombieLook look)
    {
        using (var crown = Paths.Polygon(32, 4, 104, 4, 98, 84, 38, 84)) ink.Shape(crown, look.Pants, 0.2f);
        using (var band = Paths.Polygon(37, 62, 99, 62, 98, 78, 38, 78)) ink.Shape(band, look.Accent, 0.2f);
        using (var star = Paths.Star(68, 70, 10, 4, 5)) ink.Shape(star, Palette.Red, 0.15f);
        using (var brim = Paths.RoundRect(10, 78, 116, 12, 6)) ink.Shape(brim, look.Pants, 0.2f);
        ink.Glint(new SKRect(38, 10, 58, 50), 0.4f);
    }

    public static Action<Ink> Body(ZombieLook look) => ink =>
    {
        using (var coat = new SKPath())
        {
            coat.MoveTo(32, 16);
            coat.LineTo(96, 16);
            coat.CubicTo(110, 40, 110, 84, 102, 112);
            // The tails sweep out behind him and end in two points.
            coat.CubicTo(118, 144, 146, 172, 172, 194);
            coat.LineTo(148, 188);
            coat.LineTo(138, 198);
            coat.CubicTo(116, 178, 98, 156, 84, 130);
            coat.LineTo(38, 128);
            coat.CubicTo(26, 96, 22, 40, 32, 16);
            coat.Close();
            ink.Shape(coat, look.Shirt, 0.3f);
            ink.Canvas.Save();
            ink.Canvas.ClipPath(coat, antialias: true);
            ink.Line(80, 132, 172, 196, look.Accent, 5);
            ink.Canvas.Restore();
        }
        using (var waistcoat = Paths.Polygon(42, 16, 84, 16, 80, 124, 46, 124)) ink.Shape(waistcoat, Palette.RedDark, 0.2f);
        using (var shirt = Paths.Polygon(50, 16, 76, 16, 63, 58)) ink.Shape(shirt, Palette.White, 0.1f);
        using (var bow = Paths.Polygon(52, 18, 63, 24, 74, 18, 74, 30, 63, 24, 52, 30)) ink.Shape(bow, look.Accent, 0.2f);
        // Gold trim down the coat's open front, and two rows of buttons.
        ink.Line(42, 18, 46, 124, look.Accent, 4);
        ink.Line(84, 18, 80, 124, look.Accent, 4);
        foreach (var y in new[] { 66f, 86f, 106f })
            foreach (var x in new[] { 54f, 72f })
                using (var button = Paths.Circle(x, y, 4.5f)) ink.Shape(button, look.Accent, 0.2f);
        foreach (var x in new[] { 16f, 82f })
        {
            using var epaulette = Paths.RoundRect(x, 8, 38, 14, 6);
            ink.Shape(epaulette, look.Accent, 0.2f);
            for (var f = 0; f < 5; f++) ink.Line(x + 4 + f * 7.5f, 22, x + 3 + f * 7.5f, 34, Palette.GoldDark, 3);
        }
        ink.Glint(new SKRect(28, 20, 46, 60), 0.3f);
    };

    public static Action<Ink> Arm(ZombieLook look) => ink =>
    {
        using (var sleeve = Paths.RoundRect(8, 2, 24, 90, 11)) ink.Shape(sleeve, look.Shirt, 0.28f);
        using (var cuff = Paths.RoundRect(5, 82, 30, 13, 5)) ink.Shape(cuff, look.Accent, 0.2f);
        using (var glove = Paths.Circle(20, 104, 12)) ink.Shape(glove, Palette.White, 0.15f);
        using (var thumb = Paths.Oval(9, 100, 5, 7)) ink.Shape(thumb, Palette.White, 0.15f);
    };

    public static Action<Ink> Leg(ZombieLook look) => ink =>
    {
        using (var trouser = Paths.RoundRect(10, 0, 22, 72, 9)) ink.Shape(trouser, look.Pants, 0.25f);
        ink.Line(22, 4, 22, 68, look.Accent, 3);
        using (var boot = new SKPath())
        {
            boot.MoveTo(34, 66);
            boot.LineTo(35, 86);
            boot.LineTo(6, 86);
            boot.QuadTo(-2, 86, 0, 74);
            boot.QuadTo(8, 80, 14, 68);
            boot.Close();
            ink.Shape(boot, Palette.Rubber, 0.2f);
        }
        using (var buckle = Paths.RoundRect(18, 72, 10, 8, 2)) ink.Shape(buckle, look.Accent, 0.15f);
    };

    /// <summary>The baton, held at its grip a quarter from the bottom; the orb at the top glows.</summary>
    public static Action<Ink> Baton(ZombieLook look) => ink =>
    {
        using (var rod = Paths.RoundRect(11, 24, 8, 104, 4)) ink.Shape(rod, look.Pants, 0.2f);
        using (var ferrule = Paths.RoundRect(9, 118, 12, 10, 3)) ink.Shape(ferrule, look.Accent, 0.2f);
        ink.Glow(15, 15, 15, Palette.SunCore, 0.9f);
        using (var orb = Paths.Circle(15, 15, 10)) ink.Shape(orb, look.Accent, 0.15f);
        ink.Glint(new SKRect(9, 7, 17, 15), 0.8f);
    };
}

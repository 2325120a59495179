using SkiaSharp;

namespace Game.Content.Art;

/// <summary>Small interface icons, each painted in a 100 by 100 box: menu gear, close cross, lock, wave marker, ribbon.</summary>
public static class InterfaceIcons
{
    public static IEnumerable<SpriteArt> All()
    {
        yield return SpriteArt.Interface("IconMenu", 40, 40, i => i.InBox(40, 40, Gear));
        yield return SpriteArt.Interface("IconClose", 32, 32, i => i.InBox(32, 32, Cross));
        yield return SpriteArt.Interface("IconLock", 32, 32, i => i.InBox(32, 32, Lock));
        yield return SpriteArt.Interface("WaveHead", 30, 30, i => i.InBox(30, 30, WaveHead));
        yield return SpriteArt.Interface("Ribbon", 420, 70, Ribbon);
    }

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

    private static void WaveHead(Ink ink)
    {
        var skin = new SKColor(0x9C, 0xB8, 0x7A);
        using (var head = Paths.Oval(50, 54, 40, 42)) ink.Shape(head, skin, 0.25f);
        using (var eye = Paths.Circle(38, 46, 11)) ink.Shape(eye, Palette.White, 0.05f);
        using (var eye = Paths.Circle(64, 50, 8)) ink.Shape(eye, Palette.White, 0.05f);
        using (var pupil = Paths.Circle(36, 47, 4)) ink.Flat(pupil, Palette.Outline);
        using (var pupil = Paths.Circle(62, 51, 3)) ink.Flat(pupil, Palette.Outline);
        ink.Line(34, 74, 66, 70, Palette.Outline, 5);
        ink.Line(44, 72, 44, 79, Palette.Outline, 3);
        ink.Line(56, 71, 56, 78, Palette.Outline, 3);
    }

    private static void Ribbon(Ink ink)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side < 0 ? 0f : 420f;
            using var tail = Paths.Polygon(x, 18, x - side * 60, 18, x - side * 60, 66, x, 66, x - side * 22, 42);
            ink.Shape(tail, Palette.RedDark, 0.2f);
        }
        using (var band = Paths.RoundRect(36, 4, 348, 54, 10)) ink.Shape(band, Palette.Red, 0.25f);
        ink.Glint(new SKRect(56, 8, 300, 26), 0.5f);
    }
}

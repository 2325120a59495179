/*
 * Paints the demo's three sprites in code and serves them by name. The first Get bakes the whole
 * set in one go, and later calls read the same dictionary. Each painter draws back to front on its
 * own canvas, with y growing downward, so the order of its calls decides what covers what.
 */
using Engine.Rendering;
using Game.Content.Art;
using SkiaSharp;

namespace Game.Showcase;

/// <summary>The demo's own painted sprites: a bell flower, the pollen star it throws and a straw target, in the house style.</summary>
public static class DemoArt
{
    public const string Pod = "Demo/Pod";
    public const string Seed = "Demo/Seed";
    public const string Target = "Demo/Target";

    /// <summary>
    /// Baking waits for the first Get, which also matters for initialisation order: the colour
    /// fields below are assigned after this one, and painters run during class initialisation would
    /// see them unset.
    /// </summary>
    private static readonly Lazy<Dictionary<string, Sprite>> Sprites = new(() => ArtBaker.Bake(new[]
    {
        SpriteArt.World(Pod, 130, 150, PaintPod),
        SpriteArt.World(Seed, 40, 40, PaintSeed),
        SpriteArt.World(Target, 140, 190, PaintTarget),
    }, ArtDensity.Default, "DemoArt"));

    /// <summary>
    /// A name that was not baked throws KeyNotFoundException; use the constants above.
    /// </summary>
    public static Sprite Get(string name) => Sprites.Value[name];

    private static readonly SKColor Leaf = new(0x4F, 0xB8, 0x3A);
    private static readonly SKColor Petal = new(0xB0, 0x6C, 0xE0);
    private static readonly SKColor PetalDeep = new(0x5E, 0x2C, 0x8A);
    private static readonly SKColor Straw = new(0xE9, 0xC4, 0x62);
    private static readonly SKColor Cloth = new(0xC8, 0x58, 0x3E);

    private static void PaintPod(Ink ink)
    {
        // A bell flower on a curled stem, its mouth turned toward the street.
        ink.GroundShadow(new SKRect(20, 128, 110, 148));
        // The same path is stroked twice: 13 wide in the outline colour, then 8 wide in green,
        // which leaves a 2.5 rim on each side. The bell, drawn later, covers the stem's upper end.
        using (var stem = new SKPath())
        {
            stem.MoveTo(58, 140);
            stem.CubicTo(50, 110, 74, 96, 56, 70);
            ink.Stroke(stem, Palette.Outline, 13);
            ink.Stroke(stem, Leaf, 8);
        }
        using (var left = Paths.Oval(36, 126, 24, 9)) ink.Shape(left, Leaf);
        using (var right = Paths.Oval(84, 118, 22, 8)) ink.Shape(right, Leaf);
        // The outline runs from the upper left over the top, flares out to x = 122 at the mouth on
        // the right, and returns along the bottom to its starting point. Seeds fly right, so the
        // mouth has to stay on this side.
        using (var bell = new SKPath())
        {
            bell.MoveTo(30, 30);
            bell.CubicTo(40, 6, 84, 4, 100, 24);
            bell.LineTo(122, 14);
            bell.CubicTo(128, 40, 128, 60, 122, 86);
            bell.LineTo(100, 76);
            bell.CubicTo(84, 96, 40, 94, 30, 70);
            bell.CubicTo(24, 56, 24, 44, 30, 30);
            bell.Close();
            ink.Shape(bell, Petal);
        }
        // Centred at x = 118, the dark throat sits at the mouth's edge and must come after the
        // bell, which would otherwise cover it.
        using (var throat = Paths.Oval(118, 50, 6, 22)) ink.Shape(throat, PetalDeep, 0f, false);
        using (var eye = Paths.Oval(70, 44, 6, 8)) ink.Flat(eye, Palette.Outline);
        using (var cheek = Paths.Oval(58, 60, 9, 5)) ink.Flat(cheek, new SKColor(0xFF, 0x9E, 0xC8, 0xA0));
        ink.Glint(new SKRect(40, 16, 76, 38));
        using var sepal = Paths.Polygon(26, 40, 8, 30, 20, 50, 6, 66, 28, 60);
        ink.Shape(sepal, Leaf);
    }

    /// <summary>
    /// The star is centred on its 40 by 40 canvas, and its reach of 17 leaves a margin of 3 for the
    /// outline.
    /// </summary>
    private static void PaintSeed(Ink ink)
    {
        using (var body = Paths.Star(20, 20, 17, 9, 5)) ink.Shape(body, new SKColor(0xFF, 0xD0, 0x4A));
        ink.Glint(new SKRect(9, 9, 23, 19));
    }

    /// <summary>
    /// The figure is built around x = 70, the middle of its 140 wide canvas; the shirt, for
    /// example, runs from 38 to 102. Pole and arms come first so that shirt and head overlap them,
    /// and the hat comes after the head.
    /// </summary>
    private static void PaintTarget(Ink ink)
    {
        ink.GroundShadow(new SKRect(30, 170, 110, 188));
        using (var pole = Paths.RoundRect(64, 60, 12, 120, 5)) ink.Shape(pole, Palette.Wood);
        using (var arms = Paths.RoundRect(16, 84, 108, 12, 6)) ink.Shape(arms, Palette.Wood);
        using (var shirt = Paths.RoundRect(38, 76, 64, 62, 14)) ink.Shape(shirt, Cloth);
        using (var patch = Paths.RoundRect(48, 100, 16, 14, 3)) ink.Shape(patch, Straw);
        using (var head = Paths.Circle(70, 50, 26)) ink.Shape(head, Straw);
        using (var brim = Paths.Oval(70, 28, 40, 8)) ink.Shape(brim, Palette.WoodDark);
        using (var crown = Paths.RoundRect(50, 4, 40, 26, 8)) ink.Shape(crown, Palette.WoodDark);
        using (var eyeL = Paths.Circle(61, 50, 4)) ink.Flat(eyeL, Palette.Outline);
        using (var eyeR = Paths.Circle(79, 50, 4)) ink.Flat(eyeR, Palette.Outline);
        ink.Line(60, 62, 80, 62, Palette.Outline, 2.5f);
        // One straw tuft at each end of the arms, slanting down and outward: x = 14 goes to 6, and
        // x = 126 goes to 134.
        foreach (var x in new[] { 14f, 126f }) ink.Line(x, 90, x + (x < 70 ? -8 : 8), 100, Straw, 4f);
    }
}

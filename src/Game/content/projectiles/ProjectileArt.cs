/*
 * Paints the bullet sprites in code and offers them to the registry as one baked set called
 * "Bullets". Art() pairs each resource path with a canvas size and a painter, and ends with the
 * zombie entries. The static Baked field collects that list once, and Register only hands it on.
 * Each painter works in the coordinates of its own canvas and draws back to front, so the order of
 * its calls decides what covers what.
 */
using Engine.Core;
using Game.Content.Art;
using SkiaSharp;

namespace Game.Content.Projectiles;

/// <summary>
/// The painted bullets: peas, fire and ice shots, seeds, colour orbs, nuts and shards, explosions, the wave, and
/// the wall's melon seed and rind blast; the zombie bullets of <see cref="ZombieProjectileArt"/> share their atlas.
/// </summary>
public static class ProjectileArt
{
    /// <summary>
    /// The paths are compile-time constants, so using one elsewhere does not run this class's
    /// static initialisers.
    /// </summary>
    public const string Dir = "Sprites/Bullets/";
    public const string Pea = Dir + "Pea";
    public const string Fire = Dir + "Fire";
    public const string Ice = Dir + "Ice";
    public const string Seed = Dir + "Seed";
    public const string Orb = Dir + "Orb";
    public const string Nut = Dir + "Nut";
    public const string Shard = Dir + "Shard";
    public const string Explosion = Dir + "Explosion";
    public const string Wave = Dir + "Wave";
    public const string MelonSeed = Dir + "MelonSeed";
    public const string RindBlast = Dir + "RindBlast";

    private static readonly SKColor PeaGreen = Palette.Shade(Palette.Leaf, -0.25f);
    private static readonly SKColor FireRed = Palette.Red;
    private static readonly SKColor FireOrange = Palette.SunRay;
    private static readonly SKColor FireYellow = Palette.Sun;
    private static readonly SKColor IceBlue = Palette.Shade(Palette.Blue, -0.55f);
    private static readonly SKColor IceDeep = Palette.Blue;
    private static readonly SKColor SeedBrown = Palette.Wood;
    private static readonly SKColor NutOrange = Palette.Shade(Palette.SunRay, 0.1f);
    private static readonly SKColor RindGreen = Palette.Shade(Palette.Leaf, -0.1f);
    private static readonly SKColor FleshPale = new(0xEE, 0xF6, 0xD2);
    /// <summary>
    /// Static fields are initialised in textual order, so this one stays below the colours:
    /// painting during its construction would otherwise meet colours not yet set.
    /// </summary>
    private static readonly BakedArt Baked = new("Bullets", Art().ToArray());

    /// <summary>
    /// The two numbers are the canvas width and height. Changing them means redrawing the painter
    /// too, because its coordinates are absolute: the pea's circle is centred at 17 just because
    /// its canvas is 34 wide.
    /// </summary>
    public static IEnumerable<SpriteArt> Art()
    {
        yield return SpriteArt.World(Pea, 34, 34, PaintPea);
        yield return SpriteArt.World(Fire, 52, 34, PaintFire);
        yield return SpriteArt.World(Ice, 38, 38, PaintIce);
        yield return SpriteArt.World(Seed, 40, 30, PaintSeed);
        yield return SpriteArt.World(Orb, 36, 36, PaintOrb);
        yield return SpriteArt.World(Nut, 42, 42, PaintNut);
        yield return SpriteArt.World(Shard, 20, 20, PaintShard);
        yield return SpriteArt.World(Explosion, 160, 160, PaintExplosion);
        yield return SpriteArt.World(Wave, 60, 100, PaintWave);
        yield return SpriteArt.World(MelonSeed, 40, 28, PaintMelonSeed);
        yield return SpriteArt.World(RindBlast, 160, 160, PaintRindBlast);
        foreach (var art in ZombieProjectileArt.Art()) yield return art;
    }

    public static void Register(ResourceRegistry registry) => Baked.Register(registry);

    private static void PaintPea(Ink ink)
    {
        // Radius 14 around 17 spans 3 to 31, leaving a margin of 3 on each side of the 34 wide
        // canvas.
        using var pea = Paths.Circle(17, 17, 14);
        ink.Shape(pea, PeaGreen, 0.3f);
        ink.Glint(new SKRect(8, 7, 18, 15));
    }

    private static void PaintFire(Ink ink)
    {
        using var tail = new SKPath();
        tail.MoveTo(36, 4);
        tail.CubicTo(22, 2, 10, 8, 2, 6);
        tail.CubicTo(10, 13, 8, 15, 3, 18);
        tail.CubicTo(10, 20, 9, 24, 4, 30);
        tail.CubicTo(14, 30, 24, 32, 36, 30);
        tail.Close();
        ink.Vertical(tail, FireOrange, FireRed);
        // The ball spans x 21 to 49 and is drawn after the tail, so it hides the tail's blunt
        // right end at x 36 and the flames seem to stream from behind it.
        using var ball = Paths.Circle(35, 17, 14);
        ink.Shape(ball, FireOrange, 0.25f);
        ink.Glow(37, 17, 9, FireYellow);
        ink.Glint(new SKRect(28, 7, 38, 14));
    }

    private static void PaintIce(Ink ink)
    {
        using var crystal = Paths.Polygon(19, 2, 33, 10, 36, 24, 24, 36, 10, 34, 2, 20, 7, 8);
        ink.Shape(crystal, IceBlue, 0.3f);
        // The four lines run from the inner point (19, 19) to four of the crystal's seven corners
        // and split it into facets. Moving a corner of the polygon means moving the line that ends
        // there.
        ink.Line(19, 2, 19, 19, IceDeep, 2);
        ink.Line(19, 19, 36, 24, IceDeep, 2);
        ink.Line(19, 19, 10, 34, IceDeep, 2);
        ink.Line(19, 19, 2, 20, IceDeep, 2);
        ink.Glint(new SKRect(8, 7, 19, 15), 0.9f);
    }

    private static void PaintSeed(Ink ink)
    {
        using var seed = new SKPath();
        seed.MoveTo(38, 15);
        seed.CubicTo(30, 2, 10, 2, 3, 15);
        seed.CubicTo(10, 28, 30, 28, 38, 15);
        seed.Close();
        ink.Shape(seed, SeedBrown, 0.3f);
        using var eye = Paths.Oval(26, 14, 5, 6);
        ink.Shape(eye, Palette.Leaf, 0.2f);
        ink.Glint(new SKRect(9, 7, 20, 12));
    }

    private static void PaintOrb(Ink ink)
    {
        // Painted red so that a turn of the material's hue gives any colour.
        ink.Glow(18, 18, 18, Palette.Red, 0.6f);
        using var orb = Paths.Circle(18, 18, 12);
        ink.Shape(orb, Palette.Red, 0.25f);
        using var star = Paths.Star(18, 18, 8, 3.5f, 5);
        // White has no hue, so the star stays white whichever colour the orb is turned to.
        ink.Flat(star, Palette.White.WithAlpha(220));
    }

    private static void PaintNut(Ink ink)
    {
        using var nut = Paths.Oval(21, 22, 17, 16);
        ink.Shape(nut, NutOrange, 0.3f);
        using var cap = new SKPath();
        cap.MoveTo(8, 14);
        cap.CubicTo(12, 2, 30, 2, 34, 14);
        cap.CubicTo(26, 10, 16, 10, 8, 14);
        cap.Close();
        ink.Shape(cap, Palette.WoodDark, 0.2f);
        // An open path that is stroked, not filled, so it is left without Close.
        using var crack = new SKPath();
        crack.MoveTo(20, 16);
        crack.LineTo(24, 22);
        crack.LineTo(19, 27);
        crack.LineTo(23, 34);
        ink.Stroke(crack, Palette.Outline, 2.5f);
        ink.Glint(new SKRect(9, 16, 18, 24));
    }

    private static void PaintShard(Ink ink)
    {
        using var shard = Paths.Polygon(10, 2, 18, 12, 11, 18, 3, 11);
        ink.Shape(shard, NutOrange, 0.25f);
    }

    private static void PaintExplosion(Ink ink)
    {
        ink.Glow(80, 80, 80, FireOrange, 0.7f);
        // Three stars shrink from radius 74 to 54 to 32, with 11, 9 and 7 points so that their
        // tips do not line up. Their centres drop from y 80 to 82 to 84. The largest has to come
        // first or it would cover the others.
        using var outer = Paths.Star(80, 80, 74, 44, 11);
        ink.Shape(outer, FireRed, 0.2f);
        using var middle = Paths.Star(80, 82, 54, 32, 9);
        ink.Shape(middle, FireOrange, 0.15f, outline: false);
        using var core = Paths.Star(80, 84, 32, 20, 7);
        ink.Flat(core, FireYellow);
        ink.Glow(80, 84, 22, Palette.White, 0.8f);
    }

    private static void PaintWave(Ink ink)
    {
        ink.Glow(30, 50, 29, Palette.SunCore, 0.5f);
        // Both curves join (20, 4) and (20, 96). Halfway, the outer one reaches x = 20/4 + 62 *
        // 3/4 = 51.5 and the inner one 20/4 + 42 * 3/4 = 36.5, so the crescent is 15 thick there,
        // narrows to points at both ends and bulges to the right.
        using var crescent = new SKPath();
        crescent.MoveTo(20, 4);
        crescent.CubicTo(62, 20, 62, 80, 20, 96);
        crescent.CubicTo(42, 74, 42, 26, 20, 4);
        crescent.Close();
        ink.Shape(crescent, Palette.Sun, 0.2f);
        using var inner = new SKPath();
        inner.MoveTo(24, 20);
        inner.CubicTo(46, 34, 46, 66, 24, 80);
        ink.Stroke(inner, Palette.SunCore, 4);
    }

    /// <summary>A flat pale seed with a dark rim, pointed at the front.</summary>
    private static void PaintMelonSeed(Ink ink)
    {
        using var seed = new SKPath();
        seed.MoveTo(38, 14);
        seed.CubicTo(30, 3, 12, 2, 4, 9);
        seed.CubicTo(1, 12, 1, 16, 4, 19);
        seed.CubicTo(12, 26, 30, 25, 38, 14);
        seed.Close();
        ink.Shape(seed, FleshPale, 0.25f);
        // The rim follows only the upper edge, a little inside the seed, and stays open at both
        // ends.
        using var rim = new SKPath();
        rim.MoveTo(34, 14);
        rim.CubicTo(27, 7, 13, 6, 7, 11);
        ink.Stroke(rim, RindGreen, 2.5f);
        ink.Glint(new SKRect(10, 8, 22, 13));
    }

    /// <summary>A green burst of rind splinters around a pale flesh core: the wall bursting.</summary>
    private static void PaintRindBlast(Ink ink)
    {
        ink.Glow(80, 80, 80, Palette.Shade(Palette.Leaf, -0.4f), 0.6f);
        using var rind = Paths.Star(80, 80, 74, 40, 9);
        ink.Shape(rind, RindGreen, 0.25f);
        // Nine points, like the rind beneath, so each stripe lies within a splinter. Another count
        // would let the two stars drift apart.
        using var stripes = Paths.Star(80, 80, 60, 30, 9);
        ink.Shape(stripes, Palette.LeafDark, 0.15f, outline: false);
        using var flesh = Paths.Star(80, 82, 40, 26, 7);
        ink.Shape(flesh, FleshPale, 0.15f);
        // Six seeds stand 60 degrees apart on a ring of radius 22 around the flesh's centre (80,
        // 82). The 0.3 radians turn the whole ring: the first seed lands near (101, 88.5). As 22
        // is less than the flesh's inner radius of 26, every seed's centre stays on the flesh.
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3 + 0.3f;
            using var seed = Paths.Oval(80 + 22 * MathF.Cos(a), 82 + 22 * MathF.Sin(a), 5, 3);
            ink.Flat(seed, Palette.WoodDark);
        }
        ink.Glow(80, 82, 18, Palette.White, 0.8f);
    }
}

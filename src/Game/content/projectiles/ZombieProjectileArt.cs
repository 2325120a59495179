/*
 * Paints the three zombie bullet sprites. There is no registration here: ProjectileArt appends
 * what Art() yields to its own list and bakes both sets together. Each painter builds its picture
 * from the back forward in absolute canvas coordinates, so shadows, glows and tails come first and
 * glints last.
 */
using Game.Content.Art;
using SkiaSharp;

namespace Game.Content.Projectiles;

/// <summary>
/// The painted zombie bullets: the ground-slam shockwave of a strike, the thrown slipper and the dark energy shot
/// of the barrage. Baked with the plant bullets (see <see cref="ProjectileArt"/>).
/// </summary>
public static class ZombieProjectileArt
{
    /// <summary>
    /// Built from a constant, so reading these paths does not start ProjectileArt's static set-up,
    /// which itself enumerates Art() below.
    /// </summary>
    public const string Strike = ProjectileArt.Dir + "Strike";
    public const string Slipper = ProjectileArt.Dir + "Slipper";
    public const string Barrage = ProjectileArt.Dir + "Barrage";

    private static readonly SKColor Earth = Palette.Soil;
    private static readonly SKColor EarthDark = Palette.SoilDark;
    private static readonly SKColor Dust = Palette.Shade(Palette.Soil, -0.45f);
    private static readonly SKColor SoleRed = Palette.RoofDark;
    /// <summary>
    /// The slipper's fluff and the barrage's colours all derive from the one palette purple, so a
    /// change there shifts both sprites.
    /// </summary>
    private static readonly SKColor Fluff = Palette.Shade(Palette.Purple, -0.45f);
    private static readonly SKColor FluffDeep = Palette.Purple;
    private static readonly SKColor VoidCore = Palette.Shade(Palette.Purple, 0.65f);
    private static readonly SKColor VoidRim = Palette.Purple;
    private static readonly SKColor VoidGlow = Palette.Shade(Palette.Purple, -0.35f);

    /// <summary>
    /// An entry added here reaches the shared set without any change to ProjectileArt. Width and
    /// height must match the painter's coordinates.
    /// </summary>
    public static IEnumerable<SpriteArt> Art()
    {
        yield return SpriteArt.World(Strike, 300, 124, PaintStrike);
        yield return SpriteArt.World(Slipper, 64, 34, PaintSlipper);
        yield return SpriteArt.World(Barrage, 92, 60, PaintBarrage);
    }

    /// <summary>A white shock ring and a flat ring of dust around a cracked, sunken patch of earth, clods thrown up at its rim.</summary>
    private static void PaintStrike(Ink ink)
    {
        ink.GroundShadow(new SKRect(10, 40, 290, 116));
        // From here the ovals shrink from a half-width of 144 to 132, 116, 96 and 60, each drawn
        // over the one before. Their centres slide down from y 70 to 80, which makes the middle
        // look sunken. The widest spans x 6 to 294 of 300, so there is little room to enlarge it.
        using var wave = Paths.Oval(150, 70, 144, 44);
        ink.Stroke(wave, Palette.White.WithAlpha(200), 5f);
        using var ring = Paths.Oval(150, 72, 132, 36);
        ink.Shape(ring, Dust, 0.2f);
        using var swell = Paths.Oval(150, 72, 116, 30);
        ink.Stroke(swell, Palette.White.WithAlpha(120), 3f);
        using var pit = Paths.Oval(150, 76, 96, 26);
        ink.Shape(pit, Earth, 0.25f);
        using var hollow = Paths.Oval(150, 80, 60, 15);
        ink.Flat(hollow, EarthDark);
        // Five cracks, each with one bend, start at the hollow's centre (150, 80). They end
        // outside the hollow but within the pit: the first stops at x 80, which is 70 to the left,
        // between the half-widths 60 and 96.
        foreach (var (x0, y0, x1, y1, x2, y2) in new[]
                 {
                     (150f, 80f, 118f, 70f, 80f, 74f), (150f, 80f, 186f, 68f, 222f, 76f), (150f, 80f, 134f, 92f, 104f, 96f),
                     (150f, 80f, 170f, 93f, 200f, 95f), (150f, 80f, 152f, 62f, 146f, 52f),
                 })
        {
            using var crack = new SKPath();
            crack.MoveTo(x0, y0);
            crack.LineTo(x1, y1);
            crack.LineTo(x2, y2);
            ink.Stroke(crack, Palette.Outline, 3f);
        }
        // Each triple is a clod's centre and size. The corners are fractions of that size, so all
        // clods share one shape: (30, 40, 9) gives (21, 40), (27.3, 31), (39, 36.4), (36.3, 47.2)
        // and (26.4, 49).
        foreach (var (x, y, r) in new[] { (30f, 40f, 9f), (64f, 22f, 7f), (250f, 30f, 9f), (226f, 14f, 6f), (120f, 12f, 6f), (186f, 20f, 7f), (278f, 56f, 6f) })
        {
            using var clod = Paths.Polygon(x - r, y, x - r * 0.3f, y - r, x + r, y - r * 0.4f, x + r * 0.7f, y + r * 0.8f, x - r * 0.4f, y + r);
            ink.Shape(clod, Earth, 0.3f);
        }
        ink.Glint(new SKRect(60, 40, 130, 56), 0.5f);
    }

    /// <summary>A fluffy house slipper seen from the side, toe to the left, on a thick red sole.</summary>
    private static void PaintSlipper(Ink ink)
    {
        using var sole = new SKPath();
        sole.MoveTo(6, 24);
        sole.CubicTo(6, 31, 14, 32, 22, 31);
        sole.LineTo(56, 31);
        sole.CubicTo(61, 31, 62, 24, 58, 23);
        sole.LineTo(10, 22);
        sole.Close();
        ink.Shape(sole, SoleRed, 0.2f);
        // Drawn after the sole so that its lower edge at y 23 covers the sole's top edge and
        // leaves no gap between them.
        using var upper = new SKPath();
        upper.MoveTo(6, 23);
        upper.CubicTo(4, 12, 14, 5, 26, 7);
        upper.CubicTo(36, 9, 40, 16, 46, 19);
        upper.CubicTo(52, 21, 58, 20, 58, 23);
        upper.Close();
        ink.Shape(upper, Fluff, 0.25f);
        using var cuff = new SKPath();
        cuff.MoveTo(30, 9);
        cuff.CubicTo(36, 6, 42, 9, 44, 17);
        ink.Stroke(cuff, FluffDeep, 5f);
        foreach (var (x, y) in new[] { (12f, 14f), (18f, 10f), (24f, 12f), (16f, 18f) })
        {
            using var tuft = Paths.Circle(x, y, 2.2f);
            ink.Flat(tuft, Palette.White.WithAlpha(170));
        }
        ink.Glint(new SKRect(9, 8, 24, 15), 0.6f);
    }

    /// <summary>A dark violet orb in a halo, a fading comet tail streaming to the right, behind its leftward flight.</summary>
    private static void PaintBarrage(Ink ink)
    {
        ink.Glow(30, 30, 30, VoidGlow, 1f);
        // The tail starts at x 30, under the orb's centre, and narrows to a point at x 90, just
        // inside the 92 wide canvas.
        using var tail = new SKPath();
        tail.MoveTo(30, 15);
        tail.CubicTo(50, 14, 70, 22, 90, 30);
        tail.CubicTo(70, 38, 50, 46, 30, 45);
        tail.Close();
        // Both points share y 0, so the blend runs purely sideways. Only the alpha changes, from
        // 230 at x 30 through about 115 at x 60 to nothing at the tip.
        using var fade = SKShader.CreateLinearGradient(new SKPoint(30, 0), new SKPoint(90, 0),
            new[] { VoidRim.WithAlpha(230), VoidRim.WithAlpha(0) }, null, SKShaderTileMode.Clamp);
        // Goes straight to the canvas because the gradient has to be carried by a paint of its
        // own.
        using (var paint = new SKPaint { IsAntialias = true, Shader = fade }) ink.Canvas.DrawPath(tail, paint);
        foreach (var (x, y, r) in new[] { (56f, 24f, 4f), (70f, 35f, 3f), (48f, 38f, 3f) })
        {
            using var spark = Paths.Star(x, y, r, r * 0.4f, 4);
            ink.Flat(spark, VoidGlow);
        }
        // Radius 16 covers y 14 to 46, just enough to hide the tail's flat root, which runs from y
        // 15 to 45.
        using var orb = Paths.Circle(30, 30, 16);
        ink.Shape(orb, VoidCore, 0.2f);
        using var swirl = new SKPath();
        swirl.MoveTo(20, 32);
        swirl.CubicTo(20, 20, 38, 19, 39, 30);
        swirl.CubicTo(39, 37, 30, 39, 28, 32);
        ink.Stroke(swirl, VoidGlow, 3.5f);
        ink.Glint(new SKRect(19, 18, 31, 26), 0.6f);
    }
}

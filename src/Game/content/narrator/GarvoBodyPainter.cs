/*
 * Draws the torso, the bow tie, the straight and bent arms and the leg into the canvases that
 * GarvoArt sizes for them, with the origin at the top left and y growing downward. Body and Tie
 * take their colours from a look, while the arms and the leg take none and so have one drawing
 * each. Later shapes cover earlier ones, which makes the order of the calls the layering. Pattern,
 * Rose and Glove are steps of the public painters.
 */
using Game.Content.Art;
using SkiaSharp;

namespace Game.Content.Narrator;

/// <summary>The narrator's torso in its waistcoat, its bow tie, its gloved arms and its legs in big shoes.</summary>
public static class GarvoBodyPainter
{
    private static readonly SKColor Shirt = Palette.Shade(Palette.Parchment, -0.4f);
    private static readonly SKColor Trousers = Palette.Charcoal;

    public static void Body(Ink ink, GarvoLook look)
    {
        using var torso = new SKPath();
        torso.MoveTo(34, 6);
        torso.CubicTo(12, 20, 2, 56, 8, 74);
        torso.CubicTo(14, 92, 90, 92, 96, 74);
        torso.CubicTo(102, 56, 92, 20, 70, 6);
        torso.Close();
        // The fill goes down without its outline, because the pattern and the shirt drawn next
        // reach the torso's edge and would cover the inner half of the line. The outline follows
        // once the clip is lifted.
        ink.Shape(torso, look.Waistcoat, 0.25f, outline: false);
        ink.Canvas.Save();
        ink.Canvas.ClipPath(torso, antialias: true);
        Pattern(ink, look);
        using (var shirt = Paths.Polygon(34, 4, 70, 4, 52, 52)) ink.Shape(shirt, Shirt, 0.12f);
        ink.Canvas.Restore();
        ink.Stroke(torso, Palette.Outline, ink.OutlineWidth);
        foreach (var y in new[] { 60f, 72f })
            using (var button = Paths.Circle(52, y, 3.6f)) ink.Shape(button, Palette.Gold, 0.2f);
        if (look.Rose) Rose(ink, 72, 30);
        ink.Glint(new SKRect(18, 18, 40, 44), 0.35f);
    }

    private static void Pattern(Ink ink, GarvoLook look)
    {
        var mark = Palette.Shade(look.Waistcoat, 0.18f);
        switch (look.Pattern)
        {
            case GarvoPattern.Stripes:
                for (var x = 10f; x < 100; x += 12) ink.Line(x, 0, x, 92, mark, 4);
                break;
            case GarvoPattern.Dots:
                // Odd rows shift by half a step so that the dots stagger: y = 14 starts at x = 1 *
                // 7 + 8 = 15, y = 28 at x = 8. The last row is at 84.
                for (var y = 14f; y < 92; y += 14)
                    for (var x = (y / 14 % 2) * 7 + 8; x < 100; x += 14)
                        using (var dot = Paths.Circle(x, y, 3.2f)) ink.Flat(dot, Palette.Shade(look.Waistcoat, -0.45f));
                break;
        }
    }

    private static void Rose(Ink ink, float x, float y)
    {
        using (var leaf = Paths.Oval(x - 8, y + 7, 7, 4)) ink.Shape(leaf, Palette.Leaf, 0.2f);
        using (var bloom = Paths.Circle(x, y, 8)) ink.Shape(bloom, Palette.Red, 0.25f);
        using var swirl = new SKPath();
        swirl.MoveTo(x - 3, y - 1);
        swirl.QuadTo(x, y - 5, x + 3, y);
        swirl.QuadTo(x, y + 4, x - 2, y + 1);
        ink.Stroke(swirl, Palette.RedDark, 1.8f);
    }

    public static void Tie(Ink ink, SKColor color)
    {
        using (var left = Paths.Polygon(22, 12, 3, 3, 3, 21)) ink.Shape(left, color, 0.25f);
        using (var right = Paths.Polygon(22, 12, 41, 3, 41, 21)) ink.Shape(right, color, 0.25f);
        using var knot = Paths.RoundRect(16, 6, 12, 12, 4);
        ink.Shape(knot, Palette.Shade(color, 0.12f), 0.2f);
    }

    public static void Arm(Ink ink)
    {
        using (var sleeve = Paths.RoundRect(5, 2, 18, 40, 9)) ink.Shape(sleeve, Shirt, 0.2f);
        using (var cuff = Paths.RoundRect(4, 34, 20, 8, 3)) ink.Shape(cuff, Palette.White, 0.1f);
        Glove(ink, 14, 50, 10);
    }

    /// <summary>An arm bent at the elbow, the gloved finger raised toward the chin.</summary>
    public static void ArmBent(Ink ink)
    {
        // Both segments are drawn in the outline colour first and in the shirt colour second.
        // Finishing one segment before the other would leave a dark line across the elbow. Growing
        // the width by twice the outline leaves one outline width showing on each side.
        foreach (var (color, grow) in new[] { (Palette.Outline, ink.OutlineWidth * 2), (Shirt, 0f) })
        {
            ink.Line(46, 24, 40, 56, color, 17 + grow);
            ink.Line(40, 56, 18, 22, color, 16 + grow);
        }
        // The glove hides the forearm's end at (18, 22), and the finger then goes over the glove.
        Glove(ink, 17, 20, 9);
        using var finger = Paths.RoundRect(13, 4, 7, 14, 3.5f);
        ink.Shape(finger, Palette.White, 0.1f);
    }

    public static void Leg(Ink ink)
    {
        using (var trouser = Paths.RoundRect(6, 0, 16, 34, 7)) ink.Shape(trouser, Trousers, 0.2f);
        using var shoe = new SKPath();
        shoe.MoveTo(3, 44);
        shoe.LineTo(3, 36);
        shoe.CubicTo(3, 30, 16, 28, 22, 31);
        shoe.CubicTo(30, 32, 33, 38, 32, 44);
        shoe.Close();
        ink.Shape(shoe, Palette.WoodDark, 0.25f);
        ink.Glint(new SKRect(12, 31, 24, 37), 0.6f);
    }

    /// <summary>
    /// The seam is measured in fractions of r, so it keeps its place on the hand at both radii in
    /// use, 10 and 9.
    /// </summary>
    private static void Glove(Ink ink, float x, float y, float r)
    {
        using (var hand = Paths.Circle(x, y, r)) ink.Shape(hand, Palette.White, 0.14f);
        using var seam = new SKPath();
        seam.MoveTo(x - r * 0.4f, y - r * 0.2f);
        seam.QuadTo(x, y + r * 0.2f, x + r * 0.45f, y - r * 0.15f);
        ink.Stroke(seam, Palette.StoneDark, 1.6f);
    }
}

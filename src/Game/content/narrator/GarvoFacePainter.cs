/*
 * Draws the head and, as separate sprites, the eyes, brows and mouth, so that these can be
 * animated on top of it. GarvoArt calls the four public painters once per look, and Mouth once
 * more for each further shape; the private methods draw single features for them. Coordinates are
 * those of the sprite's own canvas, with y growing downward, so raising something means
 * subtracting. Within a painter the order of the calls is the layering, and clips are set between
 * Save and Restore so that they do not reach later shapes.
 */
using Game.Content.Art;
using SkiaSharp;

namespace Game.Content.Narrator;

/// <summary>
/// The narrator's head (face, ears, ginger quiff, big nose, curly moustache) and the features the animator moves
/// on it: the eyes, the brows and the mouth in its shapes from shut to wide open.
/// </summary>
public static class GarvoFacePainter
{
    private static readonly SKColor MouthInside = Palette.Shade(Palette.RedDark, 0.35f);

    public static void Head(Ink ink, GarvoLook look)
    {
        // The ears come before the face, whose oval runs from x = 12 to 100 and covers their inner
        // halves. The hair at the sides comes after it and lies on top.
        foreach (var x in new[] { 13f, 99f })
            using (var ear = Paths.Oval(x, 58, 9, 12)) ink.Shape(ear, Palette.Shade(Palette.Skin, 0.06f), 0.2f);
        using (var face = Paths.Oval(56, 54, 44, 41)) ink.Shape(face, Palette.Skin, 0.18f);
        foreach (var x in new[] { 17f, 95f })
            using (var side = Paths.Oval(x, 40, 9, 15)) ink.Shape(side, Palette.Ginger, 0.22f);
        Quiff(ink, look.BigQuiff);
        if (look.Blush)
            foreach (var (x, y) in new[] { (32f, 70f), (92f, 68f) })
                using (var cheek = Paths.Oval(x, y, 9, 5.5f)) ink.Flat(cheek, Palette.Blush.WithAlpha(170));
        // A look with a negative Smile gets a drooping moustache. The nose is drawn afterwards so
        // that it overlaps the spot at x = 67 where the two halves meet.
        Moustache(ink, look.CurledMoustache, look.Smile < 0);
        var nose = look.ClownNose ? Palette.Red : Palette.Shade(Palette.Skin, 0.1f);
        using (var n = Paths.Oval(67, 57, look.ClownNose ? 13 : 11, look.ClownNose ? 13 : 10)) ink.Shape(n, nose, 0.25f);
        ink.Glint(new SKRect(60, 48, 70, 56), 0.8f);
        ink.Glint(new SKRect(26, 22, 52, 42), 0.4f);
    }

    private static void Quiff(Ink ink, bool big)
    {
        using var hair = new SKPath();
        // A smaller y is higher, so the big quiff rises 4 units further; its front also reaches 8
        // units further right.
        var top = big ? 1f : 5f;
        hair.MoveTo(24, 28);
        hair.CubicTo(18, 8, 50, top - 4, 70, top + 2);
        hair.CubicTo(big ? 98 : 90, top + 6, big ? 96 : 88, 30, 74, 26);
        hair.CubicTo(66, 16, 48, 16, 34, 26);
        hair.Close();
        ink.Shape(hair, Palette.Ginger, 0.25f);
        using var curl = new SKPath();
        curl.MoveTo(64, 12);
        curl.QuadTo(78, 8, 80, 18);
        ink.Stroke(curl, Palette.Shade(Palette.Ginger, 0.35f), 2.5f);
        ink.Glint(new SKRect(36, big ? 6 : 9, 62, big ? 16 : 18), big ? 0.95f : 0.6f);
    }

    private static void Moustache(Ink ink, bool curled, bool droop)
    {
        // The same lobe is drawn twice, with side mirroring each x around 67, the middle of the
        // nose.
        foreach (var side in new[] { -1f, 1f })
        {
            using var lobe = new SKPath();
            var tipX = 67 + side * 27;
            // Droop wins over curled: the tip hangs at 78 when drooping, turns up to 62 when
            // curled and otherwise rests at 70.
            var tipY = droop ? 78f : curled ? 62f : 70f;
            lobe.MoveTo(67, 66);
            lobe.CubicTo(67 + side * 8, 61, 67 + side * 20, 62, tipX, tipY);
            lobe.CubicTo(67 + side * 18, 75, 67 + side * 8, 75, 67, 71);
            lobe.Close();
            ink.Shape(lobe, Palette.Ginger, 0.25f);
            if (!curled) continue;
            using var curl = new SKPath();
            curl.MoveTo(tipX, tipY);
            curl.QuadTo(tipX + side * 6, tipY - 8, tipX - side * 1, tipY - 10);
            // The wide dark stroke under the narrow ginger one leaves a rim of (4.5 - 2.2) / 2 =
            // 1.15 on each side.
            ink.Stroke(curl, Palette.Outline, 4.5f);
            ink.Stroke(curl, Palette.Ginger, 2.2f);
        }
    }

    /// <summary>
    /// The eyes are centred at x = 17 and 49, the same distance from the middle of the 66 wide
    /// canvas. There is no default case, so a new GarvoEyes member leaves the sprite blank until it
    /// gets a case here.
    /// </summary>
    public static void Eyes(Ink ink, GarvoEyes eyes)
    {
        switch (eyes)
        {
            case GarvoEyes.Open: Eye(ink, 17, 3, 1); Eye(ink, 49, 3, 1); break;
            case GarvoEyes.LookUp: Eye(ink, 17, 3, -6); Eye(ink, 49, 3, -6); break;
            case GarvoEyes.Content: Arc(ink, 17, 20, -8); Arc(ink, 49, 20, -8); break;
            case GarvoEyes.Droopy: Eye(ink, 17, 1, 5, lid: 0.55f); Eye(ink, 49, 1, 5, lid: 0.55f); break;
            case GarvoEyes.Monocle: Arc(ink, 17, 16, 4); Eye(ink, 49, 3, 1); Monocle(ink, 49, 17); break;
            case GarvoEyes.Sparkle: Eye(ink, 17, 2, 0, sparkle: true); Eye(ink, 49, 2, 0, sparkle: true); break;
            case GarvoEyes.Squeezed: Squeeze(ink, 17, 1); Squeeze(ink, 49, -1); break;
            case GarvoEyes.Wink: Eye(ink, 17, 3, 1); Arc(ink, 49, 20, -8); break;
        }
    }

    /// <summary>
    /// The pupil sits at (cx + lookX, 17 + lookY), so a negative lookY looks up. A lid of 0 draws
    /// no eyelid, and larger values bring it further down over the eye.
    /// </summary>
    private static void Eye(Ink ink, float cx, float lookX, float lookY, float lid = 0, bool sparkle = false)
    {
        using var white = Paths.Oval(cx, 17, 11, 13.5f);
        ink.Shape(white, Palette.White, 0.08f, outline: false);
        var r = sparkle ? 6.5f : 5f;
        using (var pupil = Paths.Circle(cx + lookX, 17 + lookY, r)) ink.Flat(pupil, Palette.Outline);
        using (var shine = Paths.Circle(cx + lookX - r * 0.35f, 17 + lookY - r * 0.4f, r * 0.35f)) ink.Flat(shine, Palette.White);
        if (sparkle)
            using (var star = Paths.Star(cx + lookX + 2, 17 + lookY + 2, 3.2f, 1.2f, 4)) ink.Flat(star, Palette.White);
        if (lid > 0)
        {
            ink.Canvas.Save();
            // The lid is a plain four-sided shape wider than the eye, so it is clipped to the
            // white. For lid = 0.55 its lower edge runs from 19.3 on the left to 18.3 on the
            // right, just below the eye's middle at 17.
            ink.Canvas.ClipPath(white, antialias: true);
            using (var cover = Paths.Polygon(cx - 12, 2, cx + 12, 2, cx + 12, 4 + 26 * lid, cx - 12, 2 + 26 * lid + 3))
                ink.Shape(cover, Palette.Shade(Palette.Skin, 0.08f), 0.1f, outline: false);
            ink.Canvas.Restore();
            ink.Line(cx - 11, 2 + 26 * lid + 3, cx + 11, 4 + 26 * lid, Palette.Outline, ink.OutlineWidth);
        }
        // The outline comes last because the pupil and the lid may reach the edge of the white.
        ink.Stroke(white, Palette.Outline, ink.OutlineWidth);
    }

    /// <summary>A shut eye: a curve through the eye's width, bowed up (<paramref name="bow"/> &lt; 0) or down.</summary>
    private static void Arc(Ink ink, float cx, float y, float bow)
    {
        using var arc = new SKPath();
        arc.MoveTo(cx - 10, y);
        // A quadratic curve passes halfway to its control point, so bow is doubled to make the
        // middle land at y + bow: y = 20 with bow = -8 puts the control at 4 and the middle at 12.
        arc.QuadTo(cx, y + bow * 2, cx + 10, y);
        ink.Stroke(arc, Palette.Outline, 4.2f);
    }

    /// <summary>
    /// A squeezed eye is an angle whose tip points right for side = 1 and left for side = -1. Eyes
    /// passes 1 for the left and -1 for the right, so the tips face each other.
    /// </summary>
    private static void Squeeze(Ink ink, float cx, float side)
    {
        using var mark = new SKPath();
        mark.MoveTo(cx - side * 8, 8);
        mark.LineTo(cx + side * 7, 17);
        mark.LineTo(cx - side * 8, 26);
        ink.Stroke(mark, Palette.Outline, 4.2f);
    }

    private static void Monocle(Ink ink, float cx, float cy)
    {
        using var ring = Paths.Circle(cx, cy, 14.5f);
        ink.Stroke(ring, Palette.Outline, 6);
        ink.Stroke(ring, Palette.Gold, 3);
        ink.Glint(new SKRect(cx - 11, cy - 11, cx - 1, cy - 2), 0.7f);
        ink.Line(cx + 10, cy + 10, 64, 33, Palette.GoldDark, 1.6f);
    }

    /// <summary>
    /// Lift is subtracted because y grows downward. A positive turn is clockwise and raises the
    /// left end, which is the outer end of the left brow only, so the right tilt is negated to
    /// raise its outer end too.
    /// </summary>
    public static void Brows(Ink ink, GarvoLook look)
    {
        Brow(ink, 18, 14 - look.BrowLiftLeft, look.BrowTiltLeft);
        Brow(ink, 50, 14 - look.BrowLiftRight, -look.BrowTiltRight);
    }

    private static void Brow(Ink ink, float cx, float cy, float turn)
    {
        ink.Canvas.Save();
        ink.Canvas.RotateDegrees(turn, cx, cy);
        ink.Line(cx - 10, cy, cx + 10, cy, Palette.Outline, 6 + ink.OutlineWidth * 2 - 2);
        ink.Line(cx - 10, cy, cx + 10, cy, Palette.Ginger, 5);
        ink.Canvas.Restore();
    }

    /// <summary>The mouth of a skin: 0 shut (its mood's curve), 1 half open, 2 wide open.</summary>
    public static void Mouth(Ink ink, GarvoLook look, int shape)
    {
        const float Cx = 23, Y0 = 7;
        var w = look.MouthWidth;
        // Smile moves the corners and the control point in opposite directions, so the middle of
        // the line stays at Y0 when Smirk is 0. A Smile of 1 puts the corners at 3 and the control
        // at 11, a curve that sags; -0.8 gives 10.2 and 3.8, a curve that arches.
        var corner = Y0 - look.Smile * 4;
        var left = new SKPoint(Cx - w / 2, corner);
        var right = new SKPoint(Cx + w / 2, corner - look.Smirk);
        var top = new SKPoint(Cx, Y0 + look.Smile * 4);
        if (shape == 0)
        {
            using var line = new SKPath();
            line.MoveTo(left);
            line.QuadTo(top, right);
            ink.Stroke(line, Palette.Outline, 4f);
            return;
        }
        using var mouth = new SKPath();
        mouth.MoveTo(left);
        mouth.QuadTo(top, right);
        // The lower lip returns to the left corner through a deeper control point. Halving the
        // extra 12 or 28 gives the opening at the middle: 6 units for shape 1, 14 for any other
        // shape that gets this far.
        mouth.QuadTo(Cx, top.Y + (shape == 1 ? 12 : 28), left.X, left.Y);
        mouth.Close();
        ink.Flat(mouth, MouthInside);
        ink.Canvas.Save();
        ink.Canvas.ClipPath(mouth, antialias: true);
        // The teeth are a plain block from the top of the canvas, cut to shape by the clip. As
        // top.Y and corner add up to 14, the block ends at y = 10 whatever the smile.
        if (look.Teeth) using (var teeth = Paths.RoundRect(0, 0, 46, (top.Y + corner) / 2 + 3, 0)) ink.Flat(teeth, Palette.White);
        using (var tongue = Paths.Oval(Cx + 2, top.Y + (shape == 1 ? 7 : 14), w * 0.3f, 6)) ink.Flat(tongue, Palette.Pink);
        ink.Canvas.Restore();
        ink.Stroke(mouth, Palette.Outline, ink.OutlineWidth);
    }
}

/*
 * Builds the painters for an ordinary zombie's head, torso, arm, leg and ground shadow. Head,
 * Body, Arm and Leg take a look and return a delegate that paints only when it is given an Ink,
 * reading colours and clothing choices from the captured look. Shapes are laid down back to front,
 * so the order of the statements decides what covers what. Head paints in layers: a strap behind,
 * the bare face in a shifted box, then the head wear in canvas coordinates. The size constants are
 * the canvas sizes under which the parts are registered, so shapes and sizes have to change
 * together.
 */
using Game.Content.Art;
using SkiaSharp;

namespace Game.Content.Zombies;

/// <summary>
/// Painters of a zombie's body parts (points, y down): a big grey-green head looking left, a torso in the kind's
/// clothes, sleeves with hands, trouser legs with shoes. Head wear is painted on the head.
/// </summary>
public static class ZombieBodyPainter
{
    /// <summary>
    /// Room for hats comes from the offsets below: the 84-point box starts at 18, 26, which leaves
    /// 18 points on the left, 18 on the right and 26 above it.
    /// </summary>
    public const float HeadWidth = 120, HeadHeight = 110;
    public const float BodyWidth = 70, BodyHeight = 84;
    public const float ArmWidth = 24, ArmHeight = 60;
    public const float LegWidth = 26, LegHeight = 64;
    // The head is drawn in an 84-point box placed here inside its canvas, leaving room for hats.
    private const float HeadLeft = 18, HeadTop = 26;

    /// <summary>
    /// The strap goes first so that the skull covers its upper part, and the head wear goes last so
    /// that it lies over hair and forehead.
    /// </summary>
    public static Action<Ink> Head(ZombieLook look) => ink =>
    {
        if (look.HeadWear == HeadWear.BambooHat) BambooHatBack(ink);
        // Save and Restore keep the shift to the face alone. Wear adds HeadLeft and HeadTop
        // itself, so a shift still in force there would move the hat twice.
        ink.Canvas.Save();
        ink.Canvas.Translate(HeadLeft, HeadTop);
        Face(ink, look.HeadWear == HeadWear.StagePaint);
        ink.Canvas.Restore();
        Wear(ink, look);
    };

    /// <summary>The bare head in its 84-point box: skull, ear, tired eyes looking left, mouth, hair.</summary>
    public static void Face(Ink ink, bool stagePaint)
    {
        // The ear is painted before the skull, which hides its inner half and leaves only the
        // outer rim showing on the right.
        using (var ear = Paths.Oval(74, 46, 8, 11)) ink.Shape(ear, ZombieColors.Skin, 0.3f);
        using (var skull = new SKPath())
        {
            // One closed loop of four curves, starting at the crown and running down the right
            // side, under the chin and up the left. Each curve starts where the last one ended, so
            // moving an end point reshapes two neighbours.
            skull.MoveTo(44, 4);
            skull.CubicTo(72, 4, 82, 26, 80, 46);
            skull.CubicTo(78, 66, 66, 80, 44, 80);
            skull.CubicTo(22, 80, 6, 70, 6, 50);
            skull.CubicTo(6, 22, 18, 4, 44, 4);
            skull.Close();
            ink.Shape(skull, ZombieColors.Skin, 0.26f);
        }
        // Stage make-up goes on after the skull and before the eyes, so it tints the skin while
        // bags, eyes and mouth stay on top of it.
        if (stagePaint)
        {
            using var mask = Paths.Oval(32, 44, 24, 20);
            ink.Flat(mask, Palette.White.WithAlpha(220));
            using var cheek = Paths.Oval(22, 56, 9, 6);
            ink.Flat(cheek, Palette.Red.WithAlpha(200));
            ink.Line(14, 26, 30, 22, Palette.Outline, 4);
            ink.Line(40, 22, 54, 26, Palette.Outline, 4);
        }
        // Bags under tired eyes, the front eye bigger.
        using (var bag = Paths.Oval(26, 42, 12, 11)) ink.Flat(bag, ZombieColors.SkinDark.WithAlpha(120));
        // Each entry is an eye's centre and radius; the pupil is derived from the radius, so
        // resizing an eye keeps its stare.
        foreach (var (ex, ey, r) in new[] { (24f, 36f, 10f), (48f, 34f, 8.5f) })
        {
            using var eye = Paths.Circle(ex, ey, r);
            ink.Shape(eye, Palette.White, 0.08f);
            // Shifting the pupil left by 0.45 of the radius makes the zombie look left. For the
            // front eye, 24 - 10 * 0.45 puts it at 19.5 with a radius of 3.2, still inside the
            // white.
            using var pupil = Paths.Circle(ex - r * 0.45f, ey + 1, r * 0.32f);
            ink.Flat(pupil, Palette.Outline);
        }
        using (var mouth = new SKPath())
        {
            // The upper lip runs left to right and the lower lip comes back to the start, so the
            // two curves enclose a thin open mouth.
            mouth.MoveTo(12, 60);
            mouth.QuadTo(28, 68, 48, 62);
            mouth.QuadTo(30, 74, 12, 60);
            mouth.Close();
            ink.Shape(mouth, Palette.RoofDark, 0.2f);
        }
        using (var tooth = Paths.Polygon(26, 63, 33, 64, 30, 70)) ink.Shape(tooth, Palette.Parchment, 0.1f);
        // Three hairs from the scalp up to y -3, above the box. That is still on the canvas, since
        // the box starts 26 points down.
        foreach (var (x0, x1) in new[] { (40f, 34f), (50f, 52f), (58f, 66f) })
            ink.Line(x0, 6, x1, -3, Palette.Outline, 3);
        ink.Line(60, 58, 68, 54, ZombieColors.SkinDark, 2.5f);
        ink.Glint(new SKRect(18, 10, 44, 28), 0.45f);
    }

    /// <summary>
    /// Paints the one piece of head wear the look names, over the finished face. There is no
    /// default case, so a value without a case leaves the head bare.
    /// </summary>
    private static void Wear(Ink ink, ZombieLook look)
    {
        // The cases use face coordinates plus this offset, so x + 44 is the middle of the skull
        // and a negative y offset reaches into the room above the box.
        var x = HeadLeft;
        var y = HeadTop;
        switch (look.HeadWear)
        {
            case HeadWear.Band:
                using (var band = Paths.RoundRect(x + 8, y + 14, 74, 11, 5)) ink.Shape(band, look.Accent, 0.2f);
                using (var knot = Paths.Polygon(x + 80, y + 18, x + 96, y + 10, x + 94, y + 28)) ink.Shape(knot, look.Accent, 0.2f);
                break;
            case HeadWear.Cap:
                using (var crown = new SKPath())
                {
                    crown.MoveTo(x + 10, y + 20);
                    crown.CubicTo(x + 12, y - 6, x + 76, y - 6, x + 80, y + 20);
                    crown.Close();
                    ink.Shape(crown, look.Accent, 0.22f);
                }
                // The peak starts 16 points left of the box, on the side the face looks to, and is
                // painted after the crown to cover its lower edge.
                using (var brim = Paths.RoundRect(x - 16, y + 14, 44, 9, 4)) ink.Shape(brim, Palette.Shade(look.Accent, 0.2f), 0.2f);
                break;
            case HeadWear.HardHat:
                using (var dome = new SKPath())
                {
                    dome.MoveTo(x + 2, y + 20);
                    dome.CubicTo(x + 4, y - 20, x + 84, y - 20, x + 86, y + 20);
                    dome.Close();
                    ink.Shape(dome, look.Accent, 0.25f);
                }
                // The rim covers the flat bottom edge of the dome at y + 20, as it spans y + 14 to
                // y + 24.
                using (var rim = Paths.RoundRect(x - 8, y + 14, 104, 10, 5)) ink.Shape(rim, Palette.Shade(look.Accent, 0.15f), 0.2f);
                ink.Line(x + 44, y - 8, x + 44, y + 14, Palette.Shade(look.Accent, 0.3f), 4);
                ink.Glint(new SKRect(x + 14, y - 6, x + 40, y + 8), 0.6f);
                break;
            case HeadWear.TopHat:
                // The hat's top is at y - 24, which is canvas y 2, so a taller hat would need a
                // larger HeadTop.
                using (var tall = Paths.RoundRect(x + 16, y - 24, 56, 44, 4)) ink.Shape(tall, ZombieColors.Charcoal, 0.2f);
                using (var ribbon = Paths.RoundRect(x + 16, y + 6, 56, 9, 2)) ink.Shape(ribbon, look.Shirt, 0.2f);
                using (var brim = Paths.RoundRect(x + 2, y + 16, 84, 9, 4)) ink.Shape(brim, ZombieColors.Charcoal, 0.2f);
                // The ring is centred on the rear eye, at 48, 34 in Face, and its radius of 11
                // clears that eye's 8.5. Moving the eye means moving the monocle and its cord too.
                using (var monocle = Paths.Circle(x + 48, y + 34, 11)) ink.Stroke(monocle, look.Accent, 3.5f);
                ink.Line(x + 58, y + 40, x + 66, y + 62, look.Accent, 2);
                break;
            case HeadWear.BambooHat:
                using (var cone = new SKPath())
                {
                    cone.MoveTo(x - 16, y + 22);
                    cone.LineTo(x + 44, y - 22);
                    cone.LineTo(x + 104, y + 22);
                    cone.QuadTo(x + 44, y + 32, x - 16, y + 22);
                    cone.Close();
                    ink.Shape(cone, Palette.Sun, 0.25f);
                }
                // Five ribs fan out from near the tip to feet 24 points apart, from x - 4 to x +
                // 92, evenly placed about the middle at x + 44.
                for (var i = 0; i < 5; i++)
                    ink.Line(x + 44, y - 18, x - 4 + i * 24, y + 22, Palette.Shade(Palette.Sun, 0.35f), 1.5f);
                break;
            case HeadWear.StagePaint:
                using (var crown = Paths.Polygon(x + 14, y + 8, x + 22, y - 14, x + 34, y + 2, x + 44, y - 18, x + 56, y + 2,
                           x + 68, y - 14, x + 76, y + 8))
                    ink.Shape(crown, look.Accent, 0.25f);
                using (var bead = Paths.Circle(x + 44, y - 4, 5)) ink.Shape(bead, look.Shirt, 0.2f);
                break;
        }
    }

    // The strap of the bamboo hat hangs behind the head.
    private static void BambooHatBack(Ink ink) =>
        ink.Line(HeadLeft + 20, HeadTop + 40, HeadLeft + 60, HeadTop + 84, Palette.WoodDark, 2.5f);

    /// <summary>
    /// Paints the torso first, then the outfit's details over it, then belt, tear and highlight.
    /// </summary>
    public static Action<Ink> Body(ZombieLook look) => ink =>
    {
        var robe = look.Outfit == Outfit.Robe;
        using (var torso = new SKPath())
        {
            torso.MoveTo(14, 4);
            torso.LineTo(56, 4);
            // A robe flares to x 2 and 68 and reaches the canvas bottom at y 84; other outfits end
            // at x 8 and 62, y 74.
            torso.CubicTo(66, 8, 66, 30, robe ? 68 : 62, robe ? 84 : 74);
            torso.LineTo(robe ? 2 : 8, robe ? 84 : 74);
            torso.CubicTo(4, 30, 4, 8, 14, 4);
            torso.Close();
            ink.Shape(torso, look.Shirt, 0.28f);
        }
        // Only details differ here; the base colour is already down. An outfit without a case
        // keeps a plain torso.
        switch (look.Outfit)
        {
            case Outfit.Tie:
                // The collar comes before the tie so that the knot, from y 14, overlaps the
                // collar's point at y 16.
                using (var collar = Paths.Polygon(24, 4, 35, 16, 46, 4)) ink.Shape(collar, Palette.White, 0.1f);
                using (var tie = Paths.Polygon(32, 14, 38, 14, 41, 46, 35, 54, 29, 46)) ink.Shape(tie, look.Accent, 0.25f);
                break;
            case Outfit.Zip:
                ink.Line(35, 8, 35, 70, Palette.Shade(look.Shirt, 0.3f), 3);
                ink.Line(10, 30, 60, 30, look.Accent, 5);
                break;
            case Outfit.Robe:
                ink.Line(20, 6, 48, 84, look.Accent, 6);
                ink.Line(4, 80, 66, 80, look.Accent, 5);
                break;
            case Outfit.Suit:
                using (var shirt = Paths.Polygon(24, 4, 46, 4, 35, 44)) ink.Shape(shirt, Palette.White, 0.1f);
                using (var bow = Paths.Polygon(27, 8, 35, 12, 43, 8, 43, 16, 35, 12, 27, 16)) ink.Shape(bow, look.Accent, 0.2f);
                ink.Line(24, 4, 35, 60, Palette.Shade(look.Shirt, 0.35f), 3);
                ink.Line(46, 4, 35, 60, Palette.Shade(look.Shirt, 0.35f), 3);
                break;
        }
        // The belt spans y 66 to 78 and so hides the hem at 74. A robe has no such waist, and its
        // lower trim is the line at y 80.
        if (!robe)
            using (var belt = Paths.RoundRect(7, 66, 56, 12, 4)) ink.Shape(belt, look.Pants, 0.2f);
        // A torn patch: these clothes have seen better days.
        using (var tear = Paths.Polygon(50, 52, 58, 48, 56, 60)) ink.Flat(tear, ZombieColors.SkinDark);
        ink.Glint(new SKRect(12, 8, 32, 30), 0.35f);
    };

    public static Action<Ink> Arm(ZombieLook look) => ink =>
    {
        // Forearm and hand come first so that the sleeve, which ends at y 36, covers the forearm's
        // top at y 28 and no gap shows.
        using (var forearm = Paths.RoundRect(6, 28, 12, 24, 6)) ink.Shape(forearm, ZombieColors.Skin, 0.25f);
        using (var hand = Paths.Circle(12, 51, 8)) ink.Shape(hand, ZombieColors.Skin, 0.25f);
        using (var sleeve = Paths.RoundRect(2, 2, 20, 34, 9)) ink.Shape(sleeve, look.Shirt, 0.28f);
    };

    public static Action<Ink> Leg(ZombieLook look) => ink =>
    {
        // The shoe begins at y 48 and the trouser, painted later, ends at y 52, so the cuff
        // overlaps the shoe. The toe points left, as the face does.
        using (var shoe = new SKPath())
        {
            shoe.MoveTo(20, 48);
            shoe.LineTo(20, 62);
            shoe.LineTo(2, 62);
            shoe.CubicTo(0, 54, 6, 50, 12, 48);
            shoe.Close();
            ink.Shape(shoe, Palette.Rubber, 0.2f);
        }
        using var trouser = Paths.RoundRect(5, 0, 16, 52, 6);
        // Under a robe the leg takes a shade of the robe's own colour, and the look's Pants colour
        // is not used.
        ink.Shape(trouser, look.Outfit == Outfit.Robe ? Palette.Shade(look.Shirt, 0.25f) : look.Pants, 0.25f);
    };

    public static void Shadow(Ink ink) => ink.GroundShadow(new SKRect(4, 2, 106, 26));
}

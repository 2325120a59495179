/*
 * Paints small pictograms with vector shapes, all laid out in the same 100-unit square so that
 * they can be nested at any scale. A plain motif is a method that draws at once; one that needs a
 * count, colour or inner motif returns a delegate that draws later with the captured value. Both
 * fit Action<Ink>, so composite motifs pass others to InBoxAt with a corner and a size. Later
 * shapes cover earlier ones, so the order of statements is part of each picture. Private helpers
 * supply the repeated seeds, speed lines and chevrons.
 */
using SkiaSharp;

namespace Game.Content.Art;

/// <summary>
/// The shared motifs skill icons are built from, each painted in a 100 by 100 box: sun, clock, explosion, dice,
/// shield, zombie, seeds, arrows and marks. Painters that take a count or colour return the painter.
/// </summary>
public static class SkillParts
{
    public static void Sun(Ink ink) => ToolIcons.Sun(ink);

    /// <summary>Two suns, the second dropping after the first.</summary>
    public static void SunPair(Ink ink)
    {
        // Two 62-unit boxes, at 0 and 38, fill the square exactly and overlap in the middle, where
        // the second sun lies on top.
        ink.InBoxAt(0, 0, 62, ToolIcons.Sun);
        ink.InBoxAt(38, 38, 62, ToolIcons.Sun);
    }

    /// <summary>Three suns thrown up in a fan.</summary>
    public static void SunFountain(Ink ink)
    {
        ink.InBoxAt(2, 30, 44, ToolIcons.Sun);
        ink.InBoxAt(54, 30, 44, ToolIcons.Sun);
        ink.InBoxAt(28, 0, 44, ToolIcons.Sun);
        // The spout narrows from 32 units at the bottom to 12 at the top, where it meets the gap
        // between the two side suns.
        using var spout = Paths.Polygon(34, 98, 66, 98, 56, 62, 44, 62);
        ink.Shape(spout, Palette.SunRay, 0.2f);
    }

    public static void Clock(Ink ink)
    {
        using (var rim = Paths.Circle(50, 52, 44)) ink.Shape(rim, Palette.SteelDark, 0.25f);
        using (var face = Paths.Circle(50, 52, 35)) ink.Shape(face, Palette.White, 0.12f);
        // Steps of three hours give four ticks, at 12, 3, 6 and 9.
        for (var i = 0; i < 12; i += 3)
        {
            var a = i * MathF.PI / 6;
            // Sine for x and minus cosine for y make angle 0 point up and grow clockwise. For i =
            // 3 the angle is 90 degrees, and the tick runs from (78, 52) to (83, 52), just inside
            // the face's radius of 35.
            ink.Line(50 + 28 * MathF.Sin(a), 52 - 28 * MathF.Cos(a), 50 + 33 * MathF.Sin(a), 52 - 33 * MathF.Cos(a), Palette.Outline, 4);
        }
        ink.Line(50, 52, 50, 27, Palette.Outline, 6);
        ink.Line(50, 52, 68, 62, Palette.Red, 5);
        // Painted after the hands to hide the point where they join.
        using (var hub = Paths.Circle(50, 52, 5)) ink.Flat(hub, Palette.Outline);
        using var knob = Paths.RoundRect(42, 0, 16, 10, 3);
        ink.Shape(knob, Palette.SteelDark, 0.2f);
    }

    public static void Explosion(Ink ink)
    {
        using (var outer = Paths.Star(50, 52, 48, 30, 11)) ink.Shape(outer, Palette.Red, 0.2f);
        // With 11 rays outside and 9 inside, only the top rays line up, so the two layers look
        // ragged rather than like copies. The inner layer has no outline.
        using (var middle = Paths.Star(50, 52, 34, 22, 9)) ink.Shape(middle, Palette.SunRay, 0.15f, outline: false);
        using (var core = Paths.Circle(50, 52, 16)) ink.Flat(core, Palette.SunCore);
        ink.Glint(new SKRect(30, 30, 52, 48), 0.6f);
    }

    /// <summary>Three blasts one after another.</summary>
    public static void BlastChain(Ink ink)
    {
        ink.InBoxAt(0, 44, 48, Explosion);
        ink.InBoxAt(52, 44, 48, Explosion);
        // The largest blast comes last and overlaps the upper parts of the two lower ones.
        ink.InBoxAt(24, 2, 56, Explosion);
    }

    public static void Dice(Ink ink)
    {
        ink.Canvas.Save();
        // The pips are drawn under the same turn as the cube, so they can be given in upright
        // coordinates. The turn must be undone before returning because the canvas belongs to the
        // caller's drawing as well.
        ink.Canvas.RotateDegrees(-12, 50, 50);
        using (var cube = Paths.RoundRect(12, 12, 76, 76, 16)) ink.Shape(cube, Palette.White, 0.15f);
        foreach (var (x, y) in new[] { (30f, 30f), (70f, 30f), (50f, 50f), (30f, 70f), (70f, 70f) })
        {
            using var pip = Paths.Circle(x, y, 7);
            ink.Flat(pip, Palette.Red);
        }
        ink.Canvas.Restore();
    }

    /// <summary>Health: the green shield with a white cross.</summary>
    public static void Shield(Ink ink)
    {
        using (var shield = Paths.Shield(12, 4, 76, 92)) ink.Shape(shield, Palette.Leaf, 0.3f);
        // Twelve corners around (50, 48): each bar is 48 long and 16 thick.
        using (var cross = Paths.Polygon(42, 24, 58, 24, 58, 40, 74, 40, 74, 56, 58, 56, 58, 72, 42, 72, 42, 56, 26, 56, 26, 40, 42, 40))
            ink.Shape(cross, Palette.White, 0.1f);
        ink.Glint(new SKRect(20, 10, 44, 30), 0.5f);
    }

    /// <summary>A zombie's head, cross-eyed: a zombie beaten.</summary>
    public static void ZombieHead(Ink ink)
    {
        var skin = Palette.Shade(Palette.GrassLight, 0.2f);
        using (var head = Paths.Oval(50, 52, 40, 44)) ink.Shape(head, skin, 0.25f);
        foreach (var ex in new[] { 34f, 66f })
        {
            // Two crossing strokes, 8 units to each side of the eye's centre, make an X.
            ink.Line(ex - 8, 38, ex + 8, 54, Palette.Outline, 6);
            ink.Line(ex + 8, 38, ex - 8, 54, Palette.Outline, 6);
        }
        using (var mouth = Paths.RoundRect(30, 66, 40, 12, 5)) ink.Shape(mouth, Palette.RedDark, 0.1f);
        // Lines at 38, 50 and 62 split the mouth into four teeth. The steps are whole numbers,
        // which floats hold exactly, so the last line is not lost to rounding.
        for (var x = 38f; x <= 62; x += 12) ink.Line(x, 66, x, 78, Palette.White, 3);
        ink.Glint(new SKRect(24, 16, 48, 34), 0.5f);
    }

    /// <summary>One seed flying right, with speed lines.</summary>
    public static Action<Ink> Seed(SKColor color) => ink =>
    {
        // The lines end at 34, and the seed's left edge is at 66 - 26 = 40, which leaves a small
        // gap.
        SpeedLines(ink, 6, 34, 50, 3);
        SeedAt(ink, 66, 50, 26, color);
    };

    /// <summary>A seed three times the size.</summary>
    public static Action<Ink> BigSeed(SKColor color) => ink =>
    {
        // Here the lines end at 18, exactly where the seed's edge begins (58 - 40).
        SpeedLines(ink, 2, 18, 50, 4);
        SeedAt(ink, 58, 50, 40, color);
    };

    /// <summary>Three seeds in a row.</summary>
    public static Action<Ink> SeedRow(SKColor color) => ink =>
    {
        // A radius of 15 at a spacing of 32 leaves 2 units between the seeds.
        foreach (var x in new[] { 18f, 50f, 82f }) SeedAt(ink, x, 50, 15, color);
    };

    /// <summary>Seeds sprayed in a fan from the left.</summary>
    public static Action<Ink> Spray(SKColor color) => ink =>
    {
        // Each pair is an angle in radians and a distance from the source at (6, 50); negative
        // angles go up. The distances alternate so that neighbouring seeds do not form a plain
        // arc.
        foreach (var (a, r) in new[] { (-0.62f, 66f), (-0.3f, 46f), (0f, 76f), (0.3f, 46f), (0.62f, 66f) })
        {
            // Ending 18 short of the seed's centre leaves 7 units before its edge, as its radius
            // is 11. For the middle seed the line runs from 6 to 64 and the seed starts at 71.
            ink.Line(6, 50, 6 + (r - 18) * MathF.Cos(a), 50 + (r - 18) * MathF.Sin(a), Palette.Outline, 4);
            SeedAt(ink, 6 + r * MathF.Cos(a), 50 + r * MathF.Sin(a), 11, color);
        }
    };

    /// <summary>Seeds raining down from the top-left.</summary>
    public static Action<Ink> Rain(SKColor color) => ink =>
    {
        foreach (var (x, y) in new[] { (24f, 18f), (62f, 14f), (44f, 46f), (82f, 44f), (22f, 76f), (64f, 80f) })
        {
            // The streak's lower end lies inside the seed's radius, so the seed must be painted
            // second to cover it.
            ink.Line(x - 14, y - 14, x - 4, y - 4, Palette.White, 4);
            SeedAt(ink, x, y, 11, color);
        }
    };

    /// <summary>An arrow through a plank: passes through one more.</summary>
    public static void Pierce(Ink ink)
    {
        using (var plank = Paths.RoundRect(40, 6, 22, 88, 6)) ink.Shape(plank, Palette.Wood, 0.25f);
        ink.Line(46, 20, 56, 28, Palette.WoodDark, 3);
        ink.Line(44, 70, 56, 78, Palette.WoodDark, 3);
        // Painted after the plank, so the whole shaft shows across it.
        using var arrow = Paths.Polygon(4, 44, 70, 44, 70, 32, 96, 50, 70, 68, 70, 56, 4, 56);
        ink.Shape(arrow, Palette.Gold, 0.25f);
    }

    /// <summary>Hops over the ground.</summary>
    public static void Bounce(Ink ink)
    {
        using (var ground = Paths.RoundRect(2, 86, 96, 12, 6)) ink.Shape(ground, Palette.GrassDark, 0.15f);
        // Each tuple holds the start x, end x and height of one hop, and the second starts where
        // the first lands. The steps of t from 0.1 to 0.9 give six dots per hop.
        foreach (var (x0, x1, h) in new[] { (4f, 44f, 70f), (44f, 76f, 50f) })
            for (var t = 0.1f; t < 1f; t += 0.16f)
            {
                var x = x0 + (x1 - x0) * t;
                // The term 4t(1 - t) is 0 at both ends and 1 halfway, so a hop of height 70 would
                // peak at y 14. The minus sign is needed because y grows downward.
                var y = 84 - h * 4 * t * (1 - t);
                using var dot = Paths.Circle(x, y, 5f);
                ink.Flat(dot, Palette.Outline);
            }
        // The ball covers the last dot of the second hop, so the trail seems to end in it.
        using var ball = Paths.Circle(80, 66, 18);
        ink.Shape(ball, Palette.SunRay, 0.25f);
        ink.Glint(new SKRect(68, 52, 82, 64), 0.7f);
    }

    /// <summary>A path that hits a wall and comes back.</summary>
    public static void Rebound(Ink ink)
    {
        using (var wall = Paths.RoundRect(76, 4, 20, 92, 4)) ink.Shape(wall, Palette.Stone, 0.2f);
        // Gives four joints, at 26, 48, 70 and 92.
        for (var y = 26f; y < 96; y += 22) ink.Line(78, y, 94, y, Palette.StoneDark, 3);
        using (var path = new SKPath())
        {
            path.MoveTo(8, 24);
            path.LineTo(70, 50);
            path.LineTo(24, 82);
            // The same open path is stroked twice: the wide dark stroke first, then the narrow
            // gold one, which leaves a border of 3 on each side. Swapping them would hide the
            // gold.
            ink.Stroke(path, Palette.Outline, 14);
            ink.Stroke(path, Palette.Gold, 8);
        }
        // The triangle covers the cut end of the path at (24, 82) and points on to (8, 94).
        using var head = Paths.Polygon(8, 94, 30, 70, 34, 90);
        ink.Shape(head, Palette.Gold, 0.2f);
    }

    /// <summary>Five lanes, a seed on each.</summary>
    public static Action<Ink> Lanes(SKColor color) => ink =>
    {
        for (var row = 0; row < 5; row++)
        {
            // The centres fall at 12, 31, 50, 69 and 88; lanes 16 high then leave 3 units between
            // them.
            var y = 12 + row * 19;
            using var lane = Paths.RoundRect(4, y - 8, 92, 16, 6);
            ink.Shape(lane, row % 2 == 0 ? Palette.GrassLight : Palette.GrassDark, 0.1f);
            // Odd rows shift the seed from x 30 to 60, which staggers them.
            SeedAt(ink, 30 + (row % 2) * 30, y, 7, color);
        }
    };

    public static void Rainbow(Ink ink)
    {
        // Ordered from the outside in. A seventh colour would not fit, since its radius would be
        // only 3 under a stroke 7 wide.
        SKColor[] bands = { Palette.Red, Palette.SunRay, Palette.Sun, Palette.Leaf, Palette.Blue, Palette.Purple };
        // The colour bands cover radii 6.5 to 48.5, and the backing extends past both by the
        // outline's width. That width has to stay below 6.5 to keep the inner radius positive.
        var outer = 48.5f + ink.OutlineWidth;
        var inner = 6.5f - ink.OutlineWidth;
        using (var back = new SKPath())
        {
            // Runs over the top from left to right, then back along the inner arc with a negative
            // sweep. The final false joins the two arcs with a line instead of starting a new
            // figure.
            back.ArcTo(new SKRect(50 - outer, 66 - outer, 50 + outer, 66 + outer), 180, 180, true);
            back.ArcTo(new SKRect(50 - inner, 66 - inner, 50 + inner, 66 + inner), 0, -180, false);
            back.Close();
            ink.Flat(back, Palette.Outline);
        }
        for (var i = 0; i < bands.Length; i++)
        {
            // Radii go from 45 down to 10 in steps of 7, equal to the stroke width, so the bands
            // touch without gaps.
            var r = 45 - i * 7;
            using var arc = new SKPath();
            arc.AddArc(new SKRect(50 - r, 66 - r, 50 + r, 66 + r), 180, 180);
            ink.Stroke(arc, bands[i], 7);
        }
    }

    public static void Flame(Ink ink)
    {
        // Three flames, each narrower and shorter than the last, with tops at y 4, 34 and 60. They
        // go from large to small so that each stays visible.
        using (var outer = FlamePath(50, 98, 42, 94)) ink.Shape(outer, Palette.Red, 0.2f);
        using (var inner = FlamePath(50, 94, 26, 60)) ink.Shape(inner, Palette.SunRay, 0.15f, outline: false);
        using var core = FlamePath(50, 92, 13, 32);
        ink.Flat(core, Palette.SunCore);
    }

    /// <summary>Harder hits.</summary>
    public static void Bolt(Ink ink)
    {
        using var bolt = Paths.Polygon(60, 2, 18, 56, 44, 56, 32, 98, 82, 38, 56, 38, 70, 2);
        ink.Shape(bolt, Palette.Gold, 0.3f);
        ink.Glint(new SKRect(44, 8, 62, 30), 0.6f);
    }

    /// <summary>A target: seeks its zombie.</summary>
    public static void Target(Ink ink)
    {
        using (var outer = Paths.Circle(50, 50, 42)) ink.Shape(outer, Palette.Red, 0.2f);
        using (var ring = Paths.Circle(50, 50, 28)) ink.Shape(ring, Palette.White, 0.1f);
        using (var bull = Paths.Circle(50, 50, 13)) ink.Shape(bull, Palette.Red, 0.2f);
        // Each hair runs from the edge of the square to 28 units from the centre, which is where
        // the white ring begins.
        ink.Line(50, 0, 50, 22, Palette.Outline, 5);
        ink.Line(50, 78, 50, 100, Palette.Outline, 5);
        ink.Line(0, 50, 22, 50, Palette.Outline, 5);
        ink.Line(78, 50, 100, 50, Palette.Outline, 5);
    }

    public static void Crown(Ink ink)
    {
        using (var crown = Paths.Polygon(8, 82, 8, 30, 30, 54, 50, 18, 70, 54, 92, 30, 92, 82)) ink.Shape(crown, Palette.Gold, 0.3f);
        // Hides the crown's lower edge at y 82, which is also the height of the gems' centres.
        using (var band = Paths.RoundRect(8, 74, 84, 16, 4)) ink.Shape(band, Palette.GoldDark, 0.2f);
        foreach (var x in new[] { 28f, 50f, 72f })
        {
            using var gem = Paths.Circle(x, 82, 5);
            // The exact comparison works because x takes its value straight from the literals
            // above.
            ink.Shape(gem, x == 50 ? Palette.Red : Palette.Blue, 0.2f, outline: false);
        }
        ink.Glint(new SKRect(20, 40, 44, 60), 0.5f);
    }

    /// <summary>A heavy landing: a fat down arrow over impact lines.</summary>
    public static void Slam(Ink ink)
    {
        using var arrow = Paths.Polygon(34, 4, 66, 4, 66, 40, 88, 40, 50, 78, 12, 40, 34, 40);
        ink.Shape(arrow, Palette.Wood, 0.25f);
        // The outer lines mirror each other and rise towards the arrow's tip at (50, 78).
        ink.Line(10, 92, 34, 86, Palette.Outline, 5);
        ink.Line(90, 92, 66, 86, Palette.Outline, 5);
        ink.Line(40, 94, 60, 94, Palette.Outline, 5);
    }

    /// <summary>Arrows out of the four corners: a bigger reach.</summary>
    public static void Expand(Ink ink)
    {
        // The signs pick the corner, so one set of offsets serves all four.
        foreach (var (sx, sy) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            // For the top-left corner the shaft runs from (40, 40) to (16, 16), the middle of the
            // base of the tip whose point is at (4, 4). The dark line goes first to leave an edge
            // around the gold one.
            ink.Line(50 + sx * 10, 50 + sy * 10, 50 + sx * 34, 50 + sy * 34, Palette.Outline, 14);
            ink.Line(50 + sx * 10, 50 + sy * 10, 50 + sx * 34, 50 + sy * 34, Palette.Gold, 7);
            using var tip = Paths.Polygon(50 + sx * 46, 50 + sy * 46, 50 + sx * 22, 50 + sy * 46, 50 + sx * 46, 50 + sy * 22);
            ink.Shape(tip, Palette.Gold, 0.2f);
        }
    }

    /// <summary>The stronger take of a skill offered before: its motif on a golden burst.</summary>
    public static Action<Ink> Stronger(Action<Ink> motif) => ink =>
    {
        using (var burst = Paths.Star(50, 50, 50, 36, 14)) ink.Shape(burst, Palette.Gold, 0.2f);
        using (var disc = Paths.Circle(50, 50, 34)) ink.Flat(disc, Palette.SunCore);
        // A 74-unit box starting at 13 is centred on 50, like the burst. Any painter fits here,
        // including one returned by Seed or SeedRow.
        ink.InBoxAt(13, 13, 74, motif);
    };

    /// <summary><paramref name="count"/> green chevrons pointing up: more.</summary>
    public static Action<Ink> Up(int count) => ink => Chevrons(ink, count, 0, Palette.ButtonGreen);

    /// <summary><paramref name="count"/> red chevrons pointing down: less to pay.</summary>
    public static Action<Ink> Down(int count) => ink => Chevrons(ink, count, 180, Palette.Red);

    /// <summary><paramref name="count"/> blue chevrons pointing right: faster.</summary>
    public static Action<Ink> Faster(int count) => ink => Chevrons(ink, count, 90, Palette.Blue);

    /// <summary><paramref name="count"/> green plus signs: extra.</summary>
    public static Action<Ink> Plus(int count) => ink =>
    {
        // A single sign is large and centred (12 + 76 + 12 = 100); several share the square at
        // half its size.
        var size = count == 1 ? 76f : 50f;
        for (var i = 0; i < count; i++)
        {
            // The signs spread evenly between x 0 and 50: three of them land at 0, 25 and 50, at
            // heights 8, 42 and 8. The separate case for one sign avoids dividing zero by zero,
            // which would give NaN.
            var x = count == 1 ? 12f : i * (100 - size) / (count - 1);
            var y = count == 1 ? 12f : (i % 2 == 0 ? 8f : 42f);
            ink.InBoxAt(x, y, size, PlusSign);
        }
    };

    private static void PlusSign(Ink ink)
    {
        using var plus = Paths.Polygon(36, 4, 64, 4, 64, 36, 96, 36, 96, 64, 64, 64, 64, 96, 36, 96, 36, 64, 4, 64, 4, 36, 36, 36);
        ink.Shape(plus, Palette.ButtonGreen, 0.2f);
    }

    /// <summary>
    /// The chevrons are laid out pointing up, and a clockwise turn about the centre gives the other
    /// directions: 90 for right, 180 for down. A count of 0 draws nothing.
    /// </summary>
    private static void Chevrons(Ink ink, int count, float degrees, SKColor color)
    {
        ink.Canvas.Save();
        ink.Canvas.RotateDegrees(degrees, 50, 50);
        var step = 26f;
        // Moves the first chevron up by half a step for each further one: a count of 1 starts at y
        // 34, a count of 2 at 21 and 47.
        var top = 50 - (count - 1) * step / 2 - 16;
        for (var i = 0; i < count; i++)
        {
            var y = top + i * step;
            // At the centre the arm is 24 thick, so a step of 26 leaves a narrow gap between
            // neighbours.
            using var chevron = Paths.Polygon(50, y, 90, y + 34, 72, y + 44, 50, y + 24, 28, y + 44, 10, y + 34);
            ink.Shape(chevron, color, 0.25f);
        }
        ink.Canvas.Restore();
    }

    private static void SpeedLines(Ink ink, float x0, float x1, float y, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Centres the lines on y, 14 apart: three give -14, 0 and 14, four give -21, -7, 7 and
            // 21. The float divisor keeps the half step that integer division would drop.
            var dy = (i - (count - 1) / 2f) * 14;
            // Outer lines start further right in proportion to their distance from the middle, by
            // 5.6 at an offset of 14, and all end at x1.
            ink.Line(x0 + Math.Abs(dy) * 0.4f, y + dy, x1, y + dy, Palette.Outline, 5);
        }
    }

    private static void SeedAt(Ink ink, float cx, float cy, float r, SKColor color)
    {
        using var seed = Paths.Circle(cx, cy, r);
        ink.Shape(seed, color, 0.3f);
        // The highlight is set in fractions of the radius, so it stays in the upper left at any
        // seed size.
        ink.Glint(new SKRect(cx - r * 0.7f, cy - r * 0.75f, cx, cy - r * 0.1f), 0.7f);
    }

    /// <summary>
    /// The caller disposes the path. Its bottom is the y of the base, and the tip lies the height
    /// above it.
    /// </summary>
    private static SKPath FlamePath(float cx, float bottom, float halfWidth, float height)
    {
        var p = new SKPath();
        var top = bottom - height;
        p.MoveTo(cx, top);
        // Goes down the right side to the widest point, at 70 percent of the height: for the outer
        // flame, 4 + 65.8 = 69.8.
        p.CubicTo(cx + halfWidth * 0.4f, top + height * 0.3f, cx + halfWidth, top + height * 0.45f, cx + halfWidth, top + height * 0.7f);
        p.CubicTo(cx + halfWidth, bottom - height * 0.05f, cx + halfWidth * 0.5f, bottom, cx, bottom);
        p.CubicTo(cx - halfWidth * 0.5f, bottom, cx - halfWidth, bottom - height * 0.05f, cx - halfWidth, top + height * 0.7f);
        // The control points differ from those on the right, so the two sides of the tip are not
        // exact mirrors.
        p.CubicTo(cx - halfWidth, top + height * 0.5f, cx - halfWidth * 0.6f, top + height * 0.35f, cx, top);
        p.Close();
        return p;
    }
}

/*
 * Holds the world layout of the battlefield and paints its backdrop and lawn from the same
 * constants. World units have y pointing up, while the painters use points with y pointing down,
 * 100 to a unit; Px and Py convert between them for the backdrop. Backdrop works out the edges of
 * the lawn and street, then calls one helper per area from back to front, so moving a call changes
 * what is hidden. Lawn paints in its own coordinates, starting at 0, and matches the backdrop only
 * when it is centred at LawnCenterX and LawnCenterY.
 */
using SkiaSharp;

namespace Game.Content.Art;

/// <summary>
/// The battlefield: the backdrop (sky, hedge, the house at the left, the patio, the street at the right) and the
/// striped lawn of 5 rows by 9 columns that lies over it.
/// </summary>
public static class LawnArt
{
    // World layout: cells 1.6 wide from x -4.1, rows 1.65 tall from y 3.025 down.
    public const float CellWidth = 1.6f;
    public const float RowHeight = 1.65f;
    public const float LawnLeft = -4.1f;
    /// <summary>
    /// The top edge in world units; rows are counted downward from it, so the lawn ends at 3.025 -
    /// 5 * 1.65 = -5.225, inside the backdrop's lower edge at -6.5.
    /// </summary>
    public const float LawnTop = 3.025f;
    public const int Rows = 5;
    public const int Columns = 9;

    // The backdrop spans x -17..23 and y -6.5..5.5, wide enough for a camera that pans over to the street;
    // its centre is where the level places it.
    public const float BackdropLeft = -17f;
    public const float BackdropTop = 5.5f;
    public const float BackdropWidth = 40f;
    /// <summary>
    /// Must stay to the right of the lawn, which ends at -4.1 + 9 * 1.6 = 10.3. The 0.7 units
    /// between them become the kerb, 70 points wide.
    /// </summary>
    public const float StreetLeft = 11f;
    public const float StreetRight = 15.5f;
    public const float BackdropHeight = 12f;

    public static float BackdropCenterX => BackdropLeft + BackdropWidth / 2;
    /// <summary>
    /// Subtracts half the height because world y points up: 5.5 - 6 = -0.5. LawnCenterY does the
    /// same and gives -1.1.
    /// </summary>
    public static float BackdropCenterY => BackdropTop - BackdropHeight / 2;
    public static float LawnCenterX => LawnLeft + Columns * CellWidth / 2;
    public static float LawnCenterY => LawnTop - Rows * RowHeight / 2;

    /// <summary>
    /// Sizes are world units times 100, so the backdrop is 4000 by 1200 points and the lawn 1440 by
    /// 825. The mower's 100-unit box is fitted to the smaller side, scaled by 0.9 and centred with
    /// 15 points free at the left and right.
    /// </summary>
    public static IEnumerable<SpriteArt> All()
    {
        yield return SpriteArt.World(ArtPaths.Backdrop, BackdropWidth * 100, BackdropHeight * 100, Backdrop);
        yield return SpriteArt.World(ArtPaths.Lawn, Columns * CellWidth * 100, Rows * RowHeight * 100, Lawn);
        yield return SpriteArt.World(ArtPaths.Mower, 120, 90, ink => ink.InBox(120, 90, ToolIcons.Mower));
    }

    // Backdrop points from world coordinates.
    private static float Px(float x) => (x - BackdropLeft) * 100;
    /// <summary>
    /// Flips the axis as well as scaling: the lawn's top at 3.025 gives (5.5 - 3.025) * 100 = 247.5
    /// points from the top of the picture.
    /// </summary>
    private static float Py(float y) => (BackdropTop - y) * 100;

    /// <summary>
    /// Paints strictly from back to front. The hedge, street, kerb and patio overlap the ground and
    /// each other's borders, the house stands over the yard, and the soil rim comes after the patio
    /// and kerb so that it lies on both.
    /// </summary>
    private static void Backdrop(Ink ink)
    {
        var c = ink.Canvas;
        float w = BackdropWidth * 100, h = BackdropHeight * 100;
        float lawnL = Px(LawnLeft), lawnR = Px(LawnLeft + Columns * CellWidth);
        float lawnT = Py(LawnTop), lawnB = Py(LawnTop - Rows * RowHeight);

        using (var sky = Paths.RoundRect(0, 0, w, lawnT, 0)) ink.Vertical(sky, Palette.Sky, Palette.SkyLow, false);
        // Whole steps of 470 only: 4000 / 470 is cut to 8 clouds. The Hash offset makes the gaps
        // uneven. Throughout this class each call to Hash has its own last number, so that x, y
        // and size are not computed from the same input.
        for (var i = 0; i < (int)(w / 470); i++)
        {
            var cx = 300 + i * 470 + ArtNoise.Hash(i, 1) * 120;
            using var cloud = new SKPath();
            // The three ovals share the bottom y 90, which gives the cloud a level base. They form
            // one path, so the translucent white is laid once, without brighter patches where they
            // overlap.
            cloud.AddOval(new SKRect(cx - 70, 40, cx + 10, 90));
            cloud.AddOval(new SKRect(cx - 30, 20, cx + 60, 90));
            cloud.AddOval(new SKRect(cx + 20, 45, cx + 90, 90));
            ink.Flat(cloud, Palette.White.WithAlpha(200));
        }

        // Ground under everything: soil, then the street and the patio on top.
        using (var ground = Paths.RoundRect(0, lawnT - 40, w, h - lawnT + 40, 0)) ink.Flat(ground, Palette.SoilDark);
        // The hedge spans y 177.5 to 257.5 and so hides the line where the sky ends at 247.5. It
        // stops at the street.
        Hedge(ink, 0, lawnT - 70, Px(StreetLeft), 80);
        FarSide(ink, Px(StreetRight), lawnT - 40, w - Px(StreetRight), h - lawnT + 40);
        Street(ink, Px(StreetLeft), 0, Px(StreetRight) - Px(StreetLeft), h);
        Kerb(ink, lawnR, lawnT - 30, Px(StreetLeft) - lawnR, h - lawnT + 30);
        Patio(ink, Px(-5.2f), lawnT - 30, lawnL - Px(-5.2f), h - lawnT + 30);
        using (var yard = Paths.RoundRect(0, lawnT - 40, Px(-7.6f), h - lawnT + 40, 0)) ink.Flat(yard, Palette.GrassEdge);
        House(ink, Px(-7.8f), 40, Px(-5.2f) - Px(-7.8f) + 10, h - 40);

        // A soil rim frames the lawn.
        using (var rim = Paths.RoundRect(lawnL - 14, lawnT - 14, lawnR - lawnL + 28, lawnB - lawnT + 28, 18))
            ink.Shape(rim, Palette.Soil, 0.2f);
        // Starts 30 below the lawn and runs 10 past the bottom of the picture, which leaves no
        // soil showing under it.
        using (var front = Paths.RoundRect(lawnL - 40, lawnB + 30, lawnR - lawnL + 80, h - lawnB - 20, 12))
            ink.Flat(front, Palette.GrassEdge);
        c.Save();
        for (var i = 0; i < 60; i++)
        {
            var x = lawnL - 30 + i * (lawnR - lawnL + 60) / 60f;
            using var tuft = Paths.Oval(x, lawnB + 38 + ArtNoise.Hash(i, 2) * 20, 22, 12);
            ink.Flat(tuft, Palette.GrassDark);
        }
        c.Restore();
    }

    /// <summary>
    /// Bushes are 80 wide and start every 60, so neighbours overlap by 20, and the rectangle behind
    /// them fills the gaps below. The contours are not merged, so the outline also follows the
    /// inner arcs and separates the bushes.
    /// </summary>
    private static void Hedge(Ink ink, float x, float y, float w, float h)
    {
        using var hedge = new SKPath();
        hedge.AddRect(new SKRect(x, y + h * 0.4f, x + w, y + h));
        for (var bx = x; bx < x + w; bx += 60)
            hedge.AddOval(new SKRect(bx - 10, y + ArtNoise.Hash((int)bx, 3) * 14, bx + 70, y + h * 0.9f));
        ink.Shape(hedge, Palette.LeafDark, 0.25f);
        var colors = new[] { Palette.Red, Palette.Gold, Palette.White, Palette.Purple };
        // The limit is a float, so a started step still gets a flower: 2800 / 90 = 31.1 gives 32.
        // The colours repeat after four.
        for (var i = 0; i < w / 90; i++)
        {
            var fx = x + 30 + i * 90 + ArtNoise.Hash(i, 9) * 40;
            var fy = y + h * 0.35f + ArtNoise.Hash(i, 10) * h * 0.4f;
            using var bloom = Paths.Circle(fx, fy, 7);
            ink.Shape(bloom, colors[i % colors.Length], 0.2f);
        }
    }

    private static void Street(Ink ink, float x, float y, float w, float h)
    {
        using (var road = Paths.RoundRect(x, y, w, h, 0)) ink.Shape(road, Palette.Asphalt, 0.15f, false);
        var mid = x + w * 0.55f;
        // Dashes are 70 long at steps of 140, so the gaps are as long as the dashes. Over 1200
        // points they start at 30, 170 and so on to 1150, and the last one runs past the lower
        // edge.
        for (var dy = y + 30; dy < y + h; dy += 140)
        {
            using var dash = Paths.RoundRect(mid - 8, dy, 16, 70, 4);
            ink.Flat(dash, Palette.White.WithAlpha(210));
        }
        for (var i = 0; i < 40; i++)
        {
            using var pebble = Paths.Circle(x + ArtNoise.Hash(i, 4) * w, y + ArtNoise.Hash(i, 5) * h, 3 + ArtNoise.Hash(i, 6) * 4);
            ink.Flat(pebble, Palette.AsphaltDark);
        }
    }

    /// <summary>Beyond the street: a pavement, a wild verge and a leaning fence, where the zombies come from.</summary>
    private static void FarSide(Ink ink, float x, float y, float w, float h)
    {
        var verge = Palette.Shade(Palette.GrassEdge, 0.25f);
        using (var ground = Paths.RoundRect(x, y, w, h, 0)) ink.Vertical(ground, verge, Palette.Shade(verge, 0.2f), false);
        // The pavement starts at 0 rather than y, so that it runs beside the road for the whole
        // height of the picture.
        using (var walk = Paths.RoundRect(x, 0, 90, y + h, 0)) ink.Shape(walk, Palette.StoneDark, 0.15f);
        for (var sy = 60f; sy < y + h; sy += 80) ink.Line(x, sy, x + 90, sy, Palette.Shade(Palette.StoneDark, 0.2f), 3);
        for (var i = 0; x + 150 + i * 70 < x + w; i++)
        {
            var px = x + 150 + i * 70;
            // Only the upper points of a plank are moved by lean, so its foot stays in place. A
            // Hash of 0.5 means upright, and 0 or 1 would mean 7 points to the left or right.
            var lean = (ArtNoise.Hash(i, 11) - 0.5f) * 14;
            using var plank = Paths.Polygon(px, y + 70, px + 34, y + 70, px + 34 + lean, y - 40, px + 17 + lean, y - 60, px + lean, y - 40);
            ink.Shape(plank, Palette.Shade(Palette.Wood, 0.25f), 0.2f);
        }
        // The rail is painted after the planks so that it crosses in front of them; its ends
        // differ by 4 points in height.
        ink.Line(x + 140, y - 10, x + w, y - 6, Palette.WoodDark, 10);
        for (var i = 0; i < 14; i++)
        {
            var bx = x + 140 + ArtNoise.Hash(i, 12) * (w - 180);
            var by = y + 140 + ArtNoise.Hash(i, 13) * (h - 220);
            using var weed = Paths.Polygon(bx - 16, by + 10, bx - 6, by - 18, bx, by + 4, bx + 8, by - 22, bx + 16, by + 10);
            ink.Flat(weed, Palette.Shade(verge, 0.3f));
        }
    }

    private static void Kerb(Ink ink, float x, float y, float w, float h)
    {
        using (var walk = Paths.RoundRect(x, y, w, h, 0)) ink.Shape(walk, Palette.Stone, 0.15f);
        for (var sy = y + 60; sy < y + h; sy += 80) ink.Line(x, sy, x + w, sy, Palette.StoneDark, 3);
        // Covers the last 16 points beside the street, and comes after the joints so that they
        // stop at the edge stone.
        using (var edge = Paths.RoundRect(x + w - 16, y, 16, h, 0)) ink.Shape(edge, Palette.StoneDark, 0.1f);
    }

    private static void Patio(Ink ink, float x, float y, float w, float h)
    {
        using (var floor = Paths.RoundRect(x, y, w, h, 0)) ink.Shape(floor, Palette.Stone, 0.15f);
        for (var row = 0; y + row * 70 < y + h; row++)
        {
            var ty = y + row * 70;
            ink.Line(x, ty, x + w, ty, Palette.StoneDark, 3);
            // Odd rows are shifted by half a tile, 35 of 70, so upright joints do not line up from
            // one row to the next.
            var off = row % 2 == 0 ? 0 : 35;
            for (var tx = x + off; tx < x + w; tx += 70) ink.Line(tx, ty, tx, ty + 70, Palette.StoneDark, 3);
        }
        // The home line: a low brick edge the zombies must not cross.
        using var brick = Paths.RoundRect(x + w - 34, y, 20, h, 6);
        ink.Shape(brick, Palette.Roof, 0.2f);
    }

    private static void House(Ink ink, float x, float y, float w, float h)
    {
        using (var wall = Paths.RoundRect(x - 20, y + 170, w, h - 170, 10)) ink.Shape(wall, Palette.Wall, 0.2f);
        for (var sy = y + 220; sy < y + h; sy += 50) ink.Line(x, sy, x + w - 24, sy, Palette.WallShade, 3);
        // Painted before the roof, which hides the chimney's foot and leaves it rising from behind
        // the slope. The eaves come after the roof to cover its lower edge.
        using (var chimney = Paths.RoundRect(x + w * 0.62f, y + 40, 50, 110, 4)) ink.Shape(chimney, Palette.RoofDark, 0.2f);
        using (var roof = Paths.Polygon(x - 40, y + 190, x + w * 0.35f, y, x + w + 30, y + 190))
            ink.Shape(roof, Palette.Roof, 0.3f);
        using (var eaves = Paths.RoundRect(x - 50, y + 182, w + 90, 20, 6)) ink.Shape(eaves, Palette.WoodDark, 0.2f);
        // Each tile line joins the points a share t of the way up the two slopes. With t 0.5 the
        // line lies 95 above the roof's base and runs between the midpoints of both slopes. Shares
        // 0 and 1 are left out, being the base and the tip.
        for (var i = 1; i < 4; i++)
        {
            var t = i / 4f;
            ink.Line(x - 40 + (x + w * 0.35f - x + 40) * t, y + 190 - 190 * t, x + w + 30 - (x + w + 30 - x - w * 0.35f) * t,
                y + 190 - 190 * t, Palette.RoofDark, 3);
        }
        for (var i = 0; i < 2; i++)
        {
            var wy = y + 280 + i * 260;
            using var frame = Paths.RoundRect(x + 50, wy, 150, 130, 10);
            ink.Shape(frame, Palette.Window, 0.25f);
            ink.Line(x + 125, wy, x + 125, wy + 130, Palette.Outline, 5);
            ink.Line(x + 50, wy + 65, x + 200, wy + 65, Palette.Outline, 5);
            ink.Glint(new SKRect(x + 60, wy + 8, x + 110, wy + 45), 0.7f);
            FlowerBox(ink, x + 40, wy + 130, 170, i);
        }
        using (var door = Paths.RoundRect(x + 70, y + 820, 110, 210, 40)) ink.Shape(door, Palette.Wood, 0.3f);
        using (var step = Paths.RoundRect(x + 50, y + 1025, 150, 26, 6)) ink.Shape(step, Palette.StoneDark, 0.2f);
        using (var knob = Paths.Circle(x + 160, y + 930, 8)) ink.Shape(knob, Palette.Gold);
    }

    /// <summary>
    /// The first and last flowers stand 18 in from the ends with equal gaps between: for w 170 the
    /// step is 134 / 4 = 33.5. The seed turns the colour order, so seed 0 starts with red and seed
    /// 1 with gold. The box is painted last and hides the lower part of the leaves.
    /// </summary>
    private static void FlowerBox(Ink ink, float x, float y, float w, int seed)
    {
        var colors = new[] { Palette.Red, Palette.Gold, Palette.Purple, Palette.White };
        for (var f = 0; f < 5; f++)
        {
            var fx = x + 18 + f * (w - 36) / 4;
            using var leaf = Paths.Oval(fx, y - 4, 12, 8);
            ink.Flat(leaf, Palette.LeafDark);
            using var bloom = Paths.Circle(fx, y - 12, 9);
            ink.Shape(bloom, colors[(f + seed) % colors.Length], 0.2f);
        }
        using var box = Paths.RoundRect(x, y - 4, w, 26, 5);
        ink.Shape(box, Palette.Wood, 0.25f);
    }

    /// <summary>
    /// Cells alternate like a chessboard, light where row plus column is even, so the top left cell
    /// is light. Each row finishes with its band, which must follow the cells and tufts it
    /// brightens.
    /// </summary>
    private static void Lawn(Ink ink)
    {
        float cw = CellWidth * 100, rh = RowHeight * 100;
        for (var r = 0; r < Rows; r++)
        {
            for (var col = 0; col < Columns; col++)
            {
                var light = (r + col) % 2 == 0;
                using var cell = Paths.RoundRect(col * cw, r * rh, cw, rh, 0);
                ink.Flat(cell, light ? Palette.GrassLight : Palette.GrassDark);
                for (var t = 0; t < 7; t++)
                {
                    // r * 9 + col gives each cell its own number as long as there are 9 columns;
                    // with more, cells of neighbouring rows would share a tuft pattern. The margin
                    // of 14 leaves room for a tuft, which reaches at most 10 points from its
                    // centre along either axis.
                    var tx = col * cw + 14 + ArtNoise.Hash(r * 9 + col, t, 7) * (cw - 28);
                    var ty = r * rh + 14 + ArtNoise.Hash(r * 9 + col, t, 8) * (rh - 28);
                    Tuft(ink, tx, ty, light ? Palette.GrassDark : Palette.GrassEdge);
                }
            }
            // Mown stripes along each row: a soft light band at the top of the row.
            using var band = Paths.RoundRect(0, r * rh + 6, Columns * cw, 18, 9);
            ink.Flat(band, Palette.White.WithAlpha(26));
        }
    }

    /// <summary>
    /// A zigzag of two blades with tips 8 and 10 above the centre. Alpha 170 replaces the alpha of
    /// the colour passed in and lets the cell show through.
    /// </summary>
    private static void Tuft(Ink ink, float x, float y, SKColor color)
    {
        using var p = new SKPath();
        p.MoveTo(x - 9, y + 6);
        p.LineTo(x - 4, y - 8);
        p.LineTo(x, y + 4);
        p.LineTo(x + 4, y - 10);
        p.LineTo(x + 9, y + 6);
        p.Close();
        ink.Flat(p, color.WithAlpha(170));
    }
}

/*
 * Builds closed SkiaSharp outlines from plain numbers, in Skia's coordinates where y grows
 * downward. A call allocates a new SKPath, adds or traces one figure and hands it over, keeping no
 * reference, so the caller owns the path and should dispose it once it is painted. Nothing is
 * shared between calls.
 */
using SkiaSharp;

namespace Game.Content.Art;

/// <summary>Path builders for the shapes the painters reuse.</summary>
public static class Paths
{
    /// <summary>
    /// Takes the top-left corner and the size, while SKRect wants left, top, right and bottom,
    /// hence the sums.
    /// </summary>
    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r) => Oval(cx, cy, r, r);

    /// <summary>A closed polygon through the given x, y pairs.</summary>
    public static SKPath Polygon(params float[] xy)
    {
        // Needs an even count of numbers, at least two: the first pair starts the figure, and an
        // odd count would make the last xy[i + 1] throw.
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        p.Close();
        return p;
    }

    /// <summary>A star of <paramref name="points"/> points, the first pointing up.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points)
    {
        var p = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Steps half a point's angle at a time from straight up. Nine points give 18 corners
            // 20 degrees apart, even ones on the outer radius, odd ones on the inner.
            var a = -MathF.PI / 2 + i * MathF.PI / points;
            var x = cx + r * MathF.Cos(a);
            var y = cy + r * MathF.Sin(a);
            if (i == 0) p.MoveTo(x, y);
            else p.LineTo(x, y);
        }
        p.Close();
        return p;
    }

    /// <summary>A heraldic shield filling the box, pointed at the bottom.</summary>
    public static SKPath Shield(float x, float y, float w, float h)
    {
        var p = new SKPath();
        p.MoveTo(x + w * 0.5f, y);
        // The first two curves run down the right side to the tip, the next two mirror them back
        // up the left.
        p.CubicTo(x + w * 0.75f, y + h * 0.08f, x + w, y + h * 0.06f, x + w, y + h * 0.1f);
        p.CubicTo(x + w, y + h * 0.55f, x + w * 0.8f, y + h * 0.82f, x + w * 0.5f, y + h);
        p.CubicTo(x + w * 0.2f, y + h * 0.82f, x, y + h * 0.55f, x, y + h * 0.1f);
        p.CubicTo(x, y + h * 0.06f, x + w * 0.25f, y + h * 0.08f, x + w * 0.5f, y);
        p.Close();
        return p;
    }

    /// <summary>A rounded gem: a hexagon with a flat top.</summary>
    public static SKPath Gem(float cx, float cy, float r)
    {
        var p = new SKPath();
        for (var i = 0; i < 6; i++)
        {
            var a = MathF.PI / 6 + i * MathF.PI / 3;
            var x = cx + r * MathF.Cos(a);
            var y = cy + r * MathF.Sin(a);
            if (i == 0) p.MoveTo(x, y);
            else p.LineTo(x, y);
        }
        p.Close();
        return p;
    }
}

using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Draws one object's painted look in its local coordinates: shapes and images become screen quads through
/// <see cref="World"/>, text becomes a text command at the scaled pixel size.
/// </summary>
public readonly struct UiCanvas
{
    private const int MaxCornerSegments = 8;

    // Contour scratch space: drawing runs on one thread per host and never nests.
    [ThreadStatic] private static Vector2[]? _outer;
    [ThreadStatic] private static Vector2[]? _inner;

    public UiCanvas(DrawList list, Matrix3x2 world, float alpha)
    {
        List = list;
        World = world;
        Alpha = alpha;
        Scale = MathF.Sqrt(MathF.Abs(world.M11 * world.M22 - world.M12 * world.M21));
    }

    public DrawList List { get; }
    public Matrix3x2 World { get; }
    public float Alpha { get; }

    /// <summary>Screen pixels per local unit.</summary>
    public float Scale { get; }

    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color, Texture? texture = null, RectInt source = default)
    {
        if (color.A * Alpha <= 0f) return;
        List.Add(new DrawCommand
        {
            Kind = DrawKind.Quad,
            Texture = texture,
            Source = source,
            Color = color.WithAlpha(color.A * Alpha),
            P0 = Vector2.Transform(a, World),
            P1 = Vector2.Transform(b, World),
            P2 = Vector2.Transform(c, World),
            P3 = Vector2.Transform(d, World),
            Brightness = 1f,
            Saturation = 1f,
        });
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Quad(a, b, c, c, color);

    public void Rect(float x, float y, float w, float h, Color color) =>
        Quad(new(x, y), new(x + w, y), new(x + w, y + h), new(x, y + h), color);

    /// <summary>A rectangle with rounded corners, filled and optionally outlined inside its edge.</summary>
    public void RoundRect(float x, float y, float w, float h, float radius, Color fill, Color line = default, float lineSize = 0f)
    {
        if (w <= 0 || h <= 0) return;
        radius = Math.Clamp(radius, 0f, MathF.Min(w, h) * 0.5f);
        if (radius <= 0f && lineSize <= 0f)
        {
            Rect(x, y, w, h, fill);
            return;
        }
        var segments = Segments(radius);
        var n = Contour(ref _outer, x, y, w, h, radius, segments);
        var outer = _outer;
        if (lineSize <= 0f || line.A <= 0f)
        {
            FillContour(outer, segments, fill);
            return;
        }
        Contour(ref _inner, x + lineSize, y + lineSize, w - 2 * lineSize, h - 2 * lineSize, MathF.Max(0f, radius - lineSize), segments);
        var inner = _inner;
        FillContour(inner, segments, fill);
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            Quad(outer[i], outer[j], inner[j], inner[i], line);
        }
    }

    public void Circle(float cx, float cy, float r, Color fill, Color line = default, float lineSize = 0f) =>
        RoundRect(cx - r, cy - r, 2 * r, 2 * r, r, fill, line, lineSize);

    /// <summary>The sprite's region stretched over a rectangle.</summary>
    public void Image(Sprite? sprite, float x, float y, float w, float h, Color tint)
    {
        if (sprite == null) return;
        Quad(new(x, y), new(x + w, y), new(x + w, y + h), new(x, y + h), tint, sprite.Texture, sprite.Rect);
    }

    /// <summary>
    /// One line of text with its top-left at (x, y), <paramref name="size"/> in local units. The pixel size is
    /// rounded to whole pixels so the renderer rasterises a few crisp sizes rather than one per scale.
    /// </summary>
    public void Text(string? text, float x, float y, float size, Color color, bool bold)
    {
        if (string.IsNullOrEmpty(text) || color.A * Alpha <= 0f) return;
        var p = Vector2.Transform(new Vector2(x, y), World);
        List.AddText(text, p.X, p.Y, MathF.Max(1f, MathF.Round(size * Scale)), color.WithAlpha(color.A * Alpha), bold);
    }

    private int Segments(float radius) => Math.Clamp((int)(radius * Scale / 3f), 2, MaxCornerSegments);

    /// <summary>Fills a contour with horizontal slices: each corner step pairs a right point with its mirror on the left.</summary>
    private void FillContour(Vector2[] pts, int segments, Color color)
    {
        var n = segments + 1;
        for (var k = 0; k < segments; k++)
        {
            // Top cap: top-right corner (0) against top-left corner (3); bottom cap: corner 1 against corner 2.
            Quad(pts[3 * n + segments - k], pts[k], pts[k + 1], pts[3 * n + segments - k - 1], color);
            Quad(pts[2 * n + segments - k], pts[n + k], pts[n + k + 1], pts[2 * n + segments - k - 1], color);
        }
        Quad(pts[3 * n], pts[segments], pts[n], pts[2 * n + segments], color);
    }

    /// <summary>Fills <paramref name="pts"/> with the rounded rectangle's outline, clockwise; returns the point count.</summary>
    private static int Contour([NotNull] ref Vector2[]? pts, float x, float y, float w, float h, float r, int segments)
    {
        var count = 4 * (segments + 1);
        if (pts == null || pts.Length < count) pts = new Vector2[4 * (MaxCornerSegments + 1)];
        Span<Vector2> centres = stackalloc Vector2[]
        {
            new(x + w - r, y + r), new(x + w - r, y + h - r), new(x + r, y + h - r), new(x + r, y + r),
        };
        var k = 0;
        for (var corner = 0; corner < 4; corner++)
        {
            var start = -MathF.PI / 2 + corner * MathF.PI / 2;
            for (var s = 0; s <= segments; s++)
            {
                var a = start + s * (MathF.PI / 2) / segments;
                pts[k++] = centres[corner] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            }
        }
        return count;
    }
}

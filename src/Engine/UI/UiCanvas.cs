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

    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color, Texture texture = null, RectInt source = default)
    {
        if (color.A * Alpha <= 0f) return;
        List.Add(new DrawCommand
        {
            Kind = DrawKind.Quad, Texture = texture, Source = source, Color = color.WithAlpha(color.A * Alpha),
            P0 = Vector2.Transform(a, World), P1 = Vector2.Transform(b, World),
            P2 = Vector2.Transform(c, World), P3 = Vector2.Transform(d, World),
            Brightness = 1f, Saturation = 1f,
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
        var outer = Contour(x, y, w, h, radius);
        var centre = new Vector2(x + w * 0.5f, y + h * 0.5f);
        if (lineSize <= 0f || line.A <= 0f)
        {
            for (var i = 0; i < outer.Length; i++) Triangle(centre, outer[i], outer[(i + 1) % outer.Length], fill);
            return;
        }
        var inner = Contour(x + lineSize, y + lineSize, w - 2 * lineSize, h - 2 * lineSize, MathF.Max(0f, radius - lineSize), Segments(radius));
        for (var i = 0; i < inner.Length; i++)
        {
            var j = (i + 1) % inner.Length;
            Triangle(centre, inner[i], inner[j], fill);
            Quad(outer[i], outer[j], inner[j], inner[i], line);
        }
    }

    public void Circle(float cx, float cy, float r, Color fill, Color line = default, float lineSize = 0f) =>
        RoundRect(cx - r, cy - r, 2 * r, 2 * r, r, fill, line, lineSize);

    /// <summary>The sprite's region stretched over a rectangle.</summary>
    public void Image(Sprite sprite, float x, float y, float w, float h, Color tint)
    {
        if (sprite == null) return;
        Quad(new(x, y), new(x + w, y), new(x + w, y + h), new(x, y + h), tint, sprite.Texture, sprite.Rect);
    }

    /// <summary>One line of text with its top-left at (x, y), <paramref name="size"/> in local units.</summary>
    public void Text(string text, float x, float y, float size, Color color, bool bold)
    {
        if (string.IsNullOrEmpty(text) || color.A * Alpha <= 0f) return;
        var p = Vector2.Transform(new Vector2(x, y), World);
        List.AddText(text, p.X, p.Y, size * Scale, color.WithAlpha(color.A * Alpha), bold);
    }

    private int Segments(float radius) => Math.Clamp((int)(radius * Scale / 3f), 2, MaxCornerSegments);

    private Vector2[] Contour(float x, float y, float w, float h, float r, int segments = -1)
    {
        if (segments < 0) segments = Segments(r);
        var pts = new Vector2[4 * (segments + 1)];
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
        return pts;
    }
}

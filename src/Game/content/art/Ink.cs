using SkiaSharp;

namespace Game.Content.Art;

/// <summary>
/// The brushes of the house style on one canvas: shapes filled with a top-left lit gradient and a dark outline,
/// flat fills, glints and glows. Coordinates are art points, y down.
/// </summary>
public sealed class Ink
{
    public Ink(SKCanvas canvas, float outlineWidth)
    {
        Canvas = canvas;
        OutlineWidth = outlineWidth;
    }

    public SKCanvas Canvas { get; }
    public float OutlineWidth { get; }

    /// <summary>
    /// Runs <paramref name="paint"/> in a 100 by 100 box fitted (uniformly, centred) into a <paramref name="width"/>
    /// by <paramref name="height"/> area, with outlines as wide on screen as this ink's.
    /// </summary>
    public void InBox(float width, float height, Action<Ink> paint)
    {
        var k = Math.Min(width, height) / 100f;
        Canvas.Save();
        Canvas.Translate((width - 100 * k) / 2, (height - 100 * k) / 2);
        Canvas.Scale(k);
        paint(new Ink(Canvas, OutlineWidth / k));
        Canvas.Restore();
    }

    /// <summary>Runs a 100-box painter in a square of <paramref name="size"/> at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public void InBoxAt(float x, float y, float size, Action<Ink> paint)
    {
        Canvas.Save();
        Canvas.Translate(x, y);
        InBox(size, size, paint);
        Canvas.Restore();
    }

    /// <summary>Fills with <paramref name="color"/> lit from the top-left, then outlines.</summary>
    public void Shape(SKPath path, SKColor color, float shade = 0.22f, bool outline = true)
    {
        var b = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(b.Left, b.Top), new SKPoint(b.Left + b.Width * 0.6f, b.Bottom),
            new[] { Palette.Shade(color, -shade * 0.8f), color, Palette.Shade(color, shade) },
            new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Shader = shader };
        Canvas.DrawPath(path, fill);
        if (outline) Stroke(path, Palette.Outline, OutlineWidth);
    }

    /// <summary>A vertical gradient fill from <paramref name="top"/> to <paramref name="bottom"/>, outlined.</summary>
    public void Vertical(SKPath path, SKColor top, SKColor bottom, bool outline = true)
    {
        var b = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
            new[] { top, bottom }, null, SKShaderTileMode.Clamp);
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Shader = shader };
        Canvas.DrawPath(path, fill);
        if (outline) Stroke(path, Palette.Outline, OutlineWidth);
    }

    public void Flat(SKPath path, SKColor color)
    {
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };
        Canvas.DrawPath(path, fill);
    }

    public void Stroke(SKPath path, SKColor color, float width)
    {
        using var line = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            Color = color,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
        };
        Canvas.DrawPath(path, line);
    }

    public void Line(float x0, float y0, float x1, float y1, SKColor color, float width)
    {
        using var p = new SKPath();
        p.MoveTo(x0, y0);
        p.LineTo(x1, y1);
        Stroke(p, color, width);
    }

    /// <summary>A soft white glint, the mark of the top-left light.</summary>
    public void Glint(SKRect oval, float alpha = 0.7f)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(oval.MidX, oval.MidY), Math.Max(oval.Width, oval.Height) / 2,
            new[] { Palette.Highlight.WithAlpha((byte)(255 * alpha)), Palette.Highlight.WithAlpha(0) }, null, SKShaderTileMode.Clamp);
        using var fill = new SKPaint { IsAntialias = true, Shader = shader };
        Canvas.DrawOval(oval, fill);
    }

    /// <summary>A radial glow that fades to nothing at <paramref name="radius"/>.</summary>
    public void Glow(float cx, float cy, float radius, SKColor color, float innerAlpha = 1f)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius,
            new[] { color.WithAlpha((byte)(255 * innerAlpha)), color.WithAlpha((byte)(90 * innerAlpha)), color.WithAlpha(0) },
            new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
        using var fill = new SKPaint { IsAntialias = true, Shader = shader };
        Canvas.DrawCircle(cx, cy, radius, fill);
    }

    /// <summary>
    /// Runs <paramref name="paint"/> with its colours pushed toward grey (<paramref name="saturation"/> below 1) or
    /// away from it, by luma: the sprite shader's "_Saturation" undoes it exactly (0.5 here, 2 there).
    /// </summary>
    public void Saturated(float saturation, Action<Ink> paint)
    {
        using var filter = SKColorFilter.CreateColorMatrix(SaturationMatrix(saturation));
        using var layer = new SKPaint { ColorFilter = filter };
        Canvas.SaveLayer(layer);
        paint(this);
        Canvas.Restore();
    }

    /// <summary>The colour matrix of grey + <paramref name="s"/> * (colour - grey), grey the luma of the colour.</summary>
    private static float[] SaturationMatrix(float s)
    {
        const float R = 0.299f, G = 0.587f, B = 0.114f;
        var k = 1 - s;
        return new[]
        {
            k * R + s, k * G, k * B, 0, 0,
            k * R, k * G + s, k * B, 0, 0,
            k * R, k * G, k * B + s, 0, 0,
            0, 0, 0, 1, 0,
        };
    }

    /// <summary>A soft shadow on the ground under a thing.</summary>
    public void GroundShadow(SKRect oval)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(oval.MidX, oval.MidY), oval.Width / 2,
            new[] { Palette.Shadow, Palette.Shadow.WithAlpha(0) }, null, SKShaderTileMode.Clamp);
        using var fill = new SKPaint { IsAntialias = true, Shader = shader };
        Canvas.Save();
        Canvas.Scale(1, oval.Height / oval.Width, oval.MidX, oval.MidY);
        Canvas.DrawCircle(oval.MidX, oval.MidY, oval.Width / 2, fill);
        Canvas.Restore();
    }
}

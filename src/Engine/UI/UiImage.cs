/*
 * Draws a sprite or plain rectangle, whole or cut to a fraction. DrawSelf hands the properties to
 * the static DrawFilled, which needs no UiImage and picks the way to cut. A vertical fill is one
 * shortened quad; a radial fill is a fan of triangles for plain colour, or a grid of small quads
 * for a sprite.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A sprite (or, without one, a solid rectangle of <see cref="Color"/>) that can be partly filled, as for cooldowns.</summary>
public class UiImage : UiObject
{
    private const int RadialSteps = 32;
    private const int RadialCells = 12;
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public UiFillMethod FillMethod { get; set; }

    /// <summary>0 draws nothing, 1 the whole image.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    protected override void DrawSelf(in UiCanvas canvas) => DrawFilled(canvas, Sprite, 0, 0, Width, Height, Color, FillMethod, _fillAmount);

    internal static void DrawFilled(in UiCanvas canvas, Sprite? sprite, float x, float y, float w, float h, Color color,
        UiFillMethod method, float amount)
    {
        // None ignores the amount, even 0. A full radial fill also ends here, which spares it the
        // triangles or cells.
        if (method == UiFillMethod.None || amount >= 1f)
        {
            if (sprite != null) canvas.Image(sprite, x, y, w, h, color);
            else canvas.Rect(x, y, w, h, color);
            return;
        }
        if (amount <= 0f) return;
        if (method == UiFillMethod.Vertical)
        {
            if (sprite == null)
            {
                canvas.Rect(x, y, w, h * amount, color);
                return;
            }
            var r = sprite.Rect;
            // The source is cut in the same proportion as the target, so the picture is cropped,
            // not squashed: 64 rows at 0.25 give 16. At least one row is kept, so tiny amounts
            // still have a source.
            var src = new RectInt(r.X, r.Y, r.Width, Math.Max(1, (int)MathF.Round(r.Height * amount)));
            var fh = h * amount;
            canvas.Quad(new(x, y), new(x + w, y), new(x + w, y + fh), new(x, y + fh), color, sprite.Texture, src);
            return;
        }
        if (sprite == null) Pie(canvas, x, y, w, h, color, amount);
        else RadialCellsOf(canvas, sprite, x, y, w, h, color, amount);
    }

    private static void Pie(in UiCanvas canvas, float x, float y, float w, float h, Color color, float amount)
    {
        var c = new Vector2(x + w / 2, y + h / 2);
        // About one step per 6 pixels of the perimeter of the filled turn.
        var full = Math.Clamp((int)((w + h) * canvas.Scale / 6f), 8, RadialSteps);
        // At scale 1, a 64 by 64 image has 21 steps for a full turn, so an amount of 0.25 takes
        // 5.25, rounded up to 6.
        var steps = Math.Max(1, (int)MathF.Ceiling(full * amount));
        var prev = Edge(x, y, w, h, 0f);
        for (var i = 1; i <= steps; i++)
        {
            // Dividing the amount itself by the steps puts the last edge at the exact fill, not at
            // the next whole step.
            var next = Edge(x, y, w, h, amount * i / steps);
            canvas.Triangle(c, prev, next, color);
            prev = next;
        }
    }

    // A point on the rectangle's border at a fraction of a clockwise turn from twelve o'clock.
    private static Vector2 Edge(float x, float y, float w, float h, float turn)
    {
        // Angle zero points right and y runs down, so the quarter turn subtracted here makes turn
        // 0 point up and 0.25 point right.
        var a = turn * MathF.Tau - MathF.PI / 2;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // Stretches the direction to whichever side it meets first; a near-zero component never
        // meets its side and must not be divided by.
        var s = MathF.Min(MathF.Abs(d.X) > 1e-6f ? (w / 2) / MathF.Abs(d.X) : float.MaxValue,
            MathF.Abs(d.Y) > 1e-6f ? (h / 2) / MathF.Abs(d.Y) : float.MaxValue);
        return new Vector2(x + w / 2, y + h / 2) + d * s;
    }

    // Textured pies cannot be cut exactly from quads; draw the cells whose centre lies inside the filled angle.
    private static void RadialCellsOf(in UiCanvas canvas, Sprite sprite, float x, float y, float w, float h, Color color, float amount)
    {
        var r = sprite.Rect;
        for (var row = 0; row < RadialCells; row++)
            for (var col = 0; col < RadialCells; col++)
            {
                var cx = (col + 0.5f) / RadialCells - 0.5f;
                var cy = (row + 0.5f) / RadialCells - 0.5f;
                // Same measure of turn as in Edge. Atan2 leaves the upper-left quarter negative:
                // the first cell gives -0.125, which wraps to 0.875, so it appears only near the
                // end of the fill.
                var turn = (MathF.Atan2(cy, cx) + MathF.PI / 2) / MathF.Tau;
                if (turn < 0) turn += 1f;
                if (turn > amount) continue;
                // Multiplying before the integer division makes neighbouring cells share their
                // borders: a width of 32 is cut at 0, 2, 5, 8, with no gaps or overlaps.
                var sx0 = r.X + r.Width * col / RadialCells;
                var sy0 = r.Y + r.Height * row / RadialCells;
                var src = new RectInt(sx0, sy0, r.X + r.Width * (col + 1) / RadialCells - sx0, r.Y + r.Height * (row + 1) / RadialCells - sy0);
                float x0 = x + w * col / RadialCells, y0 = y + h * row / RadialCells;
                float x1 = x + w * (col + 1) / RadialCells, y1 = y + h * (row + 1) / RadialCells;
                canvas.Quad(new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1), color, sprite.Texture, src);
            }
    }
}

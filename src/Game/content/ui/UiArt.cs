using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Game.Content.Ui;

/// <summary>Drawing helpers for painted pictures: partial bars cut from a sprite.</summary>
public static class UiArt
{
    /// <summary>The left <paramref name="ratio"/> of the sprite, over the same share of the rectangle.</summary>
    public static void CropLeft(in UiCanvas canvas, Sprite sprite, float x, float y, float w, float h, float ratio)
    {
        if (sprite == null || ratio <= 0f) return;
        ratio = MathF.Min(1f, ratio);
        var r = sprite.Rect;
        var src = new RectInt(r.X, r.Y, Math.Max(1, (int)MathF.Round(r.Width * ratio)), r.Height);
        var fw = w * ratio;
        canvas.Quad(new Vector2(x, y), new Vector2(x + fw, y), new Vector2(x + fw, y + h), new Vector2(x, y + h), Color.White, sprite.Texture, src);
    }

    /// <summary>The right <paramref name="ratio"/> of the sprite, over the same share of the rectangle.</summary>
    public static void CropRight(in UiCanvas canvas, Sprite sprite, float x, float y, float w, float h, float ratio)
    {
        if (sprite == null || ratio <= 0f) return;
        ratio = MathF.Min(1f, ratio);
        var r = sprite.Rect;
        var sw = Math.Max(1, (int)MathF.Round(r.Width * ratio));
        var src = new RectInt(r.X + r.Width - sw, r.Y, sw, r.Height);
        var x0 = x + w * (1f - ratio);
        canvas.Quad(new Vector2(x0, y), new Vector2(x + w, y), new Vector2(x + w, y + h), new Vector2(x0, y + h), Color.White, sprite.Texture, src);
    }
}

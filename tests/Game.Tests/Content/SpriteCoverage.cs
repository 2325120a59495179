using Engine.Rendering;

namespace Game.Tests.Content;

/// <summary>How much of a sprite's rectangle its painting covers.</summary>
public static class SpriteCoverage
{
    /// <summary>The fraction of the sprite's pixels that are mostly opaque.</summary>
    public static double Of(Sprite s)
    {
        var opaque = 0;
        var px = s.Texture.Pixels;
        for (var y = s.Rect.Y; y < s.Rect.Y + s.Rect.Height; y++)
            for (var x = s.Rect.X; x < s.Rect.X + s.Rect.Width; x++)
                if (px[(y * s.Texture.Width + x) * 4 + 3] > 128) opaque++;
        return opaque / (double)(s.Rect.Width * s.Rect.Height);
    }
}

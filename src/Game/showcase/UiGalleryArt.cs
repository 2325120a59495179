using Engine.Rendering;

namespace Game.Showcase;

/// <summary>Small painted badges for the interface gallery: a filled disc with a dark rim and a soft highlight.</summary>
internal static class UiGalleryArt
{
    private const int Size = 64;

    public static Sprite Badge(string name, Color fill)
    {
        var px = new byte[Size * Size * 4];
        var c = (Size - 1) / 2f;
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
                var colour = d < c - 5 ? Shade(fill, x, y, c) : new Color(0.2f, 0.13f, 0.07f);
                var alpha = Math.Clamp(c - d + 0.5f, 0f, 1f);
                var i = (y * Size + x) * 4;
                px[i] = (byte)(colour.R * 255);
                px[i + 1] = (byte)(colour.G * 255);
                px[i + 2] = (byte)(colour.B * 255);
                px[i + 3] = (byte)(alpha * 255);
            }
        return Sprite.FromTexture(new Texture(name, Size, Size, px), 100);
    }

    // Lighter towards the top-left, as if lit from there.
    private static Color Shade(Color fill, int x, int y, float c)
    {
        var light = Math.Clamp(1f - ((x - c * 0.6f) * (x - c * 0.6f) + (y - c * 0.5f) * (y - c * 0.5f)) / (c * c * 1.4f), 0f, 1f);
        return Color.Lerp(fill, Color.White, light * 0.45f);
    }
}

/*
 * Paints one square texture at type initialisation and keeps it with the rectangle that covers it.
 */
namespace Engine.Rendering;

/// <summary>The soft round dot drawn for particles without a sprite: white, fading out from the centre.</summary>
internal static class ParticleDot
{
    private const int Size = 32;

    public static readonly Texture Texture = Paint();
    public static readonly RectInt Rect = new(0, 0, Size, Size);

    private static Texture Paint()
    {
        var pixels = new byte[Size * Size * 4];
        const float r = Size / 2f;
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                // Measured at pixel centres: x = 0 gives (0.5 - 16) / 16 = -0.96875.
                var dx = (x + 0.5f - r) / r;
                var dy = (y + 0.5f - r) / r;
                // Corners lie about 1.37 from the centre, so the clamp turns their -0.37 into 0.
                var falloff = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                var i = (y * Size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                // Smoothstep flattens the fade at centre and rim: falloff 0.25 gives 0.15625,
                // alpha 39.
                pixels[i + 3] = (byte)(255f * falloff * falloff * (3f - 2f * falloff));
            }
        return new Texture("ParticleDot", Size, Size, pixels);
    }
}

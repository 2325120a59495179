namespace Game.Content.Art;

/// <summary>Repeatable pseudo-random numbers for scattering details (tufts, pebbles) the same way every time.</summary>
public static class ArtNoise
{
    /// <summary>A value in 0..1 that depends only on the three integers.</summary>
    public static float Hash(int a, int b, int c = 0)
    {
        unchecked
        {
            var h = (uint)(a * 73856093) ^ (uint)(b * 19349663) ^ (uint)(c * 83492791);
            h ^= h >> 13;
            h *= 0x5BD1E995;
            h ^= h >> 15;
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }
}

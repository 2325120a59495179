namespace Engine.Physics;

/// <summary>
/// Hashes keys packed from two small ints (cell x and y, two collider ids). The default long hash xors the halves,
/// which folds such keys onto a few buckets; this one mixes all the bits.
/// </summary>
internal sealed class PackedKeyComparer : IEqualityComparer<long>
{
    public static readonly PackedKeyComparer Instance = new();

    public bool Equals(long a, long b) => a == b;

    public int GetHashCode(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> 32);
}

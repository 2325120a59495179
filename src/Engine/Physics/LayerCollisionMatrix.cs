namespace Engine.Physics;

/// <summary>Which pairs of the 32 object layers make contacts; all of them do at first.</summary>
internal sealed class LayerCollisionMatrix
{
    private readonly uint[] _rows = Enumerable.Repeat(uint.MaxValue, 32).ToArray();

    /// <summary>Counts the changes, so what was worked out from the matrix knows when to work it out again.</summary>
    public int Version { get; private set; }

    public void Set(int a, int b, bool collide)
    {
        Check(a, nameof(a));
        Check(b, nameof(b));
        Version++;
        if (collide)
        {
            _rows[a] |= 1u << b;
            _rows[b] |= 1u << a;
        }
        else
        {
            _rows[a] &= ~(1u << b);
            _rows[b] &= ~(1u << a);
        }
    }

    public bool Get(int a, int b)
    {
        Check(a, nameof(a));
        Check(b, nameof(b));
        return (_rows[a] & (1u << b)) != 0;
    }

    /// <summary>The layers that <paramref name="a"/> makes contacts with, one bit each.</summary>
    public uint Row(int a) => _rows[a & 31];

    /// <summary>Like <see cref="Get"/> for layers already known to be valid.</summary>
    public bool Collides(int a, int b) => ((_rows[a & 31] >> (b & 31)) & 1u) != 0;

    private static void Check(int layer, string name)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(name, layer, "a layer is a number from 0 to 31");
    }
}

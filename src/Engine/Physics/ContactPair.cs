namespace Engine.Physics;

/// <summary>Two overlapping colliders; <see cref="Key"/> packs their ids, the smaller first.</summary>
internal readonly struct ContactPair
{
    public ContactPair(Collider2D a, Collider2D b, bool isTrigger)
    {
        A = a;
        B = b;
        IsTrigger = isTrigger;
        Key = KeyOf(a.Id, b.Id);
    }

    public Collider2D A { get; }
    public Collider2D B { get; }
    public bool IsTrigger { get; }
    public long Key { get; }

    public static long KeyOf(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
}

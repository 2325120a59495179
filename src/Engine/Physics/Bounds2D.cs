/*
 * Stores two corners as given, without ordering them, and derives the rest: (0, 0) and (4, 2) give
 * centre (2, 1).
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>An axis-aligned rectangle in world units.</summary>
public readonly struct Bounds2D
{
    public Bounds2D(Vector2 min, Vector2 max)
    {
        Min = min;
        Max = max;
    }

    public Vector2 Min { get; }
    public Vector2 Max { get; }
    public Vector2 Center => (Min + Max) * 0.5f;
    public Vector2 Size => Max - Min;

    public override string ToString() => $"Bounds2D({Min} .. {Max})";
}

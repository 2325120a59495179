using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A collider's shape in world space: either an axis-aligned box, or a round shape made of an axis-aligned
/// segment swept by a radius (a circle when the segment is a point, else a capsule).
/// </summary>
internal struct Shape2D
{
    public bool IsBox;
    public Vector2 Min;
    public Vector2 Max;
    public Vector2 P0;
    public Vector2 P1;
    public float Radius;

    public static Shape2D Box(Vector2 center, Vector2 halfSize) => new()
    {
        IsBox = true,
        Min = center - halfSize,
        Max = center + halfSize,
        P0 = center,
        P1 = center,
    };

    public static Shape2D Round(Vector2 p0, Vector2 p1, float radius)
    {
        var r = new Vector2(radius);
        return new Shape2D
        {
            P0 = p0,
            P1 = p1,
            Radius = radius,
            Min = Vector2.Min(p0, p1) - r,
            Max = Vector2.Max(p0, p1) + r,
        };
    }
}

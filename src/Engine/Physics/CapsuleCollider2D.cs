using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A rectangle of <see cref="Size"/> with round ends across its <see cref="Direction"/>: a vertical capsule has
/// caps of diameter Size.X at its top and bottom. When the size across is the larger one it is a circle of that
/// diameter.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    public Vector2 Size
    {
        get;
        set
        {
            field = value;
            ShapeChanged();
        }
    } = new(0.5f, 1f);

    public CapsuleDirection2D Direction
    {
        get;
        set
        {
            field = value;
            ShapeChanged();
        }
    } = CapsuleDirection2D.Vertical;

    internal override Shape2D BuildShape(Vector2 center, Vector2 scale)
    {
        var w = MathF.Abs(Size.X) * scale.X;
        var h = MathF.Abs(Size.Y) * scale.Y;
        if (Direction == CapsuleDirection2D.Vertical)
        {
            var r = w * 0.5f;
            var half = new Vector2(0f, MathF.Max(0f, h * 0.5f - r));
            return Shape2D.Round(center - half, center + half, r);
        }
        var radius = h * 0.5f;
        var halfX = new Vector2(MathF.Max(0f, w * 0.5f - radius), 0f);
        return Shape2D.Round(center - halfX, center + halfX, radius);
    }
}

using System.Numerics;

namespace Engine.Physics;

/// <summary>A circle of <see cref="Radius"/> local units, scaled by the larger of the object's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius
    {
        get;
        set
        {
            field = value;
            ShapeChanged();
        }
    } = 0.5f;

    internal override Shape2D BuildShape(Vector2 center, Vector2 scale) =>
        Shape2D.Round(center, center, MathF.Abs(Radius) * MathF.Max(scale.X, scale.Y));
}

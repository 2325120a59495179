using System.Numerics;

namespace Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> local units; it stays axis-aligned when the object rotates.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size
    {
        get;
        set
        {
            field = value;
            ShapeChanged();
        }
    } = Vector2.One;

    internal override Shape2D BuildShape(Vector2 center, Vector2 scale) =>
        Shape2D.Box(center, new Vector2(MathF.Abs(Size.X), MathF.Abs(Size.Y)) * scale * 0.5f);
}

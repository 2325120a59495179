using Engine.Core;

namespace Engine.Physics;

/// <summary>What the pair test of a scan needs of a live collider, gathered once per step so the test reads one array.</summary>
internal readonly struct LiveCollider(Collider2D collider, Shape2D shape)
{
    public Collider2D Collider { get; } = collider;
    public GameObject Object { get; } = collider.GameObject;
    public int Id { get; } = collider.Id;
    public Shape2D Shape { get; } = shape;
}

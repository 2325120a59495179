using Engine.Core;

namespace Engine.Physics;

/// <summary>What the pair test needs of a live collider, gathered once per step so the test reads one array.</summary>
internal readonly struct LiveCollider
{
    public LiveCollider(Collider2D collider, Shape2D shape)
    {
        Collider = collider;
        Id = collider.Id;
        Object = collider.GameObject;
        Layer = Object.Layer;
        IsTrigger = collider.IsTrigger;
        Shape = shape;
    }

    public Collider2D Collider { get; }
    public int Id { get; }
    public GameObject Object { get; }
    public int Layer { get; }
    public bool IsTrigger { get; }
    public Shape2D Shape { get; }
}

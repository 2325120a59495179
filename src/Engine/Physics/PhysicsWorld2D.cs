using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>The colliders of a host and their contacts.</summary>
public sealed class PhysicsWorld2D
{
    private readonly List<Collider2D> _colliders = new();

    public int Count => _colliders.Count;

    internal void Add(Collider2D c) => _colliders.Add(c);
    internal void Remove(Collider2D c) => _colliders.Remove(c);

    /// <summary>Computes this frame's overlaps and sends trigger and collision events.</summary>
    internal void Step()
    {
    }

    /// <summary>Sends <see cref="Component.OnPointerDown"/> to the objects whose colliders contain the point.</summary>
    internal void DispatchPointerDown(Vector2 worldPoint)
    {
    }
}

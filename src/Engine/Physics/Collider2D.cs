using Engine.Core;

namespace Engine.Physics;

/// <summary>Base of the 2D colliders. A trigger reports overlaps; a solid collider reports collision begins.</summary>
public abstract class Collider2D : Component
{
    public bool IsTrigger { get; set; }

    internal override void Register(GameHost host) => host.Physics.Add(this);
    internal override void Unregister(GameHost host) => host.Physics.Remove(this);
}

using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// The physics body of an object. <see cref="Position"/> is the object's world x/y and moves it at once;
/// <see cref="MovePosition"/> and <see cref="Velocity"/> move it in the physics phase, before contacts are
/// found. A kinematic body is driven by code only: its velocity is ignored. Bodies do not respond to contacts.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private Vector2 _target;
    private bool _hasTarget;

    /// <summary>World units per second, applied every physics phase to a body that is not kinematic.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsKinematic { get; set; }

    internal int WorldIndex { get; set; } = -1;

    public Vector2 Position
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
        set => Transform.Position = new Vector3(value, Transform.Position.Z);
    }

    /// <summary>Puts the body at <paramref name="position"/> in this frame's physics phase.</summary>
    public void MovePosition(Vector2 position)
    {
        _target = position;
        _hasTarget = true;
    }

    internal void Integrate(float deltaTime)
    {
        if (_hasTarget)
        {
            _hasTarget = false;
            Position = _target;
        }
        if (!IsKinematic && Velocity != Vector2.Zero) Position += Velocity * deltaTime;
    }

    internal override void Register(GameHost host) => host.Physics.AddBody(this);
    internal override void Unregister(GameHost host) => host.Physics.RemoveBody(this);
}

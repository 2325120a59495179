using System.Numerics;

namespace Engine.Rendering;

/// <summary>One live particle of an emitter. Positions are in world units, relative to the emitter unless it emits in world space.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Rotation;
    public float Spin;

    /// <summary>0 at birth, 1 at the end of life.</summary>
    public readonly float Progress => Age / Lifetime;
}

using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Base of the 2D colliders. A trigger reports overlaps (enter and exit); two solid colliders report the begin
/// of a collision. Shapes follow the object's world position and lossy scale; their extents stay axis-aligned
/// (rotation turns the offset but not the shape). A disabled collider, or one on an inactive object, has no
/// contacts. Colliders never push each other apart.
/// </summary>
public abstract class Collider2D : Component
{
    public bool IsTrigger { get; set; }

    /// <summary>Takes presses and clicks only: no contacts, ray casts or point queries (a click area).</summary>
    public bool PointerOnly { get; set; }

    /// <summary>Centre of the shape relative to the object, in local units.</summary>
    public Vector2 Offset
    {
        get;
        set
        {
            field = value;
            ShapeChanged();
        }
    }

    internal int Id { get; set; }
    internal int WorldIndex { get; set; } = -1;

    /// <summary>Where the world's ray grid keeps this collider, the cells it is filed under and its number there.</summary>
    internal RayPlace RayPlace { get; set; }
    internal (int X0, int Y0, int X1, int Y1) RayCells { get; set; }
    internal int RayNumber { get; set; }

    /// <summary>The collider's slot in the world's broad phase, -1 while it is not filed.</summary>
    internal int BroadSlot = -1;

    /// <summary>
    /// The world shape and layer as the broad phase last looked, and the transform's
    /// <see cref="Transform.WorldVersion"/> the shape was worked out at: -1 before the first look and once a size changes.
    /// </summary>
    internal Shape2D BroadShape;
    internal int BroadLayer;
    internal int BroadShapeVersion = -1;

    /// <summary>Takes part in contacts and queries: in a world, enabled, on an active object.</summary>
    internal bool IsLive => WorldIndex >= 0 && !IsDestroyed && IsActiveAndEnabled;

    /// <summary>The world rectangle that holds the shape.</summary>
    public Bounds2D Bounds
    {
        get
        {
            var s = WorldShape();
            return new Bounds2D(s.Min, s.Max);
        }
    }

    /// <summary>Whether the world point lies in the shape (its edge included).</summary>
    public bool OverlapPoint(Vector2 point) => Geometry2D.Contains(WorldShape(), point);

    /// <summary>Whether the two shapes overlap or touch now, at their objects' current transforms.</summary>
    public bool Overlaps(Collider2D other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return Geometry2D.Overlaps(WorldShape(), other.WorldShape());
    }

    internal Shape2D WorldShape()
    {
        var t = Transform;
        var center = Vector2.Transform(Offset, t.LocalToWorld);
        var s = t.LossyScale;
        return BuildShape(center, new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y)));
    }

    /// <summary>The shape around its world centre, its sizes multiplied by the object's world scale.</summary>
    internal abstract Shape2D BuildShape(Vector2 center, Vector2 scale);

    /// <summary>The object changed parent: the ray grid files the collider, or keeps it loose, anew.</summary>
    internal void ParentChanged()
    {
        if (RayPlace != RayPlace.None) HostOrNone?.Physics.ReconsiderRay(this);
    }

    /// <summary>A size or offset changed: a filed collider is refiled before the next ray cast.</summary>
    protected void ShapeChanged()
    {
        BroadShapeVersion = -1;
        if (RayPlace == RayPlace.Filed) Transform.RayGrid?.NoteMoved(Transform);
    }

    internal override void Register(GameHost host) => host.Physics.Add(this);
    internal override void Unregister(GameHost host) => host.Physics.Remove(this);
}

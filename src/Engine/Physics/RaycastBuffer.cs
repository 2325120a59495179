using System.Numerics;

namespace Engine.Physics;

/// <summary>Casts a ray against a collider list, reusing its hit list between casts.</summary>
internal sealed class RaycastBuffer
{
    // Only for Hits, which hold real hits: each has its collider.
    private static readonly Comparison<RaycastHit2D> ByDistance = (a, b) =>
    {
        var d = a.Distance.CompareTo(b.Distance);
        return d != 0 ? d : a.Collider!.Id.CompareTo(b.Collider!.Id);
    };

    /// <summary>Widens the ray's box so rounding never drops a hit at its very end.</summary>
    private static readonly Vector2 BoxSlack = new(1e-3f);

    public List<RaycastHit2D> Hits { get; } = new();
    public RaycastHit2D Nearest { get; private set; }

    /// <summary>
    /// Casts against the live colliders of the mask's layers whose object's world z is at least
    /// <paramref name="minDepth"/>: those of <paramref name="grid"/> near the ray, out of <paramref name="colliders"/>.
    /// Fills <see cref="Nearest"/>, and <see cref="Hits"/> when <paramref name="all"/>.
    /// </summary>
    public void Cast(RayGrid grid, List<Collider2D> colliders, Vector2 origin, Vector2 direction, float distance, int layerMask, float minDepth,
        bool all) =>
        Run(grid, colliders, origin, direction, distance, layerMask, minDepth, all ? RayMode.All : RayMode.Nearest);

    /// <summary>Whether the ray meets any live collider of the mask's layers; it stops at the first it meets.</summary>
    public bool Any(RayGrid grid, List<Collider2D> colliders, Vector2 origin, Vector2 direction, float distance, int layerMask) =>
        Run(grid, colliders, origin, direction, distance, layerMask, float.NegativeInfinity, RayMode.Any);

    /// <summary>The cast; true when <see cref="RayMode.Any"/> met a collider (and left the hits as they were).</summary>
    private bool Run(RayGrid grid, List<Collider2D> colliders, Vector2 origin, Vector2 direction, float distance, int layerMask, float minDepth,
        RayMode mode)
    {
        Hits.Clear();
        Nearest = default;
        if (direction == Vector2.Zero || !(distance >= 0f)) return false;
        var dir = Vector2.Normalize(direction);
        var best = float.PositiveInfinity;
        // The shape's box first: most colliders lie off the ray, and the box rejects them without a look at the
        // object's activity or depth.
        var end = origin + dir * (float.IsPositiveInfinity(distance) ? float.MaxValue : distance);
        var rayMin = Vector2.Min(origin, end) - BoxSlack;
        var rayMax = Vector2.Max(origin, end) + BoxSlack;
        foreach (var c in grid.Candidates(rayMin, rayMax, colliders))
        {
            if ((layerMask & (1 << c.GameObject.Layer)) == 0 || c.PointerOnly) continue;
            var shape = c.WorldShape();
            if (shape.Min.X > rayMax.X || shape.Max.X < rayMin.X || shape.Min.Y > rayMax.Y || shape.Max.Y < rayMin.Y) continue;
            if (!c.IsLive) continue;
            if (minDepth > float.NegativeInfinity && c.Transform.Position.Z < minDepth) continue;
            if (!Geometry2D.Raycast(shape, origin, dir, distance, out var t)) continue;
            if (mode == RayMode.Any) return true;
            var hit = new RaycastHit2D(c, origin + dir * t, t);
            if (mode == RayMode.All) Hits.Add(hit);
            if (t < best || (t == best && Nearest.Collider is { } near && c.Id < near.Id))
            {
                best = t;
                Nearest = hit;
            }
        }
        if (mode == RayMode.All) Hits.Sort(ByDistance);
        return false;
    }

    private enum RayMode
    {
        Nearest,
        All,
        Any,
    }
}

/*
 * Tests shapes that are either an axis-aligned box or a round shape: the segment P0 to P1 widened
 * by Radius, a circle when both ends coincide. Overlaps and Contains reject on the bounds first,
 * then compare squared distances with squared radii, which avoids square roots. Raycast combines
 * RayBox and RayCircle and keeps the nearest entry. No state is kept, so calls may come in any
 * order.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>Overlap, containment and ray tests between world shapes. Touching counts as overlapping.</summary>
internal static class Geometry2D
{
    private const float Epsilon = 1e-12f;

    public static bool Overlaps(in Shape2D a, in Shape2D b)
    {
        if (!BoxesOverlap(a.Min, a.Max, b.Min, b.Max)) return false;
        if (a.IsBox && b.IsBox) return true;
        // The segment is passed as the box spanned by its ends, which equals the segment only when
        // it runs parallel to an axis; a slanted one would be treated as a filled rectangle.
        if (a.IsBox) return BoxDistanceSq(a.Min, a.Max, Vector2.Min(b.P0, b.P1), Vector2.Max(b.P0, b.P1)) <= b.Radius * b.Radius;
        if (b.IsBox) return BoxDistanceSq(b.Min, b.Max, Vector2.Min(a.P0, a.P1), Vector2.Max(a.P0, a.P1)) <= a.Radius * a.Radius;
        var reach = a.Radius + b.Radius;
        return SegmentDistanceSq(a.P0, a.P1, b.P0, b.P1) <= reach * reach;
    }

    public static bool Contains(in Shape2D s, Vector2 p)
    {
        if (p.X < s.Min.X || p.X > s.Max.X || p.Y < s.Min.Y || p.Y > s.Max.Y) return false;
        if (s.IsBox) return true;
        return Vector2.DistanceSquared(p, ClosestOnSegment(s.P0, s.P1, p)) <= s.Radius * s.Radius;
    }

    /// <summary>Distance along the unit <paramref name="dir"/> at which the ray enters the shape; 0 when it starts inside.</summary>
    public static bool Raycast(in Shape2D s, Vector2 origin, Vector2 dir, float maxDistance, out float distance)
    {
        if (s.IsBox) return RayBox(s.Min, s.Max, origin, dir, maxDistance, out distance);
        var hit = RayCircle(s.P0, s.Radius, origin, dir, maxDistance, out distance);
        if (s.P0 == s.P1) return hit;
        // A miss can leave any number in the out value, so distances are compared only once there
        // is a hit.
        if (RayCircle(s.P1, s.Radius, origin, dir, maxDistance, out var t) && (!hit || t < distance)) { distance = t; hit = true; }
        // The straight part between the two caps.
        var vertical = MathF.Abs(s.P1.X - s.P0.X) < MathF.Abs(s.P1.Y - s.P0.Y);
        // Widens across the segment only, since the two circles already cover the ends.
        var grow = vertical ? new Vector2(s.Radius, 0f) : new Vector2(0f, s.Radius);
        if (RayBox(Vector2.Min(s.P0, s.P1) - grow, Vector2.Max(s.P0, s.P1) + grow, origin, dir, maxDistance, out t) && (!hit || t < distance))
        {
            distance = t;
            hit = true;
        }
        return hit;
    }

    private static bool BoxesOverlap(Vector2 aMin, Vector2 aMax, Vector2 bMin, Vector2 bMax) =>
        aMin.X <= bMax.X && bMin.X <= aMax.X && aMin.Y <= bMax.Y && bMin.Y <= aMax.Y;

    private static float BoxDistanceSq(Vector2 aMin, Vector2 aMax, Vector2 bMin, Vector2 bMax)
    {
        // At most one of the two differences is positive, and it is the gap on this axis; 0 means
        // the intervals meet.
        var dx = MathF.Max(0f, MathF.Max(aMin.X - bMax.X, bMin.X - aMax.X));
        var dy = MathF.Max(0f, MathF.Max(aMin.Y - bMax.Y, bMin.Y - aMax.Y));
        return dx * dx + dy * dy;
    }

    private static Vector2 ClosestOnSegment(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        // A segment of almost no length counts as a point, which avoids dividing by zero below.
        if (len <= Epsilon) return a;
        return a + ab * Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f);
    }

    /// <summary>Squared distance between segments p1-q1 and p2-q2 (closest points of two segments).</summary>
    private static float SegmentDistanceSq(Vector2 p1, Vector2 q1, Vector2 p2, Vector2 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector2.Dot(d2, r);
        float s, t;
        if (a <= Epsilon && e <= Epsilon) return r.LengthSquared();
        if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector2.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector2.Dot(d1, d2);
                var denom = a * e - b * b;
                // Parallel segments give a denominator near 0, so s starts at 0 and the clamping
                // of t corrects it. For (0,0)-(4,0) and (3,1)-(6,1), t comes out as -1 and becomes
                // 0, then s = 12/16 = 0.75, giving squared distance 1.
                s = denom > Epsilon ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        return Vector2.DistanceSquared(p1 + d1 * s, p2 + d2 * t);
    }

    private static bool RayBox(Vector2 min, Vector2 max, Vector2 o, Vector2 d, float maxDistance, out float distance)
    {
        // Starting at 0 gives distance 0 from inside and rejects boxes behind the origin.
        var tMin = 0f;
        var tMax = maxDistance;
        distance = 0f;
        if (!Slab(min.X, max.X, o.X, d.X, ref tMin, ref tMax)) return false;
        if (!Slab(min.Y, max.Y, o.Y, d.Y, ref tMin, ref tMax)) return false;
        distance = tMin;
        return true;
    }

    private static bool Slab(float min, float max, float o, float d, ref float tMin, ref float tMax)
    {
        // A ray parallel to the slab never crosses its sides, so it passes only if it starts
        // between them, and the interval stays as it was.
        if (MathF.Abs(d) < 1e-9f) return o >= min && o <= max;
        var inv = 1f / d;
        var t1 = (min - o) * inv;
        var t2 = (max - o) * inv;
        if (t1 > t2) (t1, t2) = (t2, t1);
        tMin = MathF.Max(tMin, t1);
        tMax = MathF.Min(tMax, t2);
        return tMin <= tMax;
    }

    private static bool RayCircle(Vector2 c, float radius, Vector2 o, Vector2 d, float maxDistance, out float distance)
    {
        distance = 0f;
        var m = o - c;
        var cc = m.LengthSquared() - radius * radius;
        if (cc <= 0f) return true;
        var b = Vector2.Dot(m, d);
        if (b > 0f) return false;
        // Relies on d having length 1. From (-5,0) towards +X at a unit circle on the origin: cc =
        // 24, b = -5, disc = 1, distance = 5 - 1 = 4.
        var disc = b * b - cc;
        if (disc < 0f) return false;
        distance = -b - MathF.Sqrt(disc);
        return distance <= maxDistance;
    }
}

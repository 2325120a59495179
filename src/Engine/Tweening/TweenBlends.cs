/*
 * Mixes two values linearly by progress t, which the float and vector forms leave unclamped, so
 * overshooting progress passes b.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>The blends of the value kinds tweens animate.</summary>
internal static class TweenBlends
{
    public static float Float(float a, float b, float t, bool snap)
    {
        var v = a + (b - a) * t;
        // Halves round to the even neighbour: 2.5 gives 2, 3.5 gives 4.
        return snap ? MathF.Round(v) : v;
    }

    public static Vector3 Vector(Vector3 a, Vector3 b, float t, bool snap)
    {
        var v = a + (b - a) * t;
        return snap ? new Vector3(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z)) : v;
    }

    /// <summary>Colours never snap.</summary>
    public static Color Colour(Color a, Color b, float t, bool snap) => Color.Lerp(a, b, t);
}

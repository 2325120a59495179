using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>Physics queries and settings of the running host (see <see cref="PhysicsWorld2D"/>).</summary>
public static class Physics2D
{
    /// <summary>A layer mask holding every layer.</summary>
    public const int AllLayers = -1;

    private static PhysicsWorld2D World => GameHost.Running.Physics;

    /// <summary>The nearest collider of the mask's layers along the ray; test the result as a bool for "hit".</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.Raycast(origin, direction, distance, layerMask);

    /// <summary>Whether any collider of the mask's layers lies along the ray: a hit test that need not find the nearest.</summary>
    public static bool RaycastAny(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.RaycastAny(origin, direction, distance, layerMask);

    /// <summary>Every collider of the mask's layers along the ray, nearest first; with a world z of at least <paramref name="minDepth"/>.</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers,
        float minDepth = float.NegativeInfinity) =>
        World.RaycastAll(origin, direction, distance, layerMask, minDepth);

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) => World.OverlapPoint(point, layerMask);

    /// <summary>Stops (or restores) contacts between objects of layers <paramref name="a"/> and <paramref name="b"/>.</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => World.SetLayerCollision(a, b, !ignore);

    public static bool GetIgnoreLayerCollision(int a, int b) => !World.GetLayerCollision(a, b);
}

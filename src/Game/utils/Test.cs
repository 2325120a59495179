using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Utils;

/// <summary>Debugging aid: counts the colliders of layer "PlantBullet" to the left of the object every frame.</summary>
public sealed class Test : Component
{
    private const float RayDistance = 5f;

    /// <summary>Colliders whose depth (world z) is below this are not counted.</summary>
    public float t = 10f;

    protected override void Update()
    {
        var origin = new Vector2(Transform.Position.X, Transform.Position.Y);
        var hits = Physics2D.RaycastAll(origin, new Vector2(-1, 0), RayDistance, Layers.Mask("PlantBullet"));
        var count = hits.Count(hit => hit.Transform.Position.Z >= t);
        Debug.Log("射线数量" + count);
    }
}

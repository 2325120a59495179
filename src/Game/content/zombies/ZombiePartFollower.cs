using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Zombies;

/// <summary>
/// Keeps a piece worn on a rig part (the "Equipment" child, which hangs directly under the zombie) on that part
/// after the animator has posed it, and hides the piece while the part is gone.
/// </summary>
public sealed class ZombiePartFollower : Component, ILateTick
{
    public Transform target;
    /// <summary>Where the piece sits in the target part's own space.</summary>
    public Vector3 offset;

    public void LateTick(float deltaTime)
    {
        if (!IsActiveAndEnabled || target == null) return;
        Transform.Position = target.TransformPoint(offset);
        Transform.Rotation = target.Rotation;
        Transform.LocalScale = target.LossyScale;
        var renderer = GetComponent<SpriteRenderer>();
        if (renderer != null) renderer.Enabled = target.GameObject.ActiveInHierarchy;
    }
}

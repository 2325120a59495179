using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace Zombie.Controller;

/// <summary>A fallen head: rolls off once and goes.</summary>
public sealed class ZombieLoseHeadController : Component
{
    public Animator animator;

    /// <summary>Wears the look of the head it stands for.</summary>
    public void SetLook(SpriteRenderer head)
    {
        var renderer = GetComponentInChildren<SpriteRenderer>();
        if (head == null || renderer == null) return;
        renderer.Sprite = head.Sprite;
        renderer.SharedMaterial = head.SharedMaterial;
    }

    protected override void Start() => animator = GetComponentInChildren<Animator>();

    protected override void Update()
    {
        if (animator != null && animator.NormalizedTime >= 0.95f) DestroySelf();
    }

    public void DestroySelf() => Destroy(GameObject);
}

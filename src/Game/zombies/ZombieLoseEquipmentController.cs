using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace Zombie.Controller;

/// <summary>A dropped piece of equipment: shows the zombie's last equipment image, falls once and goes.</summary>
public sealed class ZombieLoseEquipmentController : Component
{
    public Sprite equipmentImg;
    public Animator animator;

    protected override void Start()
    {
        if (equipmentImg == null) Destroy(GameObject);
        var renderer = GetComponentInChildren<SpriteRenderer>();
        if (renderer != null) renderer.Sprite = equipmentImg;
        animator = GetComponentInChildren<Animator>();
    }

    protected override void Update()
    {
        if (animator != null && animator.NormalizedTime >= 0.95f) DestroySelf();
    }

    public void DestroySelf() => Destroy(GameObject);
}

using Engine.Rendering;

namespace Zombie.Entity.Zombies;

/// <summary>A stage performer that shows a second look at low health.</summary>
public class Zombie2008 : ZombieEntity
{
    /// <summary>Share of full health at or below which the second look shows.</summary>
    public const float SecondLookHealth = 0.25f;

    private bool _hasEquipment = true;

    public override void InitBuild() { }

    public override void OnStart() => KindLook.Dress(this, _material);

    /// <summary>At low health the back flags come out and the walk and bite change, for good.</summary>
    public override void OnAfterChangeHealth(int value, bool containEquipment)
    {
        if (GetHealthProportion() > SecondLookHealth || !_hasEquipment) return;
        var flags = Transform.Find(EquipmentChild);
        if (flags != null)
        {
            flags.GameObject.SetActive(true);
            var renderer = flags.GameObject.GetComponentInChildren<SpriteRenderer>(true);
            if (renderer != null) renderer.Material = _material;
        }
        if (_animator?.CurrentStateName == "Walk") _animator.Play("Walk1");
        else if (_animator?.CurrentStateName == "Attack") _animator.Play("Attack1");
        moveAnimationName = "Walk1";
        attackAnimationName = "Attack1";
        _hasEquipment = false;
    }
}

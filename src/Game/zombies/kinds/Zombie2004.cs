namespace Zombie.Entity.Zombies;

/// <summary>Walks faster while it wears its equipment.</summary>
public class Zombie2004 : ZombieEntity
{
    private float _speedUp = 0.25f;

    public override void InitBuild() { }

    // Added after the difficulty has scaled the speed, so the bonus itself is never scaled.
    public override void OnStart() => speed += _speedUp;

    public override void OnAfterChangeHealth(int value, bool containEquipment)
    {
        if (hasEquipment || _speedUp <= 0) return;
        speed -= _speedUp;
        _speedUp = 0;
    }
}

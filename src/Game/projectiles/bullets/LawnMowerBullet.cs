using Engine.Core;
using PlantBullet.Entity;
using Zombie.Entity;
using Zombie.Enum;

namespace PlantBullet.Entity.Bullets;

/// <summary>A mower's run along its row: every zombie it meets loses equipment and head and dies, bosses excepted.</summary>
public sealed class LawnMowerBullet : PlantBulletEntity
{
    protected override void OnStart()
    {
        speed = 5;
        pierce = -1;
        attack = float.MaxValue;
    }

    protected override void OnEffect(GameObject target)
    {
        var zombie = target.GetComponent<ZombieEntity>();
        if (zombie == null || zombie.type == ZombieType.Boss) return;
        Spawn(hitEffectPrefab);
        zombie.equipment.currentStage = -1;
        zombie.PlayLoseEquipmentAnimation();
        zombie.PlayLoseHeadAnimation();
        zombie.Death("Death_2");
    }
}

using Engine.Core;
using Plant.Entity.Plants;

namespace PlantBullet.Entity.Bullets;

/// <summary>The bomb card's explosion: like the still explosion, and a kill makes the card ready again by its skill.</summary>
public sealed class PlantBullet2_1 : PlantBulletEntity
{
    private const int BombCardId = 1003;

    protected override void OnStart()
    {
        base.OnStart();
        speed = 0;
        pierce = -1;
        duration = 0.6f;
        zombieDeathAnimationName = "Death_1";
    }

    protected override void OnEffect(GameObject target)
    {
        var zombie = DoubleHit(target);
        var card = GetCard(BombCardId);
        if (HasSkill(card, Plant1003.ReadyOnKill) && IsKilled(zombie)) card.ReduceCoolDown(9999);
        if (pierce == 0) DestroySelf();
    }
}

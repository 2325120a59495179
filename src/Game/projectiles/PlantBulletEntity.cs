using Bullet.Entity;
using Bullet.Enum;
using CardSlot;
using Engine.Core;
using Engine.Physics;
using Skill.Entity;
using Zombie.Entity;

namespace PlantBullet.Entity;

/// <summary>A bullet of the plants' side: it flies right and hurts the zombies of its row and column filter.</summary>
public abstract class PlantBulletEntity : BulletEntity
{
    /// <summary>Tag and layer of every plant bullet object.</summary>
    public const string TagName = "PlantBullet";

    /// <summary>When not empty, the animation every zombie it hits plays if it dies.</summary>
    public string zombieDeathAnimationName = "";

    protected override void OnStart() => direction = BulletDirection.Right;

    protected override bool OnCondition(Collider2D col)
    {
        if (!base.OnCondition(col) || !col.GameObject.CompareTag("Zombie")) return false;
        var zombie = col.GameObject.GetComponent<ZombieEntity>();
        return zombie != null && CheckPosition(zombie.rowIndex, zombie.columnIndex);
    }

    protected override void OnEffect(GameObject target) => PlantHit(target);

    /// <summary>Hit sound and effect, one blow, then the pierce step.</summary>
    protected void PlantHit(GameObject target)
    {
        base.OnEffect(target);
        Damage(target.GetComponent<ZombieEntity>());
        PierceStep();
    }

    /// <summary>The plant hit followed by a second blow of the same strength; returns the zombie hit.</summary>
    protected ZombieEntity DoubleHit(GameObject target)
    {
        PlantHit(target);
        var zombie = target.GetComponent<ZombieEntity>();
        Damage(zombie);
        return zombie;
    }

    /// <summary>One blow of <see cref="BulletEntity.attack"/>, fraction dropped, equipment included.</summary>
    protected void Damage(ZombieEntity zombie)
    {
        if (zombie == null) return;
        if (!string.IsNullOrEmpty(zombieDeathAnimationName)) zombie.deathAnimationName = zombieDeathAnimationName;
        zombie.ChangeHealth(-(int)attack, true);
    }

    protected static bool IsKilled(ZombieEntity zombie) => zombie == null || zombie.currentHealth <= 0;

    /// <summary>The tray's card of <paramref name="id"/>, whose skills some kinds read; none outside a battle.</summary>
    protected static CardEntity GetCard(int id) => CardSlotManager.Instance?.GetCardById(id);

    protected static bool HasSkill(CardEntity card, SkillCoordinate at) => card != null && card.HasSkill(at);

    /// <summary>True when <paramref name="probability"/> is at least a uniform draw from 0 to 1.</summary>
    protected static bool CheckProbability(float probability) => probability >= Rng.Range(0f, 1f);

    /// <summary>A copy of <paramref name="template"/> here, unrotated, or none without a template.</summary>
    protected GameObject Spawn(GameObject template) => template == null ? null : Instantiate(template, Transform.Position);

    /// <summary>A copy of <paramref name="template"/> here whose own plant bullet deals <paramref name="attackValue"/>.</summary>
    protected GameObject Spawn(GameObject template, float attackValue)
    {
        var copy = Spawn(template);
        var bullet = copy?.GetComponent<PlantBulletEntity>();
        if (bullet != null) bullet.attack = attackValue;
        return copy;
    }

    /// <summary>Sets <paramref name="value"/> as the attack of every plant bullet on <paramref name="obj"/> and its children.</summary>
    public static void SetAttack(GameObject obj, float value)
    {
        if (obj == null) return;
        foreach (var bullet in obj.GetComponentsInChildren<PlantBulletEntity>(true)) bullet.attack = value;
    }
}

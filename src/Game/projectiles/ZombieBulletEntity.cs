using Bullet.Entity;
using Engine.Core;
using Engine.Physics;
using Plant.Entity;

namespace ZombieBullet.Entity;

/// <summary>A bullet of the zombies' side: it hurts placed plants of its row and column filter.</summary>
public abstract class ZombieBulletEntity : BulletEntity
{
    /// <summary>Tag and layer of every zombie bullet object.</summary>
    public const string TagName = "ZombieBullet";

    private bool _kindNumbersSet;

    /// <summary>Zombie bullets play no create sound and spawn no create effect.</summary>
    protected override void Start()
    {
        SetKindNumbers();
        ArrangeLifetime();
    }

    /// <summary>
    /// A copy made on top of a plant touches it in the frame it was made, before its first frame: its kind's
    /// numbers are put in place first, so that they win over the thrower's there too.
    /// </summary>
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        SetKindNumbers();
        base.OnTriggerEnter2D(other);
    }

    private void SetKindNumbers()
    {
        if (_kindNumbersSet) return;
        _kindNumbersSet = true;
        OnStart();
    }

    protected override bool OnCondition(Collider2D col)
    {
        if (!base.OnCondition(col) || !col.GameObject.CompareTag("Plant")) return false;
        var plant = col.GameObject.GetComponent<PlantEntity>();
        return plant != null && !plant.isTemp && plant.isPlaced && CheckPosition(plant.rowIndex, plant.columnIndex);
    }

    protected override void OnEffect(GameObject target)
    {
        base.OnEffect(target);
        target.GetComponent<PlantEntity>()?.ChangeHealth(-(int)attack);
        PierceStep();
    }
}

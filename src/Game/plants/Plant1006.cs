namespace Plant.Entity.Plants;

/// <summary>Plant kind 1006, the multi-barrel shooter: one interval covers a rest and a whole burst.</summary>
public sealed class Plant1006 : PlantEntity
{
    public float attackInterval = 1.4f;
    public float perBulletAttackInterval = 0.1f;
    public int bulletNumber = 10;

    public override void InitBuild() => intervalTime = attackInterval + perBulletAttackInterval * (bulletNumber - 1);
}

namespace Plant.Entity.Plants;

/// <summary>Plant kind 1007, the volley thrower: one interval covers a rest and a whole burst of volleys.</summary>
public sealed class Plant1007 : PlantEntity
{
    public float attackInterval = 2.4f;
    public float perBulletAttackInterval = 1.6f;
    public int bulletNumber = 2;

    public override void InitBuild() => intervalTime = attackInterval + perBulletAttackInterval * (bulletNumber - 1);
}

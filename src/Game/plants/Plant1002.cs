namespace Plant.Entity.Plants;

/// <summary>Plant kind 1002, the row shooter.</summary>
public sealed class Plant1002 : PlantEntity
{
    public float attackInterval = 1.4f;

    public override void InitBuild() => intervalTime = attackInterval;
}

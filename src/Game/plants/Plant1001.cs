namespace Plant.Entity.Plants;

/// <summary>Plant kind 1001, the sun maker: its first sun comes after half an interval.</summary>
public sealed class Plant1001 : PlantEntity
{
    public float produceInterval = 24f;

    public override void InitBuild()
    {
        intervalTime = produceInterval;
        currentIntervalTime = produceInterval / 2f;
    }
}

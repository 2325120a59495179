namespace Plant.Entity.Plants;

/// <summary>Plant kind 1003; its upgrades come from its card, and it acts every frame its condition holds.</summary>
public sealed class Plant1003 : PlantEntity
{
    public override void InitBuild() { }
}

namespace Plant.Entity.Plants;

/// <summary>Plant kind 1005; its upgrades come from its card, and it acts every frame its condition holds.</summary>
public sealed class Plant1005 : PlantEntity
{
    public override void InitBuild() { }
}

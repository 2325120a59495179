namespace Plant.Entity.Plants;

/// <summary>Plant kind 1008; its upgrades come from its card, and it acts every frame its condition holds.</summary>
public sealed class Plant1008 : PlantEntity
{
    public override void InitBuild() { }
}

using Engine.Core;
using Engine.Physics;
using Garvo.Manager;
using Grass.Manager;
using Plant.Entity;

namespace Grass.Controller;

/// <summary>The trigger over the whole lawn: the held plant that leaves it loses its preview.</summary>
public sealed class AllTriggerController : Component
{
    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!other.GameObject.CompareTag("Plant")) return;
        var plant = other.GameObject.GetComponent<PlantEntity>();
        if (plant == null || plant.isTemp || plant.isPlaced) return;
        if (plant.isGarvoHand) GarvoTempPlantManager.Instance?.ClearTempPlant();
        else TempPlantManager.Instance.ClearTempPlant();
    }
}

using Engine.Core;
using Engine.Rendering;
using Grass.Manager;
using Plant.Entity;

namespace Garvo.Manager;

/// <summary>The narrator's own preview, fed by the cells while its hand holds a plant or the shovel.</summary>
public sealed class GarvoTempPlantManager : PlantPreview<GarvoTempPlantManager>
{
    /// <summary>The material of the lit plant before it was lit.</summary>
    public Material oldMaterial;

    public override void SetLightMaterial(GameObject plant, bool flag)
    {
        plant ??= tempShovelPlant;
        if (plant == null) return;
        foreach (var sprite in Sprites(plant))
        {
            if (flag)
            {
                oldMaterial = sprite.SharedMaterial;
                sprite.SharedMaterial = lightMaterial;
            }
            else
            {
                sprite.SharedMaterial = oldMaterial;
            }
        }
    }

    private static IEnumerable<SpriteRenderer> Sprites(GameObject plant)
    {
        var own = plant.GetComponent<SpriteRenderer>();
        if (own != null) yield return own;
        var skins = plant.GetComponent<PlantEntity>()?.GetSkinSpriteRendererArr();
        if (skins == null) yield break;
        foreach (var r in skins) yield return r;
    }

}

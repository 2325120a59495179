using Engine.Core;
using Engine.Rendering;
using Level.Manager;
using Plant.Entity;

namespace Grass.Manager;

/// <summary>
/// What a click would do while the player holds something: a half-transparent copy of the held plant on the
/// hovered cell, a lit-up plant under the shovel or a blue one under the level-up button.
/// </summary>
public sealed class TempPlantManager : SceneSingleton<TempPlantManager>
{
    public const int HeldLayer = 9;
    public const int PlacedLayer = 6;
    private static readonly Color Translucent = new(1, 1, 1, 0.5f);

    public GameObject tempPlant;
    public int rowIndex = -1;
    public int columnIndex = -1;
    public Material normalMaterial;
    public GameObject tempShovelPlant;
    public Material lightMaterial;
    public GameObject tempLevelUpPlant;
    public Material blueMaterial;
    public bool patchHasPlant;

    public bool IsEmpty() => tempPlant == null;

    public bool ShovelIsEmpty() => tempShovelPlant == null;

    public bool LevelUpIsEmpty() => tempLevelUpPlant == null;

    public void SetTempPlant(GameObject plant)
    {
        ClearTempPlant();
        var entity = plant == null ? null : plant.GetComponent<PlantEntity>();
        if (entity == null || entity.isTemp) return;
        entity.isTemp = true;
        tempPlant = plant;
        plant.Layer = HeldLayer;
        SetTempPlantSpriteRenderer(plant);
        var shadow = plant.Transform.Find("Shadow")?.GameObject.GetComponent<SpriteRenderer>();
        if (shadow != null) shadow.Color = new Color(1, 1, 1, 0);
    }

    public void ClearTempPlant()
    {
        if (tempPlant != null) Destroy(tempPlant);
        tempPlant = null;
        ResetCell();
    }

    /// <summary>The preview was planted: it becomes an ordinary, opaque plant and is forgotten.</summary>
    public void CancelTempPlant()
    {
        if (tempPlant == null) return;
        tempPlant.Layer = PlacedLayer;
        var entity = tempPlant.GetComponent<PlantEntity>();
        if (!entity.isTemp) return;
        entity.isTemp = false;
        CancelTempPlantSpriteRenderer();
        tempPlant = null;
        ResetCell();
    }

    public void SetTempPlantSpriteRenderer(GameObject plant)
    {
        var own = plant.GetComponent<SpriteRenderer>();
        if (own != null)
        {
            own.Color = Translucent;
            own.SortingOrder -= 1;
        }
        var skins = plant.GetComponent<PlantEntity>().GetSkinSpriteRendererArr();
        if (skins == null) return;
        foreach (var r in skins)
        {
            r.Color = Translucent;
            r.SortingOrder -= 100;
        }
    }

    public void CancelTempPlantSpriteRenderer()
    {
        var own = tempPlant.GetComponent<SpriteRenderer>();
        if (own != null)
        {
            own.Color = Color.White;
            own.SortingOrder += 1;
        }
        var skins = tempPlant.GetComponent<PlantEntity>().GetSkinSpriteRendererArr();
        if (skins != null)
            foreach (var r in skins)
            {
                r.Color = Color.White;
                r.SortingOrder += 100;
            }
        var shadow = tempPlant.Transform.Find("Shadow")?.GameObject.GetComponent<SpriteRenderer>();
        if (shadow != null) shadow.Color = Color.White;
    }

    public void SetTempShovelPlant(GameObject plant)
    {
        ClearTempShovelPlant();
        var entity = plant == null ? null : plant.GetComponent<PlantEntity>();
        if (entity == null || entity.isTemp || !entity.isPlaced) return;
        SetLightMaterial(plant, true);
        tempShovelPlant = plant;
    }

    public void ClearTempShovelPlant()
    {
        if (tempShovelPlant != null) SetLightMaterial(null, false);
        tempShovelPlant = null;
        ResetCell();
    }

    /// <summary>Lights a placed plant blue under the level-up button, when it can still be levelled up.</summary>
    public void SetTempLevelUpPlant(GameObject plant)
    {
        ClearTempLevelUpPlant();
        var entity = plant == null ? null : plant.GetComponent<PlantEntity>();
        if (entity == null || entity.isTemp || !entity.isPlaced) return;
        if (LevelManager.Instance?.CanLevelUp(entity) != true) return;
        SetBlueMaterial(plant, true);
        tempLevelUpPlant = plant;
    }

    public void ClearTempLevelUpPlant()
    {
        if (tempLevelUpPlant != null) SetBlueMaterial(null, false);
        tempLevelUpPlant = null;
        ResetCell();
    }

    public void SetLightMaterial(GameObject plant, bool flag) =>
        SetMaterial(plant ?? tempShovelPlant, flag ? lightMaterial : normalMaterial);

    public void SetBlueMaterial(GameObject plant, bool flag) =>
        SetMaterial(plant ?? tempLevelUpPlant, flag ? blueMaterial : normalMaterial);

    private static void SetMaterial(GameObject plant, Material material)
    {
        if (plant == null) return;
        var own = plant.GetComponent<SpriteRenderer>();
        if (own != null) own.SharedMaterial = material;
        var skins = plant.GetComponent<PlantEntity>()?.GetSkinSpriteRendererArr();
        if (skins == null) return;
        foreach (var r in skins) r.SharedMaterial = material;
    }

    private void ResetCell()
    {
        rowIndex = -1;
        columnIndex = -1;
        patchHasPlant = false;
    }
}

/*
 * Adds the level-up highlight to the player's preview and supplies the materials for both
 * highlights. Cell triggers call SetTempLevelUpPlant and ClearTempLevelUpPlant as the button
 * moves, and both highlights end in SetMaterial, which swaps the material on the plant's
 * renderers.
 */
using Engine.Core;
using Engine.Rendering;
using Level.Manager;
using Plant.Entity;

namespace Grass.Manager;

/// <summary>The player's preview, which also lights a plant blue under the level-up button.</summary>
public sealed class TempPlantManager : PlantPreview<TempPlantManager>
{
    public Material normalMaterial;
    public GameObject tempLevelUpPlant;
    public Material blueMaterial;

    public bool LevelUpIsEmpty() => tempLevelUpPlant == null;

    /// <summary>Lights a placed plant blue under the level-up button, when it can still be levelled up.</summary>
    public void SetTempLevelUpPlant(GameObject plant)
    {
        ClearTempLevelUpPlant();
        var entity = plant == null ? null : plant.GetComponent<PlantEntity>();
        if (entity == null || entity.isTemp || !entity.isPlaced) return;
        // Comparing with true makes a missing level manager count as a refusal.
        if (LevelManager.Instance?.CanLevelUp(entity) != true) return;
        SetBlueMaterial(plant, true);
        tempLevelUpPlant = plant;
    }

    public void ClearTempLevelUpPlant()
    {
        // The null argument falls back to tempLevelUpPlant, so this must come before the field is
        // emptied.
        if (tempLevelUpPlant != null) SetBlueMaterial(null, false);
        tempLevelUpPlant = null;
        ResetCell();
    }

    /// <summary>
    /// Switching off assigns normalMaterial; the material the plant had before is not remembered.
    /// </summary>
    public override void SetLightMaterial(GameObject plant, bool flag) =>
        SetMaterial(plant ?? tempShovelPlant, flag ? lightMaterial : normalMaterial);

    public void SetBlueMaterial(GameObject plant, bool flag) =>
        SetMaterial(plant ?? tempLevelUpPlant, flag ? blueMaterial : normalMaterial);

    /// <summary>
    /// Covers both the plant's own sprite and its skins, since either may be absent.
    /// </summary>
    private static void SetMaterial(GameObject plant, Material material)
    {
        if (plant == null) return;
        var own = plant.GetComponent<SpriteRenderer>();
        if (own != null) own.SharedMaterial = material;
        var skins = plant.GetComponent<PlantEntity>()?.GetSkinSpriteRendererArr();
        if (skins == null) return;
        foreach (var r in skins) r.SharedMaterial = material;
    }
}

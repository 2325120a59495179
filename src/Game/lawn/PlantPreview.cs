/*
 * Holds the state behind one hand's hover on the lawn: the preview plant, its cell, and the plant
 * lit under the shovel. Cell triggers set and clear this state, and a hand's click reads it to
 * decide whether to plant or dig. A preview ends either destroyed by ClearTempPlant or kept as a
 * real plant by CancelTempPlant. Subclasses supply the materials through SetLightMaterial.
 */
using Engine.Core;
using Engine.Rendering;
using Plant.Entity;

namespace Grass.Manager;

/// <summary>
/// What a hand's click would do on the lawn: a half-transparent copy of the held plant on the hovered cell, and
/// a lit-up plant under the shovel. The player and the narrator each have one.
/// </summary>
public abstract class PlantPreview<T> : SceneSingleton<T> where T : PlantPreview<T>
{
    public const int HeldLayer = 9;
    public const int PlacedLayer = 6;
    private static readonly Color Translucent = new(1, 1, 1, 0.5f);

    public GameObject tempPlant;
    public int rowIndex = -1;
    public int columnIndex = -1;
    public GameObject tempShovelPlant;
    public Material lightMaterial;
    /// <summary>
    /// True when the hovered cell refuses the held plant. The cell is then recorded although
    /// tempPlant stays null.
    /// </summary>
    public bool patchHasPlant;

    public bool IsEmpty() => tempPlant == null;

    public bool ShovelIsEmpty() => tempShovelPlant == null;

    public void SetTempPlant(GameObject plant)
    {
        // Clearing also resets the cell to -1, so a caller must write rowIndex and columnIndex
        // after this method, not before.
        ClearTempPlant();
        var entity = plant == null ? null : plant.GetComponent<PlantEntity>();
        if (entity == null || entity.isTemp) return;
        entity.isTemp = true;
        tempPlant = plant;
        plant.Layer = HeldLayer;
        SetTempPlantSpriteRenderer(plant);
        // Hidden after the general tint, so the shadow ends at alpha 0 rather than 0.5.
        var shadow = plant.Transform.Find("Shadow")?.GameObject.GetComponent<SpriteRenderer>();
        if (shadow != null) shadow.Color = new Color(1, 1, 1, 0);
    }

    public void ClearTempPlant()
    {
        if (tempPlant != null) Destroy(tempPlant);
        tempPlant = null;
        // Runs even without a preview, so a block left by a refused cell is lifted too.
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
        // Reads tempPlant, so it must run before the field is set to null.
        CancelTempPlantSpriteRenderer();
        tempPlant = null;
        ResetCell();
    }

    /// <summary>
    /// The order offsets here, 1 for the plant's own sprite and 100 for skins, must match those in
    /// CancelTempPlantSpriteRenderer. A skin at order 105 drops to 5 and returns to 105 when
    /// planted.
    /// </summary>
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
            // Colour goes to plain white, not to a remembered value, while the order is restored
            // relative to its current value.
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
        // Only a plant standing on the lawn can be lit; a preview or a plant still in the hand is
        // ignored.
        if (entity == null || entity.isTemp || !entity.isPlaced) return;
        SetLightMaterial(plant, true);
        tempShovelPlant = plant;
    }

    public void ClearTempShovelPlant()
    {
        // Null means the highlighted plant, so the look must be put back before the field is
        // emptied.
        if (tempShovelPlant != null) SetLightMaterial(null, false);
        tempShovelPlant = null;
        ResetCell();
    }

    /// <summary>Lights the plant (the highlighted one when none is given) or puts its usual look back.</summary>
    public abstract void SetLightMaterial(GameObject plant, bool flag);

    protected void ResetCell()
    {
        // -1 marks no cell. Plant preview and highlights share these fields, so clearing any of
        // them resets the cell.
        rowIndex = -1;
        columnIndex = -1;
        patchHasPlant = false;
    }
}

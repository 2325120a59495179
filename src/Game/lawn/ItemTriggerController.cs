using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using FGUI.Controller;
using Garvo.Manager;
using Grass.Manager;
using Plant;
using Plant.Entity;
using Zombie.Entity;

namespace Grass.Controller;

/// <summary>One lawn cell's trigger: tells the preview and the zombies which cell they are over.</summary>
public sealed class ItemTriggerController : Component
{
    private const int LastColumn = 8;

    protected override void OnTriggerEnter2D(Collider2D other) => CheckPlace(other.GameObject);

    protected override void OnTriggerExit2D(Collider2D other) => CheckClear(other.GameObject);

    private int Row => int.Parse(Transform.Parent.GameObject.Name["Row_".Length..], CultureInfo.InvariantCulture);

    private int Column => int.Parse(GameObject.Name["item_".Length..], CultureInfo.InvariantCulture);

    public void CheckPlace(GameObject colObj)
    {
        if (colObj == null) return;
        int r = Row, c = Column;
        var grass = GrassManager.Instance.grassEntity;
        switch (colObj.Tag)
        {
            case "Plant" when c <= LastColumn:
                var held = colObj.GetComponent<PlantEntity>();
                if (held is { isGarvoHand: true }) PlacePreview(GarvoTempPlantManager.Instance, held, r, c);
                else PlacePreview(TempPlantManager.Instance, held, r, c);
                break;
            case "Shovel" when c <= LastColumn && colObj.GetComponent<ShovelController>() != null:
                if (colObj.GetComponent<ShovelController>().isGarvoHand) LightForShovel(GarvoTempPlantManager.Instance, r, c);
                else LightForShovel(TempPlantManager.Instance, r, c);
                break;
            // The narrator's hand never levels up: only the player's button lights a plant here.
            case "LevelUp" when c <= LastColumn && colObj.GetComponent<LevelUpButtonController>() is { isGarvoHand: false }:
                TempPlantManager.Instance.ClearTempLevelUpPlant();
                var levelled = grass.GetPlantByIndex(r, c);
                if (levelled != null) TempPlantManager.Instance.SetTempLevelUpPlant(levelled);
                break;
            case "Zombie":
                var zombie = colObj.GetComponent<ZombieEntity>();
                if (zombie == null) break;
                if (zombie.rowIndex != r) grass.ZombieWrap(colObj, r);
                zombie.columnIndex = c;
                break;
        }
    }

    private void LightForShovel<T>(PlantPreview<T> temp, int r, int c) where T : PlantPreview<T>
    {
        temp.ClearTempShovelPlant();
        var plant = GrassManager.Instance.grassEntity.GetPlantByIndex(r, c);
        if (plant != null) temp.SetTempShovelPlant(plant);
    }

    private void PlacePreview<T>(PlantPreview<T> temp, PlantEntity plant, int r, int c) where T : PlantPreview<T>
    {
        if (plant == null || plant.isTemp || plant.isPlaced) return;
        temp.ClearTempPlant();
        if (!GrassManager.Instance.grassEntity.CanPlace(plant.GameObject, r, c))
        {
            temp.rowIndex = r;
            temp.columnIndex = c;
            temp.patchHasPlant = true;
            return;
        }
        var preview = Instantiate(PlantManager.Instance.plantDic[plant.id], Transform.Position);
        temp.SetTempPlant(preview);
        temp.rowIndex = r;
        temp.columnIndex = c;
    }

    /// <summary>
    /// An item left the cell. Only what this cell showed for it ends here: the tool's highlight of this cell's
    /// plant, or the held plant's preview (or block) on this cell; a cell the item still touches then takes it
    /// over, as it does when the tool lit nothing (it may have entered an empty cell last). A destroyed tool has
    /// lost its controller, but its exit still ends its highlight.
    /// </summary>
    public void CheckClear(GameObject colObj)
    {
        if (colObj is null) return;
        switch (colObj.Tag)
        {
            case "Shovel" when colObj.GetComponent<ShovelController>() is { isGarvoHand: true }:
                ClearShovel(GarvoTempPlantManager.Instance, colObj);
                break;
            // A destroyed tool has lost its controller: only the player's is destroyed while it lights a plant.
            case "Shovel" when colObj.IsDestroyed || colObj.GetComponent<ShovelController>() != null:
                ClearShovel(TempPlantManager.Instance, colObj);
                break;
            case "LevelUp" when colObj.IsDestroyed || colObj.GetComponent<LevelUpButtonController>() is { isGarvoHand: false }:
                var temp = TempPlantManager.Instance;
                if (temp.tempLevelUpPlant != null && !IsCellPlant(temp.tempLevelUpPlant)) break;
                temp.ClearTempLevelUpPlant();
                HandOver(colObj);
                break;
            case "Plant" when colObj.GetComponent<PlantEntity>() is { isTemp: false, isPlaced: false } plant:
                if (plant.isGarvoHand) LeavePreview(GarvoTempPlantManager.Instance, colObj);
                else LeavePreview(TempPlantManager.Instance, colObj);
                break;
        }
    }

    private void ClearShovel<T>(PlantPreview<T> temp, GameObject shovel) where T : PlantPreview<T>
    {
        if (temp.tempShovelPlant != null && !IsCellPlant(temp.tempShovelPlant)) return;
        temp.ClearTempShovelPlant();
        HandOver(shovel);
    }

    private void LeavePreview<T>(PlantPreview<T> temp, GameObject plant) where T : PlantPreview<T>
    {
        if (temp.rowIndex == Row && temp.columnIndex == Column) HandOver(plant);
    }

    private bool IsCellPlant(GameObject plant) =>
        plant != null && plant == GrassManager.Instance.grassEntity.GetPlantByIndex(Row, Column);

    /// <summary>Lets the cell the item still touches, nearest to the item first, report it again.</summary>
    private void HandOver(GameObject item)
    {
        var box = item.IsDestroyed ? null : item.GetComponent<Collider2D>();
        if (box == null) return;
        ItemTriggerController nearest = null;
        var best = float.MaxValue;
        foreach (var row in Transform.Parent.Parent.Children)
            foreach (var child in row.Children)
            {
                var cell = child.GameObject.GetComponent<ItemTriggerController>();
                if (cell == null || cell == this || !cell.GetComponent<Collider2D>().Overlaps(box)) continue;
                var distance = Vector3.DistanceSquared(child.Position, item.Transform.Position);
                if (distance >= best) continue;
                best = distance;
                nearest = cell;
            }
        nearest?.CheckPlace(item);
    }
}

using Engine.Core;
using FGUI;
using Garvo.Manager;
using Grass.Controller;
using Grass.Entity;
using Hand;
using Hand.Enum;
using Plant.Entity;
using Zombie.Entity;

namespace Grass.Manager;

/// <summary>The lawn grid of the battle scene and the changes that keep it and the scene in step.</summary>
public sealed class GrassManager : SceneSingleton<GrassManager>
{
    public GrassEntity grassEntity = new();
    public float rowDistance = 1.65f;
    public int rowCount = 5;
    public int columnCount = 9;

    public bool CanPlace(GameObject plant, int rowIndex, int columnIndex) => grassEntity.CanPlace(plant, rowIndex, columnIndex);

    public GameObject GetPlantByIndex(int rowIndex, int columnIndex) => grassEntity.GetPlantByIndex(rowIndex, columnIndex);

    /// <summary>The same as the cell's plant's <see cref="PlantEntity"/> component, found without a search.</summary>
    public PlantEntity GetPlantEntityByIndex(int rowIndex, int columnIndex) => grassEntity.GetPlantEntityByIndex(rowIndex, columnIndex);

    /// <summary>Plants the narrator's (flag set) or the player's preview; the preview object becomes the plant.</summary>
    public bool PlaceTempPlant(bool garvoFlag) =>
        garvoFlag ? PlaceTempPlant(GarvoTempPlantManager.Instance) : PlaceTempPlant(TempPlantManager.Instance);

    private bool PlaceTempPlant<T>(PlantPreview<T> temp) where T : PlantPreview<T>
    {
        if (temp == null || temp.IsEmpty()) return false;
        var plant = temp.tempPlant;
        if (!grassEntity.PlacePlant(plant, temp.rowIndex, temp.columnIndex)) return false;
        temp.CancelTempPlant();
        var entity = plant.GetComponent<PlantEntity>();
        entity.InitBuild();
        FGUIManager.Instance?.CreatePlantBaseUI(entity);
        return true;
    }

    public bool RemovePlant(int rowIndex, int columnIndex)
    {
        var plant = grassEntity.RemovePlant(rowIndex, columnIndex);
        if (plant is null) return false;
        var badge = plant.GetComponent<PlantEntity>()?.baseUIComponent;
        badge?.RemoveFromParent();
        Destroy(plant);
        PatchPlantCheck(rowIndex, columnIndex);
        return true;
    }

    public bool RemovePlant(GameObject plantObj)
    {
        var plant = plantObj == null ? null : plantObj.GetComponent<PlantEntity>();
        return plant != null && RemovePlant(plant.rowIndex, plant.columnIndex);
    }

    /// <summary>Gives a freed cell to the held plant whose preview that cell was blocking.</summary>
    public void PatchPlantCheck(int rowIndex, int columnIndex)
    {
        var held = HandManager.Instance?.handItemEntity;
        if (held == null || held.type == HandItemType.None) return;
        var temp = TempPlantManager.Instance;
        if (temp == null || !temp.IsEmpty()) return;
        if (!temp.patchHasPlant || temp.rowIndex != rowIndex || temp.columnIndex != columnIndex) return;
        var cell = GameObject.Find("Grass/Row_" + rowIndex + "/item_" + columnIndex);
        cell?.GetComponent<ItemTriggerController>()?.CheckPlace(held.item);
    }

    public void AddZombie(GameObject zombieObj) => grassEntity.AddZombie(zombieObj);

    public bool RemoveZombie(GameObject zombieObj)
    {
        if (!grassEntity.RemoveZombie(zombieObj)) return false;
        Destroy(zombieObj);
        return true;
    }

    public void ZombieWrap(GameObject zombieObj, int rowIndex) => grassEntity.ZombieWrap(zombieObj, rowIndex);

    public bool HasZombieByRow(int rowIndex) => grassEntity.HasZombieByRow(rowIndex);

    public bool HasLawnMower(int rowIndex) => grassEntity.HasLawnMower(rowIndex);

    public bool LoseLawnMower(int rowIndex) => grassEntity.LoseLawnMower(rowIndex);

    public int GetLawnMowerCount() => grassEntity.GetLawnMowerCount();

    public ZombieEntity GetNearestZombie() => grassEntity.GetNearestZombie();

    private long _nearestFrame = -1;
    private ZombieEntity _nearest;
    private int[] _nearestRowVersions = Array.Empty<int>();

    /// <summary>
    /// <see cref="GetNearestZombie"/> searched once a frame for the homing bullets, which ask in their updates. No
    /// zombie changes cell during the updates (cells set columns on contact) or is destroyed (that waits for the end
    /// of the frame); a row's list can change (a zombie killed in an update may leave at once), and that searches again.
    /// </summary>
    public ZombieEntity GetNearestZombieOfFrame()
    {
        var frame = Time.FrameCount;
        var rows = grassEntity.grassZombieList;
        if (frame == _nearestFrame && SameRowVersions(rows)) return _nearest;
        _nearest = GetNearestZombie();
        _nearestFrame = frame;
        if (_nearestRowVersions.Length != rows.Count) _nearestRowVersions = new int[rows.Count];
        for (var i = 0; i < rows.Count; i++) _nearestRowVersions[i] = rows[i].zombieObjList.Version;
        return _nearest;
    }

    private bool SameRowVersions(List<GrassZombieEntity> rows)
    {
        if (_nearestRowVersions.Length != rows.Count) return false;
        for (var i = 0; i < rows.Count; i++)
            if (_nearestRowVersions[i] != rows[i].zombieObjList.Version) return false;
        return true;
    }
}

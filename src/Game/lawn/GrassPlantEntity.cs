using Engine.Core;
using Plant.Entity;

namespace Grass.Entity;

/// <summary>One lawn cell; it holds at most one plant.</summary>
public sealed class GrassPlantEntity
{
    public int rowIndex;
    public int columnIndex;
    public List<GameObject> plantObjList = new();
    private GameObject _entityOwner;
    private PlantEntity _entity;

    public GrassPlantEntity(int rowIndex, int columnIndex)
    {
        this.rowIndex = rowIndex;
        this.columnIndex = columnIndex;
    }

    public bool IsEmpty() => plantObjList.Count == 0;

    /// <summary>The <see cref="PlantEntity"/> of the cell's plant, or null; looked up once per plant, as the lawn asks every frame.</summary>
    public PlantEntity Entity()
    {
        if (IsEmpty()) return null;
        var plant = plantObjList[0];
        if (!ReferenceEquals(plant, _entityOwner))
        {
            _entityOwner = plant;
            _entity = plant.GetComponent<PlantEntity>();
        }
        return _entity is { IsDestroyed: false } ? _entity : plant.GetComponent<PlantEntity>();
    }

    public bool CanPlace(GameObject plant) => plant != null && CanPlace(plant.GetComponent<PlantEntity>());

    public bool CanPlace(PlantEntity plantEntity) => plantEntity != null && IsEmpty();

    /// <summary>Puts the plant on this cell: it takes the cell's row and column and starts standing there.</summary>
    public bool Place(GameObject plant)
    {
        if (!CanPlace(plant)) return false;
        var entity = plant.GetComponent<PlantEntity>();
        entity.rowIndex = rowIndex;
        entity.columnIndex = columnIndex;
        entity.Place();
        plantObjList.Add(plant);
        return true;
    }
}

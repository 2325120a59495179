using System.Collections.ObjectModel;
using Engine.Core;
using Zombie.Entity;

namespace Grass.Entity;

/// <summary>
/// The zombie objects of a row, with each one's zombie entity kept beside it by every change to the list, so a
/// search over the lawn reads the entities without looking up a component per zombie.
/// </summary>
public sealed class ZombieObjectList : Collection<GameObject>
{
    private readonly List<ZombieEntity> _entities = new();

    /// <summary>The zombie entity of each object, in the same order; none for an object that carries none.</summary>
    public IReadOnlyList<ZombieEntity> Entities => _entities;

    /// <summary>Changes with every change to the list.</summary>
    public int Version { get; private set; }

    protected override void InsertItem(int index, GameObject item)
    {
        Version++;
        base.InsertItem(index, item);
        _entities.Insert(index, EntityOf(item));
    }

    protected override void SetItem(int index, GameObject item)
    {
        Version++;
        base.SetItem(index, item);
        _entities[index] = EntityOf(item);
    }

    protected override void RemoveItem(int index)
    {
        Version++;
        base.RemoveItem(index);
        _entities.RemoveAt(index);
    }

    protected override void ClearItems()
    {
        Version++;
        base.ClearItems();
        _entities.Clear();
    }

    private static ZombieEntity EntityOf(GameObject obj) => obj?.GetComponent<ZombieEntity>();
}

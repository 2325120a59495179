using Engine.Core;
using Engine.Rendering;
using Zombie.Entity;

namespace Game.Content.Zombies;

/// <summary>Draws a zombie over the zombies of the rows above it: its parts move up one band of orders per row.</summary>
public sealed class ZombieRowSorting : Component
{
    public const int RowBand = 16;

    private int _row;
    private ZombieEntity _zombie;

    protected override void Start() => _zombie = GetComponent<ZombieEntity>();

    protected override void Update()
    {
        if (_zombie == null) return;
        var row = Math.Max(0, _zombie.rowIndex);
        if (row == _row) return;
        foreach (var r in GetComponentsInChildren<SpriteRenderer>(true)) r.SortingOrder += (row - _row) * RowBand;
        _row = row;
    }
}

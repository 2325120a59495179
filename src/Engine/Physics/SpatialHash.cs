using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// The grid of the broad phase, kept between steps: a filed collider has an item, its slot, that holds what a pair
/// test reads side by side, and an entry under every cell its bounds cover, which stay until its bounds reach other
/// cells. Colliders covering more than <see cref="MaxCellsPerItem"/> cells are kept apart, in
/// <see cref="Oversize"/>, to be tested against every collider instead. Freed slots and entries are reused, so a
/// crowd that comes and goes stops allocating once the grid has room for its largest size.
/// </summary>
internal sealed class SpatialHash
{
    public const int MaxCellsPerItem = 64;

    /// <summary>Cells are numbered within ±2^26 on each axis, so both fit one key.</summary>
    private const int CellRange = 1 << 26;

    private BroadItem[] _items = new BroadItem[128];
    private int _itemCount;
    private readonly Stack<int> _freeItems = new();

    /// <summary>
    /// The first entry of each cell and layer ever reached, one up (0 once it is empty); entries chain on through
    /// their next. A crowd of a layer that makes no contacts with itself is never walked by its own members.
    /// </summary>
    private readonly PackedKeyTable _heads = new();
    /// <summary>The layers with entries under each cell ever reached.</summary>
    private readonly PackedKeyTable _cellLayers = new();
    private Entry[] _entries = new Entry[256];
    private int _entryCount;
    private int _freeEntry = -1;
    private float _cellSize = 2f;

    /// <summary>The slots of the filed colliders that cover too many cells to be filed under each.</summary>
    public List<int> Oversize { get; } = new();

    public float CellSize
    {
        get => _cellSize;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "the cell size must be a positive number of world units");
            _cellSize = value;
        }
    }

    public ref BroadItem this[int slot] => ref _items[slot];

    /// <summary>Files the collider with its current shape and layer; returns its slot, also kept in <see cref="Collider2D.BroadSlot"/>.</summary>
    public int File(Collider2D c, in Shape2D shape, int layer)
    {
        var slot = _freeItems.Count > 0 ? _freeItems.Pop() : _itemCount++;
        if (slot == _items.Length) Array.Resize(ref _items, slot * 2);
        ref var item = ref _items[slot];
        item = new BroadItem { Collider = c, Id = c.Id, Object = c.GameObject, Shape = shape, Layer = layer };
        c.BroadSlot = slot;
        Enter(slot);
        return slot;
    }

    /// <summary>Gives the item its new shape and layer, filed anew when they take it to other cells or lists.</summary>
    public void Refile(int slot, in Shape2D shape, int layer)
    {
        ref var item = ref _items[slot];
        var (x0, y0, x1, y1) = Cells(shape.Min, shape.Max);
        var same = layer == item.Layer && x0 == item.X0 && y0 == item.Y0 && x1 == item.X1 && y1 == item.Y1;
        if (!same) Leave(slot);
        item.Shape = shape;
        item.Layer = layer;
        if (!same) Enter(slot);
    }

    public void Unfile(Collider2D c)
    {
        var slot = c.BroadSlot;
        Leave(slot);
        // A freed slot lets go of its collider, so a scene that is gone is not kept here.
        _items[slot] = default;
        _freeItems.Push(slot);
        c.BroadSlot = -1;
    }

    /// <summary>Forgets every filed collider.</summary>
    public void Clear()
    {
        for (var slot = 0; slot < _itemCount; slot++)
            if (_items[slot].Collider is { } c) c.BroadSlot = -1;
        Array.Clear(_items, 0, _itemCount);
        _itemCount = 0;
        _freeItems.Clear();
        _heads.Clear();
        _cellLayers.Clear();
        _entryCount = 0;
        _freeEntry = -1;
        Oversize.Clear();
    }

    /// <summary>The layers with entries under a cell, one bit each.</summary>
    public uint LayersAt(int x, int y) => (uint)_cellLayers.Get(Key(x, y), 0);

    /// <summary>The first entry of a layer under a cell, or -1; each entry names the next.</summary>
    public int First(int x, int y, int layer) => _heads.Get(Key(x, y) | (uint)layer, 0) - 1;

    public ref readonly Entry EntryAt(int entry) => ref _entries[entry];

    private void Enter(int slot)
    {
        ref var item = ref _items[slot];
        (item.X0, item.Y0, item.X1, item.Y1) = Cells(item.Shape.Min, item.Shape.Max);
        item.Oversize = ((long)item.X1 - item.X0 + 1) * ((long)item.Y1 - item.Y0 + 1) > MaxCellsPerItem;
        if (item.Oversize)
        {
            Oversize.Add(slot);
            return;
        }
        for (var x = item.X0; x <= item.X1; x++)
            for (var y = item.Y0; y <= item.Y1; y++)
            {
                var e = TakeEntry();
                var cell = Key(x, y);
                // Heads are kept one up, so the 0 of a new key reads as an empty list.
                ref var head = ref _heads.GetOrAdd(cell | (uint)item.Layer, out _);
                _entries[e] = new Entry(slot, head - 1, item.X0, item.Y0);
                head = e + 1;
                _cellLayers.GetOrAdd(cell, out _) |= 1 << item.Layer;
            }
    }

    private void Leave(int slot)
    {
        ref readonly var item = ref _items[slot];
        if (item.Oversize)
        {
            Oversize.Remove(slot);
            return;
        }
        for (var x = item.X0; x <= item.X1; x++)
            for (var y = item.Y0; y <= item.Y1; y++)
            {
                var cell = Key(x, y);
                ref var head = ref _heads.GetOrAdd(cell | (uint)item.Layer, out _);
                var previous = -1;
                var e = head - 1;
                while (_entries[e].Slot != slot)
                {
                    previous = e;
                    e = _entries[e].Next;
                }
                if (previous < 0) head = _entries[e].Next + 1;
                else _entries[previous].Next = _entries[e].Next;
                _entries[e].Next = _freeEntry;
                _freeEntry = e;
                if (head == 0) _cellLayers.GetOrAdd(cell, out _) &= ~(1 << item.Layer);
            }
    }

    private int TakeEntry()
    {
        if (_freeEntry >= 0)
        {
            var e = _freeEntry;
            _freeEntry = _entries[e].Next;
            return e;
        }
        if (_entryCount == _entries.Length) Array.Resize(ref _entries, _entryCount * 2);
        return _entryCount++;
    }

    private (int, int, int, int) Cells(Vector2 min, Vector2 max) => (Cell(min.X), Cell(min.Y), Cell(max.X), Cell(max.Y));

    private int Cell(float v) => (int)Math.Clamp(MathF.Floor(v / _cellSize), -CellRange, CellRange - 1);

    /// <summary>A cell's key, never 0, with five low bits left free for a layer.</summary>
    private static long Key(int x, int y) => (((long)(x + CellRange) << 28) | (uint)(y + CellRange + 1)) << 5;

    /// <summary>An item under one cell, with its first cell, which tells whether the pair is looked at here.</summary>
    public struct Entry(int slot, int next, int x0, int y0)
    {
        public readonly int Slot = slot;
        public int Next = next;
        public readonly int X0 = x0;
        public readonly int Y0 = y0;
    }
}

using System.Numerics;
using System.Runtime.Intrinsics;

namespace Engine.Physics;

/// <summary>
/// The broad phase of a step where most colliders move, rebuilt from every live collider: items are filed under
/// every grid cell their bounds cover, by layer, and only items sharing a cell whose layers make contacts and whose
/// bounds overlap (or touch) are paired: a crowd of one layer that makes no contacts with itself (bullets) costs
/// nothing among itself. A pair is reported once, from the first cell both cover. Items covering more than
/// <see cref="SpatialHash.MaxCellsPerItem"/> cells are tested against every item instead. Cells are visited in the
/// order items first reached them. Buffers and tables are reused between frames.
/// </summary>
internal sealed class ScanGrid
{
    private const int MaxCellsPerItem = SpatialHash.MaxCellsPerItem;

    /// <summary>Cells are numbered within ±2^26 on each axis, so both fit one key.</summary>
    private const int CellRange = 1 << 26;

    /// <summary>The number of each cell in the order items reached it.</summary>
    private readonly PackedKeyTable _cellNumbers = new();
    private long[] _cells = new long[64];
    /// <summary>The layers present in each numbered cell.</summary>
    private uint[] _cellLayers = new uint[64];
    /// <summary>The first entry of each numbered cell's list of each layer, at [number * 32 + layer]; read only for the layers present.</summary>
    private int[] _heads = new int[64 * 32];
    private int _cellCount;
    private readonly List<int> _oversize = new();
    private int[] _entryItem = new int[256];
    private int[] _entryNext = new int[256];
    private int _entryCount;
    /// <summary>Each item's bounds and first cell side by side, so a pair test reads one entry per item.</summary>
    private ItemBounds[] _bounds = new ItemBounds[128];
    private bool[] _isOversize = new bool[128];
    private int[] _layer = new int[128];
    private int _itemCount;
    private ItemBounds[] _gathered = new ItemBounds[64];
    /// <summary>The gathered bounds again, each side in an array of its own, to test eight at a time.</summary>
    private float[] _minX = new float[64], _maxX = new float[64], _minY = new float[64], _maxY = new float[64];

    /// <summary>Side of a cell, the persistent grid's, which checks it.</summary>
    public float CellSize { get; set; } = 2f;

    public void Clear()
    {
        _cellNumbers.Clear();
        _cellCount = 0;
        _oversize.Clear();
        _entryCount = 0;
        _itemCount = 0;
    }

    /// <summary>Files the next item (items are numbered 0, 1, 2… in the order they are inserted).</summary>
    public void Insert(Vector2 min, Vector2 max, int layer)
    {
        var item = _itemCount++;
        if (item == _bounds.Length)
        {
            Array.Resize(ref _bounds, item * 2);
            Array.Resize(ref _isOversize, item * 2);
            Array.Resize(ref _layer, item * 2);
        }
        _layer[item] = layer;
        var x0 = Cell(min.X);
        var y0 = Cell(min.Y);
        var x1 = Cell(max.X);
        var y1 = Cell(max.Y);
        _bounds[item] = new ItemBounds(item, min, max, x0, y0);
        var cells = ((long)x1 - x0 + 1) * ((long)y1 - y0 + 1);
        _isOversize[item] = cells > MaxCellsPerItem;
        if (_isOversize[item])
        {
            _oversize.Add(item);
            return;
        }
        for (var x = x0; x <= x1; x++)
            for (var y = y0; y <= y1; y++) AddEntry(NumberOf(Key(x, y)), layer, item);
    }

    /// <summary>Adds every pair of touching bounds whose layers collide (a &lt; b, packed as a &lt;&lt; 32 | b) to <paramref name="pairs"/>.</summary>
    public void FindPairs(List<long> pairs, LayerCollisionMatrix matrix)
    {
        for (var n = 0; n < _cellCount; n++)
        {
            var cell = _cells[n];
            var heads = n * 32;
            for (var rest = _cellLayers[n]; rest != 0; rest &= rest - 1)
            {
                var la = BitOperations.TrailingZeroCount(rest);
                var headA = _heads[heads + la];
                if (matrix.Collides(la, la)) PairWithin(cell, headA, pairs);
                for (var others = rest & (rest - 1); others != 0; others &= others - 1)
                {
                    var lb = BitOperations.TrailingZeroCount(others);
                    if (matrix.Collides(la, lb)) PairAcross(cell, headA, _heads[heads + lb], pairs);
                }
            }
        }
        foreach (var big in _oversize)
            for (var other = 0; other < _itemCount; other++)
            {
                if (other == big || (_isOversize[other] && other < big) || !matrix.Collides(_layer[big], _layer[other]) || !Touch(big, other)) continue;
                pairs.Add(Pack(big, other));
            }
    }

    private void PairWithin(long cell, int head, List<long> pairs)
    {
        var n = Gather(head);
        for (var i = 0; i < n; i++)
            for (var j = i + 1; j < n; j++)
                TryPair(cell, in _gathered[i], in _gathered[j], pairs);
    }

    private void PairAcross(long cell, int headA, int headB, List<long> pairs)
    {
        var n = Gather(headB);
        // In a crowded cell, eight of the other list are tested against each item at once; the pairs come out in
        // list order all the same.
        var wide = Vector256.IsHardwareAccelerated ? n - n % Vector256<float>.Count : 0;
        if (wide > 0) GatherSides(n);
        for (var e1 = headA; e1 >= 0; e1 = _entryNext[e1])
        {
            ref readonly var a = ref _bounds[_entryItem[e1]];
            if (wide > 0) PairEightAtATime(cell, in a, wide, pairs);
            for (var j = wide; j < n; j++) TryPair(cell, in a, in _gathered[j], pairs);
        }
    }

    private void PairEightAtATime(long cell, in ItemBounds a, int count, List<long> pairs)
    {
        var (aMinX, aMaxX) = (Vector256.Create(a.Min.X), Vector256.Create(a.Max.X));
        var (aMinY, aMaxY) = (Vector256.Create(a.Min.Y), Vector256.Create(a.Max.Y));
        for (var j = 0; j < count; j += Vector256<float>.Count)
        {
            var touching = Vector256.LessThanOrEqual(aMinX, Vector256.Create(_maxX.AsSpan(j)))
                & Vector256.LessThanOrEqual(Vector256.Create(_minX.AsSpan(j)), aMaxX)
                & Vector256.LessThanOrEqual(aMinY, Vector256.Create(_maxY.AsSpan(j)))
                & Vector256.LessThanOrEqual(Vector256.Create(_minY.AsSpan(j)), aMaxY);
            for (var bits = touching.ExtractMostSignificantBits(); bits != 0; bits &= bits - 1)
            {
                ref readonly var b = ref _gathered[j + BitOperations.TrailingZeroCount(bits)];
                if (FirstSharedCell(in a, in b) == cell) pairs.Add(Pack(a.Item, b.Item));
            }
        }
    }

    /// <summary>Copies the bounds of a cell's list, in list order, side by side, so the pair loops read them in a row.</summary>
    private int Gather(int head)
    {
        var n = 0;
        for (var e = head; e >= 0; e = _entryNext[e])
        {
            if (n == _gathered.Length) Array.Resize(ref _gathered, n * 2);
            _gathered[n++] = _bounds[_entryItem[e]];
        }
        return n;
    }

    private void GatherSides(int n)
    {
        if (_minX.Length < n)
        {
            var size = Math.Max(n, _minX.Length * 2);
            (_minX, _maxX, _minY, _maxY) = (new float[size], new float[size], new float[size], new float[size]);
        }
        for (var i = 0; i < n; i++)
        {
            ref readonly var b = ref _gathered[i];
            (_minX[i], _maxX[i], _minY[i], _maxY[i]) = (b.Min.X, b.Max.X, b.Min.Y, b.Max.Y);
        }
    }

    /// <summary>Adds the pair when it touches and <paramref name="cell"/> is the first cell both cover.</summary>
    private static void TryPair(long cell, in ItemBounds a, in ItemBounds b, List<long> pairs)
    {
        if (a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y && FirstSharedCell(in a, in b) == cell)
            pairs.Add(Pack(a.Item, b.Item));
    }

    private static long FirstSharedCell(in ItemBounds a, in ItemBounds b) => Key(Math.Max(a.CellX, b.CellX), Math.Max(a.CellY, b.CellY));

    private bool Touch(int a, int b)
    {
        ref readonly var p = ref _bounds[a];
        ref readonly var q = ref _bounds[b];
        return p.Min.X <= q.Max.X && q.Min.X <= p.Max.X && p.Min.Y <= q.Max.Y && q.Min.Y <= p.Max.Y;
    }

    /// <summary>Puts the item at the front of the numbered cell's list of its layer; a layer new to the cell starts its list.</summary>
    private void AddEntry(int number, int layer, int item)
    {
        if (_entryCount == _entryItem.Length)
        {
            Array.Resize(ref _entryItem, _entryCount * 2);
            Array.Resize(ref _entryNext, _entryCount * 2);
        }
        var e = _entryCount++;
        _entryItem[e] = item;
        ref var head = ref _heads[number * 32 + layer];
        var bit = 1u << layer;
        _entryNext[e] = (_cellLayers[number] & bit) != 0 ? head : -1;
        _cellLayers[number] |= bit;
        head = e;
    }

    /// <summary>The cell's number, given in the order cells are first reached.</summary>
    private int NumberOf(long cell)
    {
        ref var number = ref _cellNumbers.GetOrAdd(cell, out var existed);
        if (existed) return number;
        if (_cellCount == _cells.Length)
        {
            Array.Resize(ref _cells, _cellCount * 2);
            Array.Resize(ref _cellLayers, _cellCount * 2);
            Array.Resize(ref _heads, _cellCount * 2 * 32);
        }
        number = _cellCount++;
        _cells[number] = cell;
        _cellLayers[number] = 0;
        return number;
    }

    private int Cell(float v) => (int)Math.Clamp(MathF.Floor(v / CellSize), -CellRange, CellRange - 1);

    /// <summary>A cell's key, never 0.</summary>
    private static long Key(int x, int y) => ((long)(x + CellRange) << 28) | (uint)(y + CellRange + 1);

    private static long Pack(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    private readonly record struct ItemBounds(int Item, Vector2 Min, Vector2 Max, int CellX, int CellY);
}

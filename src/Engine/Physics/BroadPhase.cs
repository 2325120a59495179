using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Finds the touching pairs of a step. While most colliders stand still, the live ones stay filed in a grid; each
/// step compares every one with what was filed and only those that joined, moved, turned, scaled or changed layer
/// (all of them once the layer matrix or the cell size changes) are refiled and tested against their neighbours:
/// a pair of colliders that both stayed as they were keeps touching, or not, as it did. Once most colliders move
/// every step, refiling them costs more than filing all anew: then every step files all in a grid built for the
/// step and lists every touching pair, in the order of discovery, until the crowd mostly stands still again.
/// </summary>
internal sealed class BroadPhase
{
    private readonly SpatialHash _hash = new();
    private readonly ScanGrid _scan = new();
    /// <summary>The slots of this step's live colliders, in the order of the world's list.</summary>
    private readonly List<int> _live = new();
    private readonly List<int> _moved = new();
    private readonly List<long> _candidates = new();
    private LiveCollider[] _scanned = new LiveCollider[128];
    private int _scannedCount;
    private int _matrixVersion = -1;
    private bool _refileAll;
    private bool _scanNext;

    /// <summary>Whether the last step listed every touching pair in the order of discovery, not only the changed ones.</summary>
    public bool ListsAll { get; private set; }

    public float CellSize
    {
        get => _hash.CellSize;
        set
        {
            if (value == _hash.CellSize) return;
            _hash.CellSize = value;
            _scan.CellSize = value;
            _refileAll = true;
        }
    }

    /// <summary>Whether the collider was live at the step <paramref name="frame"/> and as it was at the step before (kept only while the grid is).</summary>
    public bool Unchanged(Collider2D c, int frame)
    {
        if (c.BroadSlot < 0) return false;
        ref readonly var item = ref _hash[c.BroadSlot];
        return item.LiveFrame == frame && item.MovedFrame != frame;
    }

    /// <summary>The collider left the world: it is filed no more.</summary>
    public void Remove(Collider2D c)
    {
        if (c.BroadSlot >= 0) _hash.Unfile(c);
    }

    /// <summary>
    /// Adds to <paramref name="touching"/> the touching pairs of this step <paramref name="frame"/>: each pair with
    /// a side that joined or changed, once, or, when <see cref="ListsAll"/>, every pair in the order of discovery.
    /// </summary>
    public void Step(List<Collider2D> colliders, LayerCollisionMatrix matrix, int frame, List<TouchingPair> touching)
    {
        var all = matrix.Version != _matrixVersion || _refileAll;
        _matrixVersion = matrix.Version;
        if (_refileAll || (_scanNext && !ListsAll)) _hash.Clear();
        _refileAll = false;
        ListsAll = _scanNext;
        _live.Clear();
        _moved.Clear();
        if (ListsAll) _scan.Clear();
        var changed = 0;
        var live = 0;
        var span = CollectionsMarshal.AsSpan(colliders);
        for (var i = 0; i < span.Length; i++)
        {
            FetchAheadOf(span, i);
            var c = span[i];
            if (!c.IsLive || c.PointerOnly)
            {
                if (c.BroadSlot >= 0) _hash.Unfile(c);
                continue;
            }
            live++;
            var looked = Look(c);
            if (looked) changed++;
            if (ListsAll) Scan(c);
            else File(c, all || looked, frame);
        }
        if (ListsAll) ScanPairs(matrix, touching);
        else
            foreach (var d in CollectionsMarshal.AsSpan(_moved)) FindTouching(d, matrix, frame, touching);
        // The next step files anew once most colliders change, and keeps the grid again once most stand still.
        if (changed * 2 > live) _scanNext = true;
        else if (changed * 3 < live) _scanNext = false;
    }

    /// <summary>Brings the collider's shape and layer up to date; true when either changed since the last look.</summary>
    private static bool Look(Collider2D c)
    {
        var layer = c.GameObject.Layer;
        var t = c.Transform;
        var changed = layer != c.BroadLayer;
        c.BroadLayer = layer;
        if (t.WorldKnown && t.WorldVersion == c.BroadShapeVersion) return changed;
        var shape = c.WorldShape();
        c.BroadShapeVersion = t.WorldVersion;
        if (Same(shape, c.BroadShape)) return changed;
        c.BroadShape = shape;
        return true;
    }

    /// <summary>Keeps the grid up to date with the looked-at collider; notes it as moved when it joined or <paramref name="moved"/>.</summary>
    private void File(Collider2D c, bool moved, int frame)
    {
        var slot = c.BroadSlot;
        if (slot < 0)
        {
            slot = _hash.File(c, c.BroadShape, c.BroadLayer);
            moved = true;
        }
        else if (moved) _hash.Refile(slot, c.BroadShape, c.BroadLayer);
        ref var filed = ref _hash[slot];
        filed.Index = _live.Count;
        filed.LiveFrame = frame;
        _live.Add(slot);
        if (!moved) return;
        filed.MovedFrame = frame;
        _moved.Add(slot);
    }

    private void Scan(Collider2D c)
    {
        if (_scannedCount == _scanned.Length) Array.Resize(ref _scanned, _scannedCount * 2);
        ref var entry = ref _scanned[_scannedCount++];
        entry = new LiveCollider(c, c.BroadShape);
        _scan.Insert(entry.Shape.Min, entry.Shape.Max, c.BroadLayer);
    }

    /// <summary>Every touching pair of the scanned colliders, in the order the grid finds them.</summary>
    private void ScanPairs(LayerCollisionMatrix matrix, List<TouchingPair> touching)
    {
        _candidates.Clear();
        _scan.FindPairs(_candidates, matrix);
        foreach (var packed in CollectionsMarshal.AsSpan(_candidates))
        {
            ref readonly var a = ref _scanned[(int)(packed >> 32)];
            ref readonly var b = ref _scanned[(int)(uint)packed];
            if (!ReferenceEquals(a.Object, b.Object) && Geometry2D.Overlaps(a.Shape, b.Shape)) touching.Add(new TouchingPair(a.Collider, b.Collider, ContactPair.KeyOf(a.Id, b.Id)));
        }
        // Entries past this step's end would keep colliders of removed objects alive.
        Array.Clear(_scanned, 0, _scannedCount);
        _scannedCount = 0;
    }

    /// <summary>
    /// Asks for what the walk over the colliders reads a little before it gets there: a collider some steps
    /// ahead, the object of one fetched earlier, and the transform of an object fetched earlier still.
    /// </summary>
    private static void FetchAheadOf(Span<Collider2D> colliders, int i)
    {
        if (i + 3 * CacheHint.Distance / 2 < colliders.Length) CacheHint.Prefetch(colliders[i + 3 * CacheHint.Distance / 2]);
        if (i + CacheHint.Distance < colliders.Length) CacheHint.Prefetch(colliders[i + CacheHint.Distance].GameObject);
        if (i + CacheHint.Distance / 2 < colliders.Length) CacheHint.Prefetch(colliders[i + CacheHint.Distance / 2].GameObject.Transform);
    }

    private void FindTouching(int d, LayerCollisionMatrix matrix, int frame, List<TouchingPair> touching)
    {
        ref readonly var item = ref _hash[d];
        if (item.Oversize)
        {
            foreach (var o in CollectionsMarshal.AsSpan(_live)) Consider(in item, o, matrix, frame, touching);
            return;
        }
        for (var x = item.X0; x <= item.X1; x++)
            for (var y = item.Y0; y <= item.Y1; y++)
                for (var layers = _hash.LayersAt(x, y) & matrix.Row(item.Layer); layers != 0; layers &= layers - 1)
                    for (var e = _hash.First(x, y, BitOperations.TrailingZeroCount(layers)); e >= 0;)
                    {
                        ref readonly var entry = ref _hash.EntryAt(e);
                        e = entry.Next;
                        // Each pair once, from the first cell both cover.
                        if (Math.Max(item.X0, entry.X0) == x && Math.Max(item.Y0, entry.Y0) == y) Consider(in item, entry.Slot, matrix, frame, touching);
                    }
        foreach (var o in CollectionsMarshal.AsSpan(_hash.Oversize)) Consider(in item, o, matrix, frame, touching);
    }

    private void Consider(in BroadItem d, int slot, LayerCollisionMatrix matrix, int frame, List<TouchingPair> touching)
    {
        ref readonly var o = ref _hash[slot];
        // A pair of two changed colliders is looked at from the earlier one only (and a collider never with itself).
        if (o.MovedFrame == frame && o.Index <= d.Index) return;
        if (!matrix.Collides(d.Layer, o.Layer) || ReferenceEquals(d.Object, o.Object)) return;
        if (Geometry2D.Overlaps(d.Shape, o.Shape)) touching.Add(new TouchingPair(d.Collider, o.Collider, ContactPair.KeyOf(d.Id, o.Id)));
    }

    /// <summary>
    /// Where the pair of live colliders stands in the order of discovery that contacts begin in: by the first cell
    /// both cover, cells ranked by the first collider to cover each and then along that collider's cells, column
    /// by column; within a cell by layers, then later colliders first; pairs with an oversize collider after all.
    /// </summary>
    public PairOrder OrderOf(Collider2D p, Collider2D q)
    {
        ref readonly var a = ref _hash[p.BroadSlot];
        ref readonly var b = ref _hash[q.BroadSlot];
        if (a.Oversize || b.Oversize)
        {
            var (big, other) = a.Oversize && (!b.Oversize || a.Index < b.Index) ? (a.Index, b.Index) : (b.Index, a.Index);
            return new PairOrder(1, big, other, 0, 0, 0, 0, 0);
        }
        var x = Math.Max(a.X0, b.X0);
        var y = Math.Max(a.Y0, b.Y0);
        var first = int.MaxValue;
        for (var layers = _hash.LayersAt(x, y); layers != 0; layers &= layers - 1)
            for (var e = _hash.First(x, y, BitOperations.TrailingZeroCount(layers)); e >= 0; e = _hash.EntryAt(e).Next)
                first = Math.Min(first, _hash[_hash.EntryAt(e).Slot].Index);
        var (lowLayer, highLayer) = (Math.Min(a.Layer, b.Layer), Math.Max(a.Layer, b.Layer));
        var (k1, k2) = a.Layer == b.Layer ? (Math.Max(a.Index, b.Index), Math.Min(a.Index, b.Index))
            : a.Layer < b.Layer ? (a.Index, b.Index) : (b.Index, a.Index);
        return new PairOrder(0, first, x, y, lowLayer, highLayer, -k1, -k2);
    }

    private static bool Same(in Shape2D a, in Shape2D b) =>
        a.Min == b.Min && a.Max == b.Max && a.P0 == b.P0 && a.P1 == b.P1 && a.Radius == b.Radius && a.IsBox == b.IsBox;
}

/// <summary>Two touching colliders and the key of their pair, taken from what the broad phase keeps beside them.</summary>
internal readonly record struct TouchingPair(Collider2D A, Collider2D B, long Key);

/// <summary>A pair's rank in the order contacts begin in; compared field by field.</summary>
internal readonly record struct PairOrder(int Group, int First, int X, int Y, int LowLayer, int HighLayer, int K1, int K2)
    : IComparable<PairOrder>
{
    public int CompareTo(PairOrder o)
    {
        var c = Group.CompareTo(o.Group);
        if (c == 0) c = First.CompareTo(o.First);
        if (c == 0) c = X.CompareTo(o.X);
        if (c == 0) c = Y.CompareTo(o.Y);
        if (c == 0) c = LowLayer.CompareTo(o.LowLayer);
        if (c == 0) c = HighLayer.CompareTo(o.HighLayer);
        if (c == 0) c = K1.CompareTo(o.K1);
        if (c == 0) c = K2.CompareTo(o.K2);
        return c;
    }
}

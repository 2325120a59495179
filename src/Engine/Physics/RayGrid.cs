using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// The colliders of a world filed by the grid cells of their boxes, for ray casts between physics phases. Only
/// colliders on objects without a parent are filed: their transforms report every move and their shapes every
/// change, and the grid refiles them before the next cast. The others, and boxes over too many cells, are loose:
/// every cast looks at them, as at all colliders when the ray crosses too many cells. A filed collider's box is
/// kept beside its number, so a cast passes over the filed boxes off its own without reaching their colliders.
/// A cast gets candidates only; it still tests each at its current position.
/// </summary>
internal sealed class RayGrid
{
    private const float CellSize = 2f;
    private const int MaxCellsPerCollider = 64;
    private const int MaxCellsPerRay = 256;
    private const int CellRange = 1 << 26;

    /// <summary>A cell's list is swept of stale numbers once they are half of it and at least this many.</summary>
    private const int MinStaleToSweep = 8;

    /// <summary>The numbers of the filed colliders under each cell.</summary>
    private readonly Dictionary<long, CellList> _cells = new(PackedKeyComparer.Instance);
    private readonly Stack<int> _freeNumbers = new();
    private Filed[] _filed = new Filed[64];
    private int _numberCount;
    private readonly List<Collider2D> _loose = new();
    private readonly List<Transform> _moved = new();
    private readonly List<Collider2D> _candidates = new();
    private int _stamp;

    public void Add(Collider2D c) => Place(c);

    public void Remove(Collider2D c) => Unplace(c);

    /// <summary>The collider's object changed parent: it may be filed now, or loose.</summary>
    public void Reconsider(Collider2D c)
    {
        Unplace(c);
        Place(c);
    }

    /// <summary>A filed transform moved, turned or scaled: its colliders are refiled before the next cast.</summary>
    public void NoteMoved(Transform t)
    {
        if (t.RayMoved) return;
        t.RayMoved = true;
        _moved.Add(t);
    }

    /// <summary>
    /// Forgets the transforms noted as moved, once their scene is gone: without a cast to refile them they would
    /// keep the whole scene reachable.
    /// </summary>
    public void ForgetMoved()
    {
        foreach (var t in _moved) t.RayMoved = false;
        _moved.Clear();
    }

    /// <summary>
    /// The colliders a ray within <paramref name="min"/> and <paramref name="max"/> may meet, each once: the loose
    /// ones and the filed ones whose boxes touch that box; or <paramref name="all"/> when the ray crosses too many
    /// cells.
    /// </summary>
    public List<Collider2D> Candidates(Vector2 min, Vector2 max, List<Collider2D> all)
    {
        Refile();
        var (x0, y0, x1, y1) = Cells(min, max);
        if (((long)x1 - x0 + 1) * ((long)y1 - y0 + 1) > MaxCellsPerRay) return all;
        _candidates.Clear();
        _candidates.AddRange(_loose);
        _stamp++;
        for (var x = x0; x <= x1; x++)
            for (var y = y0; y <= y1; y++)
            {
                if (!_cells.TryGetValue(Key(x, y), out var cell)) continue;
                foreach (var number in cell.Numbers)
                {
                    ref var f = ref _filed[number];
                    // A stale number may lead to a collider filed elsewhere now: its own box still decides.
                    if (f.Stamp == _stamp || f.Collider is null) continue;
                    f.Stamp = _stamp;
                    if (f.Min.X > max.X || f.Max.X < min.X || f.Min.Y > max.Y || f.Max.Y < min.Y) continue;
                    _candidates.Add(f.Collider!);
                }
            }
        return _candidates;
    }

    private void Refile()
    {
        var moved = CollectionsMarshal.AsSpan(_moved);
        for (var m = 0; m < moved.Length; m++)
        {
            // Ask for a transform some steps ahead, and for the collider of a nearer one fetched before.
            if (m + CacheHint.Distance < moved.Length) CacheHint.Prefetch(moved[m + CacheHint.Distance]);
            if (m + CacheHint.Distance / 2 < moved.Length && moved[m + CacheHint.Distance / 2].RayCollider is { } ahead) CacheHint.Prefetch(ahead);
            var t = moved[m];
            t.RayMoved = false;
            if (t.RayFiled == 0) continue;
            if (t.RayFiled == 1 && t.RayCollider is { RayPlace: RayPlace.Filed } only)
            {
                Refile(only);
                continue;
            }
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Collider2D { RayPlace: RayPlace.Filed } c) Refile(c);
        }
        _moved.Clear();
    }

    private void Place(Collider2D c)
    {
        var t = c.Transform;
        var shape = c.WorldShape();
        var (x0, y0, x1, y1) = Cells(shape.Min, shape.Max);
        if (t.Parent != null || ((long)x1 - x0 + 1) * ((long)y1 - y0 + 1) > MaxCellsPerCollider)
        {
            c.RayPlace = RayPlace.Loose;
            _loose.Add(c);
            return;
        }
        c.RayPlace = RayPlace.Filed;
        c.RayCells = (x0, y0, x1, y1);
        c.RayNumber = TakeNumber();
        _filed[c.RayNumber] = new Filed { Collider = c, Min = shape.Min, Max = shape.Max };
        t.RayFiled++;
        t.RayGrid = this;
        t.RayCollider = c;
        File(c.RayNumber, x0, y0, x1, y1);
    }

    private int TakeNumber()
    {
        if (_freeNumbers.Count > 0) return _freeNumbers.Pop();
        if (_numberCount == _filed.Length) Array.Resize(ref _filed, _numberCount * 2);
        return _numberCount++;
    }

    private void Unplace(Collider2D c)
    {
        switch (c.RayPlace)
        {
            case RayPlace.Loose:
                _loose.Remove(c);
                break;
            case RayPlace.Filed:
                var (x0, y0, x1, y1) = c.RayCells;
                Unfile(c.RayNumber, x0, y0, x1, y1);
                // A freed number lets go of its collider, so a scene that is gone is not kept here.
                _filed[c.RayNumber] = default;
                _freeNumbers.Push(c.RayNumber);
                var t = c.Transform;
                if (--t.RayFiled == 0) t.RayGrid = null;
                if (ReferenceEquals(t.RayCollider, c)) t.RayCollider = null;
                break;
        }
        c.RayPlace = RayPlace.None;
    }

    private void Refile(Collider2D c)
    {
        var shape = c.WorldShape();
        ref var f = ref _filed[c.RayNumber];
        f.Min = shape.Min;
        f.Max = shape.Max;
        var cells = Cells(shape.Min, shape.Max);
        if (cells == c.RayCells) return;
        var (x0, y0, x1, y1) = cells;
        if (((long)x1 - x0 + 1) * ((long)y1 - y0 + 1) > MaxCellsPerCollider)
        {
            Reconsider(c);
            return;
        }
        var (ox0, oy0, ox1, oy1) = c.RayCells;
        Unfile(c.RayNumber, ox0, oy0, ox1, oy1);
        c.RayCells = cells;
        File(c.RayNumber, x0, y0, x1, y1);
    }

    private void File(int number, int x0, int y0, int x1, int y1)
    {
        for (var x = x0; x <= x1; x++)
            for (var y = y0; y <= y1; y++)
            {
                var key = Key(x, y);
                if (!_cells.TryGetValue(key, out var cell)) _cells[key] = cell = new CellList();
                cell.Numbers.Add(number);
            }
    }

    /// <summary>
    /// The number leaves the cells: its entries stay behind, stale, so a removal searches no list; a cell sweeps
    /// its stale entries once they make up half of it.
    /// </summary>
    private void Unfile(int number, int x0, int y0, int x1, int y1)
    {
        for (var x = x0; x <= x1; x++)
            for (var y = y0; y <= y1; y++)
            {
                if (!_cells.TryGetValue(Key(x, y), out var cell)) continue;
                if (++cell.Stale >= MinStaleToSweep && cell.Stale * 2 >= cell.Numbers.Count) Sweep(cell, number, x, y);
            }
    }

    /// <summary>Keeps each number still filed under the cell once, dropping <paramref name="leaving"/>, which is on its way out.</summary>
    private void Sweep(CellList cell, int leaving, int x, int y)
    {
        var numbers = cell.Numbers;
        var kept = 0;
        _stamp++;
        for (var i = 0; i < numbers.Count; i++)
        {
            var number = numbers[i];
            ref var f = ref _filed[number];
            if (number == leaving || f.Stamp == _stamp || f.Collider is not { RayPlace: RayPlace.Filed } c) continue;
            var (x0, y0, x1, y1) = c.RayCells;
            if (x < x0 || x > x1 || y < y0 || y > y1) continue;
            f.Stamp = _stamp;
            numbers[kept++] = number;
        }
        numbers.RemoveRange(kept, numbers.Count - kept);
        cell.Stale = 0;
    }

    private static (int, int, int, int) Cells(Vector2 min, Vector2 max) => (Cell(min.X), Cell(min.Y), Cell(max.X), Cell(max.Y));

    private static int Cell(float v) => float.IsNaN(v) ? 0 : (int)Math.Clamp(MathF.Floor(v / CellSize), -CellRange, CellRange - 1);

    private static long Key(int x, int y) => ((long)(x + CellRange) << 27) | (uint)(y + CellRange);

    /// <summary>The numbers filed under a cell, some of them perhaps stale, and about how many are.</summary>
    private sealed class CellList
    {
        public readonly List<int> Numbers = new();
        public int Stale;
    }

    /// <summary>A filed collider's box as last filed, and the last cast that looked at it.</summary>
    private struct Filed
    {
        public Collider2D? Collider;
        public Vector2 Min;
        public Vector2 Max;
        public int Stamp;
    }
}

/// <summary>Where a collider is in its world's ray grid.</summary>
internal enum RayPlace
{
    None,
    Filed,
    Loose,
}

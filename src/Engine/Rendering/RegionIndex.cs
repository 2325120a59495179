namespace Engine.Rendering;

/// <summary>
/// Finds which of a texture's disjoint regions holds a pixel: the texture is cut into square cells, each listing
/// the regions that overlap it, so a look-up reads a cell's few regions.
/// </summary>
internal sealed class RegionIndex
{
    private const int CellShift = 6;

    private readonly RectInt[] _regions;
    private readonly int _columns, _rows;
    // Regions of cell c: _entries[_starts[c].._starts[c + 1]].
    private readonly int[] _starts;
    private readonly int[] _entries;

    public RegionIndex(int width, int height, RectInt[] regions)
    {
        _regions = regions;
        _columns = (width + (1 << CellShift) - 1) >> CellShift;
        _rows = (height + (1 << CellShift) - 1) >> CellShift;
        var counts = new int[_columns * _rows + 1];
        ForEachCell(c => counts[c + 1]++);
        for (var c = 1; c < counts.Length; c++) counts[c] += counts[c - 1];
        _starts = (int[])counts.Clone();
        _entries = new int[counts[^1]];
        var next = counts;
        ForEachCell((c, i) => _entries[next[c]++] = i);
    }

    private void ForEachCell(Action<int> add) => ForEachCell((c, _) => add(c));

    private void ForEachCell(Action<int, int> add)
    {
        for (var i = 0; i < _regions.Length; i++)
        {
            var r = _regions[i];
            for (var y = r.Y >> CellShift; y <= (r.Y + r.Height - 1) >> CellShift; y++)
                for (var x = r.X >> CellShift; x <= (r.X + r.Width - 1) >> CellShift; x++) add(y * _columns + x, i);
        }
    }

    /// <summary>The region holding pixel (<paramref name="x"/>, <paramref name="y"/>), or -1.</summary>
    public int At(int x, int y)
    {
        if (x < 0 || y < 0) return -1;
        int cx = x >> CellShift, cy = y >> CellShift;
        if (cx >= _columns || cy >= _rows) return -1;
        var cell = cy * _columns + cx;
        for (var k = _starts[cell]; k < _starts[cell + 1]; k++)
        {
            var i = _entries[k];
            var r = _regions[i];
            if (x >= r.X && x < r.X + r.Width && y >= r.Y && y < r.Y + r.Height) return i;
        }
        return -1;
    }
}

using System.Buffers;

namespace Engine.Core;

/// <summary>
/// A copy of a list, in an array lent from the shared pool, to walk while the walk may change the list (an
/// object's components or children as they wake or go). Dispose gives the array back.
/// </summary>
internal readonly ref struct Snapshot<T> where T : class
{
    private readonly T[] _items;
    private readonly int _count;

    public Snapshot(IReadOnlyList<T> list)
    {
        _count = list.Count;
        _items = _count == 0 ? Array.Empty<T>() : ArrayPool<T>.Shared.Rent(_count);
        for (var i = 0; i < _count; i++) _items[i] = list[i];
    }

    public ReadOnlySpan<T> Items => _items.AsSpan(0, _count);

    public void Dispose()
    {
        if (_count == 0) return;
        Array.Clear(_items, 0, _count);
        ArrayPool<T>.Shared.Return(_items);
    }
}

namespace Engine.Core;

/// <summary>
/// Items in the order they were added, each once, with adding and removing in constant time. A removal
/// leaves a hole that the next read of <see cref="Items"/> closes in one pass, keeping the order; so destroying
/// many objects in a frame costs what they are, not what the whole list is.
/// </summary>
internal sealed class OrderedSet<T> where T : class
{
    private readonly List<T> _items = new();
    private readonly Dictionary<T, int> _slots = new(ReferenceEqualityComparer.Instance);
    private int _firstHole = -1;

    /// <summary>The items in order; a walk by index that spans a removal sees the removed slot as null.</summary>
    public List<T> Items
    {
        get
        {
            if (_firstHole >= 0) Compact();
            return _items;
        }
    }

    /// <summary>Adds the item at the end, unless it is already in.</summary>
    public void Add(T item)
    {
        if (_slots.TryAdd(item, _items.Count)) _items.Add(item);
    }

    public void Remove(T item)
    {
        if (!_slots.Remove(item, out var slot)) return;
        _items[slot] = null!; // a hole: the next read of Items closes it
        if (_firstHole < 0 || slot < _firstHole) _firstHole = slot;
    }

    public void Clear()
    {
        _items.Clear();
        _slots.Clear();
        _firstHole = -1;
    }

    private void Compact()
    {
        var kept = _firstHole;
        for (var i = _firstHole; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item == null) continue;
            _items[kept] = item;
            _slots[item] = kept;
            kept++;
        }
        _items.RemoveRange(kept, _items.Count - kept);
        _firstHole = -1;
    }
}

using System.Runtime.InteropServices;

namespace Engine.Core;

/// <summary>
/// Items in the order they were added, each once, with adding and removing in constant time. A removal
/// leaves a hole that the next read of <see cref="Items"/> closes in one pass, keeping the order; so destroying
/// many objects in a frame costs what they are, not what the whole list is. Each item is known by a number that
/// leads to its slot, so closing the holes moves numbers in arrays and hashes nothing.
/// </summary>
internal sealed class OrderedSet<T> where T : class
{
    private readonly List<T> _items = new();
    /// <summary>The number of the item in each slot of <see cref="_items"/>.</summary>
    private readonly List<int> _numbers = new();
    private readonly Dictionary<T, int> _numberOf = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<int> _freeNumbers = new();
    /// <summary>The slot of each number in use.</summary>
    private int[] _slotOf = new int[16];
    private int _nextNumber;
    private int _firstHole = -1;
    private int _holes;

    /// <summary>The items in order; a walk by index that spans a removal sees the removed slot as null.</summary>
    public List<T> Items
    {
        get
        {
            if (_firstHole >= 0) Compact();
            return _items;
        }
    }

    /// <summary>Slots held, holes included.</summary>
    internal int SlotCount => _items.Count;

    /// <summary>Adds the item at the end, unless it is already in.</summary>
    public void Add(T item)
    {
        ref var number = ref CollectionsMarshal.GetValueRefOrAddDefault(_numberOf, item, out var known);
        if (known) return;
        number = TakeNumber();
        _slotOf[number] = _items.Count;
        _items.Add(item);
        _numbers.Add(number);
    }

    public void Remove(T item)
    {
        if (!_numberOf.Remove(item, out var number)) return;
        var slot = _slotOf[number];
        _items[slot] = null!; // a hole: the next read of Items closes it
        _freeNumbers.Push(number);
        if (_firstHole < 0 || slot < _firstHole) _firstHole = slot;
        // Unread, the holes would pile up for good (a host without a window never reads its renderers); closing
        // them once they outnumber the items keeps a removal's cost constant on the average.
        if (++_holes > _numberOf.Count + 16) Compact();
    }

    public void Clear()
    {
        _items.Clear();
        _numbers.Clear();
        _numberOf.Clear();
        _freeNumbers.Clear();
        _nextNumber = 0;
        _firstHole = -1;
        _holes = 0;
    }

    private int TakeNumber()
    {
        if (_freeNumbers.Count > 0) return _freeNumbers.Pop();
        if (_nextNumber == _slotOf.Length) Array.Resize(ref _slotOf, _nextNumber * 2);
        return _nextNumber++;
    }

    private void Compact()
    {
        // Through spans: a list of an interface or base type would check each item's type as it is stored.
        var items = CollectionsMarshal.AsSpan(_items);
        var numbers = CollectionsMarshal.AsSpan(_numbers);
        var kept = _firstHole;
        for (var i = _firstHole; i < items.Length; i++)
        {
            var item = items[i];
            if (item == null) continue;
            var number = numbers[i];
            items[kept] = item;
            numbers[kept] = number;
            _slotOf[number] = kept;
            kept++;
        }
        _items.RemoveRange(kept, _items.Count - kept);
        _numbers.RemoveRange(kept, _numbers.Count - kept);
        _firstHole = -1;
        _holes = 0;
    }
}

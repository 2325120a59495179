using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A map from packed keys (two collider ids, a grid cell and a layer) to ints, open addressed with linear probing
/// and kept at most half full. The contact book asks it about every overlapping pair every frame and the broad
/// phase about every cell an item covers; unlike a general dictionary it hashes inline and a probe reads one
/// entry, key and value side by side. Key 0 marks a free entry. Removal moves later entries of a probe run back,
/// so no tombstones pile up.
/// </summary>
internal sealed class PackedKeyTable
{
    private const int MinCapacity = 256;

    private Entry[] _entries = new Entry[MinCapacity];
    private int _shift = 64 - BitOperations.Log2(MinCapacity);

    public int Count { get; private set; }

    /// <summary>The value stored for <paramref name="key"/> (not 0), made (as 0) when the key is new.</summary>
    public ref int GetOrAdd(long key, out bool existed)
    {
        if (key == 0) throw new ArgumentOutOfRangeException(nameof(key), "key 0 marks a free entry");
        if ((Count + 1) * 2 > _entries.Length) Grow();
        var mask = _entries.Length - 1;
        for (var i = Home(key); ; i = (i + 1) & mask)
        {
            ref var e = ref _entries[i];
            if (e.Key == key)
            {
                existed = true;
                return ref e.Value;
            }
            if (e.Key == 0)
            {
                e = new Entry { Key = key };
                Count++;
                existed = false;
                return ref e.Value;
            }
        }
    }

    /// <summary>The value stored for <paramref name="key"/>, or <paramref name="missing"/> when there is none.</summary>
    public int Get(long key, int missing)
    {
        if (key == 0) return missing;
        var mask = _entries.Length - 1;
        for (var i = Home(key); ; i = (i + 1) & mask)
        {
            ref readonly var e = ref _entries[i];
            if (e.Key == key) return e.Value;
            if (e.Key == 0) return missing;
        }
    }

    /// <summary>
    /// Asks the processor to bring in the entry where a probe for <paramref name="key"/> begins, so a lookup
    /// made a little later finds it in cache. A hint only: it changes nothing in the table.
    /// </summary>
    public void Prefetch(long key) => CacheHint.Prefetch(ref _entries[Home(key)]);

    /// <summary>Forgets every key, keeping the room.</summary>
    public void Clear()
    {
        if (Count == 0) return;
        Array.Clear(_entries);
        Count = 0;
    }

    public bool Remove(long key)
    {
        if (key == 0) return false;
        var mask = _entries.Length - 1;
        var i = Home(key);
        while (_entries[i].Key != key)
        {
            if (_entries[i].Key == 0) return false;
            i = (i + 1) & mask;
        }
        // Close the gap: an entry further along may move back into it unless its home lies between the gap and it.
        var gap = i;
        for (var j = (gap + 1) & mask; _entries[j].Key != 0; j = (j + 1) & mask)
        {
            var home = Home(_entries[j].Key);
            if (((j - home) & mask) < ((j - gap) & mask)) continue;
            _entries[gap] = _entries[j];
            gap = j;
        }
        _entries[gap] = default;
        Count--;
        return true;
    }

    private int Home(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> _shift);

    private void Grow()
    {
        var old = _entries;
        _entries = new Entry[old.Length * 2];
        _shift--;
        Count = 0;
        foreach (var e in old)
            if (e.Key != 0) GetOrAdd(e.Key, out _) = e.Value;
    }

    private struct Entry
    {
        public long Key;
        public int Value;
    }
}

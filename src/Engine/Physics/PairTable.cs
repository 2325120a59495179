using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A map from packed pair keys to slot numbers, open addressed with linear probing and kept at most half full.
/// The contact book asks it about every overlapping pair every frame; unlike a general dictionary it hashes
/// inline and reads one array per probe. Removal moves later entries of a probe run back, so no tombstones pile up.
/// </summary>
internal sealed class PairTable
{
    private const int MinCapacity = 256;

    private long[] _keys = new long[MinCapacity];
    private int[] _values = new int[MinCapacity];
    private bool[] _used = new bool[MinCapacity];
    private int _shift = 64 - BitOperations.Log2(MinCapacity);

    public int Count { get; private set; }

    /// <summary>The value stored for <paramref name="key"/>, made (as 0) when the key is new.</summary>
    public ref int GetOrAdd(long key, out bool existed)
    {
        if ((Count + 1) * 2 > _keys.Length) Grow();
        var mask = _keys.Length - 1;
        for (var i = Home(key); ; i = (i + 1) & mask)
        {
            if (!_used[i])
            {
                _used[i] = true;
                _keys[i] = key;
                _values[i] = 0;
                Count++;
                existed = false;
                return ref _values[i];
            }
            if (_keys[i] == key)
            {
                existed = true;
                return ref _values[i];
            }
        }
    }

    public bool Remove(long key)
    {
        var mask = _keys.Length - 1;
        var i = Home(key);
        while (true)
        {
            if (!_used[i]) return false;
            if (_keys[i] == key) break;
            i = (i + 1) & mask;
        }
        // Close the gap: an entry further along may move back into it unless its home lies between the gap and it.
        var gap = i;
        for (var j = (gap + 1) & mask; _used[j]; j = (j + 1) & mask)
        {
            var home = Home(_keys[j]);
            if (((j - home) & mask) < ((j - gap) & mask)) continue;
            _keys[gap] = _keys[j];
            _values[gap] = _values[j];
            gap = j;
        }
        _used[gap] = false;
        Count--;
        return true;
    }

    public void Clear()
    {
        Array.Clear(_used);
        Count = 0;
    }

    private int Home(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> _shift);

    private void Grow()
    {
        var keys = _keys;
        var values = _values;
        var used = _used;
        _keys = new long[keys.Length * 2];
        _values = new int[keys.Length * 2];
        _used = new bool[keys.Length * 2];
        _shift--;
        Count = 0;
        for (var i = 0; i < keys.Length; i++)
            if (used[i]) GetOrAdd(keys[i], out _) = values[i];
    }
}

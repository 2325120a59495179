using System.Text.Json;

namespace cfg;

/// <summary>A table whose records are also kept in a map by an integer key.</summary>
public abstract class MapTable<TRecord> where TRecord : ConfigRecord
{
    private readonly Dictionary<int, TRecord> _dataMap = new();
    private readonly List<TRecord> _dataList = new();

    protected MapTable(JsonElement root, Func<JsonElement, TRecord> read, Func<TRecord, int> keyOf, string keyName)
    {
        var positions = new Dictionary<int, int>();
        var index = 0;
        foreach (var record in TableRows.Read(root, read))
        {
            var key = keyOf(record);
            if (!positions.TryAdd(key, index))
                throw new TableException($"duplicate {keyName} {key}, first used by record {positions[key]}", keyName, index);
            _dataMap.Add(key, record);
            _dataList.Add(record);
            index++;
        }
    }

    /// <summary>File name of the table without directory and extension ("qor_card").</summary>
    protected abstract string TableName { get; }

    public IReadOnlyDictionary<int, TRecord> DataMap => _dataMap;

    /// <summary>Every record in file order.</summary>
    public IReadOnlyList<TRecord> DataList => _dataList;

    /// <summary>The record with <paramref name="key"/>; an absent key raises <see cref="KeyNotFoundException"/>.</summary>
    public TRecord Get(int key) =>
        _dataMap.TryGetValue(key, out var record) ? record : throw new KeyNotFoundException($"{TableName}: no record with key {key}");

    public TRecord this[int key] => Get(key);

    /// <summary>The record with <paramref name="key"/>, or null.</summary>
    public TRecord GetOrDefault(int key) => _dataMap.GetValueOrDefault(key);

    public void ResolveRef(Tables tables)
    {
        foreach (var record in _dataList) record.ResolveRef(tables);
    }
}

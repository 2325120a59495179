using System.Text.Json;

namespace cfg;

/// <summary>A table of records in file order, with no key.</summary>
public abstract class ListTable<TRecord> where TRecord : ConfigRecord
{
    private readonly List<TRecord> _dataList;

    protected ListTable(JsonElement root, Func<JsonElement, TRecord> read) => _dataList = TableRows.Read(root, read).ToList();

    /// <summary>Every record in file order.</summary>
    public IReadOnlyList<TRecord> DataList => _dataList;

    public void ResolveRef(Tables tables)
    {
        foreach (var record in _dataList) record.ResolveRef(tables);
    }
}

using System.Text.Json;

namespace cfg;

/// <summary>Turns the root array of a table file into records, naming the position of a broken one.</summary>
internal static class TableRows
{
    /// <summary>An undefined root (an empty file) gives no rows.</summary>
    public static IEnumerable<TRecord> Read<TRecord>(JsonElement root, Func<JsonElement, TRecord> read)
    {
        if (root.ValueKind == JsonValueKind.Undefined) yield break;
        if (root.ValueKind != JsonValueKind.Array)
            throw new TableException($"the file must hold an array of records, not {RecordReader.KindName(root)}");
        var index = 0;
        foreach (var element in root.EnumerateArray())
        {
            if (element.ValueKind != JsonValueKind.Object)
                throw new TableException($"expected an object, got {RecordReader.KindName(element)}", record: index);
            TRecord record;
            try
            {
                record = read(element);
            }
            catch (TableException e)
            {
                throw e.AtRecord(index);
            }
            yield return record;
            index++;
        }
    }
}

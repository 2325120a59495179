namespace cfg;

/// <summary>
/// A fault in a configuration table. The message names the file, the record's position in the file's array and
/// the key, as far as they are known: "qor_card.json: record 2, key cool_down: expected a number, got a string".
/// </summary>
public sealed class TableException : Exception
{
    public TableException(string problem, string key = null, int record = -1, string file = null, Exception inner = null)
        : base(Describe(file, record, key, problem), inner)
    {
        Problem = problem;
        Key = key;
        Record = record;
        File = file;
    }

    /// <summary>File name with extension, or null when not known yet.</summary>
    public string File { get; }

    /// <summary>Position of the record in the file's array, or -1.</summary>
    public int Record { get; }

    /// <summary>JSON key of the field, or null.</summary>
    public string Key { get; }

    public string Problem { get; }

    public TableException AtRecord(int record) => new(Problem, Key, record, File, InnerException);

    public TableException InFile(string file) => new(Problem, Key, Record, file, InnerException);

    public static string Describe(string file, int record, string key, string problem)
    {
        var where = new List<string>();
        if (record >= 0) where.Add($"record {record}");
        if (key != null) where.Add($"key {key}");
        var location = where.Count > 0 ? string.Join(", ", where) + ": " : "";
        var prefix = file != null ? file + ": " : "";
        return prefix + location + problem;
    }
}

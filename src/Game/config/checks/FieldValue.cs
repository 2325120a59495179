namespace cfg.checks;

/// <summary>The value of one key of one record, with where it was found.</summary>
public readonly record struct FieldValue<T>(string File, int Record, string Key, T Value)
{
    public TableProblem Problem(string message, bool isWarning = false) => new(File, message, Record, Key, isWarning);

    /// <summary>The value of <paramref name="key"/> in every record of <paramref name="rows"/>, in file order.</summary>
    public static IEnumerable<FieldValue<T>> Of<TRow>(string table, IReadOnlyList<TRow> rows, string key, Func<TRow, T> value)
    {
        for (var i = 0; i < rows.Count; i++) yield return new FieldValue<T>(table + ".json", i, key, value(rows[i]));
    }
}

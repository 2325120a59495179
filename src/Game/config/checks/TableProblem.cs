namespace cfg.checks;

/// <summary>
/// One fault found in a table directory, printed as "FILE: record N, key K: what is wrong". A warning names
/// something the game can still play, and is printed with "warning: " in front.
/// </summary>
public sealed record TableProblem(string File, string Message, int Record = -1, string Key = null, bool IsWarning = false)
{
    public static TableProblem From(TableException e) => new(e.File, e.Problem, e.Record, e.Key);

    public TableException ToException() => new(Message, Key, Record, File);

    public override string ToString() => (IsWarning ? "warning: " : "") + TableException.Describe(File, Record, Key, Message);
}

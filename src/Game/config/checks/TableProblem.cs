namespace cfg.checks;

/// <summary>One fault found in a table directory, printed as "FILE: record N, key K: what is wrong".</summary>
public sealed record TableProblem(string File, string Message, int Record = -1, string Key = null)
{
    public static TableProblem From(TableException e) => new(e.File, e.Problem, e.Record, e.Key);

    public override string ToString() => TableException.Describe(File, Record, Key, Message);
}

namespace cfg.checks;

/// <summary>A check of what the game relies on beyond the layout of the files.</summary>
public interface ITableRule
{
    IEnumerable<TableProblem> Check(Tables tables);
}

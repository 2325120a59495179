using cfg.qor;

namespace cfg.checks;

/// <summary>The eight plant kinds of the game exist as cards and as plants.</summary>
public sealed class RequiredIdsRule : ITableRule
{
    public const int FirstId = 1001;
    public const int LastId = 1008;

    public IEnumerable<TableProblem> Check(Tables tables)
    {
        for (var id = FirstId; id <= LastId; id++)
        {
            if (tables.Card.GetOrDefault(id) == null) yield return Missing(Card.FileName, id);
            if (tables.Plant.GetOrDefault(id) == null) yield return Missing(qor.Plant.FileName, id);
        }
    }

    private static TableProblem Missing(string table, int id) => new(table + ".json", $"no record with id {id}", Key: "id");
}

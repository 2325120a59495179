using cfg.qor;

namespace cfg.checks;

/// <summary>
/// The preparation dialog offers difficulties 0 to 3, and strengthen options 1 to 5 that the victory summary
/// finds by list position: the strengthen record at position i must have id i, from 0 (none) to 5.
/// </summary>
public sealed class BattleSettingsRule : ITableRule
{
    public const int LastDifficulty = 3;
    public const int LastStrengthen = 5;

    public IEnumerable<TableProblem> Check(Tables tables)
    {
        for (var id = 0; id <= LastDifficulty; id++)
        {
            if (tables.GameDifficulty.GetOrDefault(id) == null)
                yield return new TableProblem(GameDifficulty.FileName + ".json", $"no record with id {id}", Key: "id");
        }
        const string file = GameStrengthen.FileName + ".json";
        var options = tables.GameStrengthen.DataList;
        for (var position = 0; position <= LastStrengthen; position++)
        {
            if (position >= options.Count)
                yield return new TableProblem(file, $"no record at position {position}; ids 0 to {LastStrengthen} are needed in order", Key: "id");
            else if (options[position].Id != position)
                yield return new TableProblem(file, $"the record at this position must have id {position}, found {options[position].Id}", position, "id");
        }
    }
}

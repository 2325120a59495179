/*
 * Checks the plant and card level tables with one shared routine, which groups the rows by id and
 * then compares each group's levels with 0, 1, 2 and so on. An id gets at most one problem: its
 * first row out of step or, when all are in step, a list that ends before MaxLevel.
 */
using cfg.qor.level;

namespace cfg.checks;

/// <summary>
/// Level rows are found by position: the rows of one id, in file order, must be levels 0, 1, 2... up to at least
/// the highest level.
/// </summary>
public sealed class LevelRowsRule : ITableRule
{
    /// <summary>
    /// Inclusive, so an id needs at least 11 rows; ProbabilityRule uses the same bound.
    /// </summary>
    public const int MaxLevel = 10;

    public IEnumerable<TableProblem> Check(Tables tables) =>
        Check(PlantLevel.FileName, tables.PlantLevel.DataList).Concat(Check(CardLevel.FileName, tables.CardLevel.DataList));

    private static IEnumerable<TableProblem> Check(string table, IReadOnlyList<LevelRowRecord> rows)
    {
        var file = table + ".json";
        var byId = new Dictionary<int, List<(int Index, LevelRowRecord Row)>>();
        // Remembers ids as first met, so problems follow the file without relying on the
        // enumeration order of the dictionary.
        var order = new List<int>();
        for (var i = 0; i < rows.Count; i++)
        {
            if (!byId.TryGetValue(rows[i].Id, out var list))
            {
                byId[rows[i].Id] = list = new();
                order.Add(rows[i].Id);
            }
            list.Add((i, rows[i]));
        }
        foreach (var id in order)
        {
            var list = byId[id];
            // Levels 0, 1, 3 stop at gap 2, reported as row 2 with level 3. Levels 0 to 9 run
            // through, so gap becomes -1 and the count of 10 is reported as too short.
            var gap = 0;
            while (gap < list.Count && list[gap].Row.Level == gap) gap++;
            if (gap == list.Count) gap = -1;
            if (gap >= 0)
                yield return new TableProblem(file, $"row {gap} of id {id} must be level {gap}, found level {list[gap].Row.Level}", list[gap].Index, "level");
            else if (list.Count <= MaxLevel)
                yield return new TableProblem(file, $"id {id} has levels 0 to {list.Count - 1}, needs 0 to {MaxLevel}", Key: "level");
        }
    }
}

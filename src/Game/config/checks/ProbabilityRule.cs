/*
 * Makes two passes over the probability table: the first looks up each level from 0 to
 * LevelRowsRule.MaxLevel by key, the second tests the chance of every record, including any for
 * levels beyond that bound.
 */
using cfg.qor.level;

namespace cfg.checks;

/// <summary>Every level from 0 to the highest has a success chance between 0 and 1.</summary>
public sealed class ProbabilityRule : ITableRule
{
    public IEnumerable<TableProblem> Check(Tables tables)
    {
        const string file = PlantLevelProbability.FileName + ".json";
        for (var level = 0; level <= LevelRowsRule.MaxLevel; level++)
        {
            if (tables.PlantLevelProbability.GetOrDefault(level) == null)
                yield return new TableProblem(file, $"no record for level {level}", Key: "level");
        }
        var rows = tables.PlantLevelProbability.DataList;
        for (var i = 0; i < rows.Count; i++)
        {
            // NaN needs its own test because it fails both comparisons; 0 and 1 themselves pass.
            if (rows[i].Probability is < 0f or > 1f || float.IsNaN(rows[i].Probability))
                yield return new TableProblem(file, $"{rows[i].Probability} is not a chance between 0 and 1", i, "probability");
        }
    }
}

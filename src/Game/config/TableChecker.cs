using System.Text.Json;
using cfg.checks;

namespace cfg;

/// <summary>
/// Checks a table directory: loads every file as the game does, then applies the rules the game relies on.
/// Prints one line per problem and returns the exit code: 0 when there is none, 1 otherwise.
/// </summary>
public static class TableChecker
{
    public static readonly IReadOnlyList<ITableRule> Rules =
    [
        new CardPlantRule(),
        new RequiredIdsRule(),
        new LevelRowsRule(),
        new ProbabilityRule(),
        new WaveEntriesRule(),
        new WaveZombiesRule(),
        new QuestionOptionRule(),
        new BehaviourLinesRule(),
        new BattleSettingsRule(),
    ];

    public static int Run(string dir, TextWriter output)
    {
        var problems = Check(dir);
        foreach (var problem in problems) output.WriteLine(problem);
        return problems.Count == 0 ? 0 : 1;
    }

    public static List<TableProblem> Check(string dir)
    {
        if (string.IsNullOrWhiteSpace(dir)) return [new TableProblem("(no directory)", "no table directory was given")];
        if (!Directory.Exists(dir)) return [new TableProblem(dir, "the directory does not exist or cannot be read")];

        var problems = new List<TableProblem>();
        var roots = new Dictionary<string, JsonElement>();
        foreach (var name in Tables.FileNames)
        {
            var loader = new TableFileLoader(dir, line =>
            {
                if (line.StartsWith(TableFileLoader.EmptyFileMessage))
                    problems.Add(new TableProblem(name + ".json", "the file is empty"));
            });
            try
            {
                var root = loader.Load(name);
                TableBuilders.ByFile[name](root);
                roots[name] = root;
            }
            catch (TableException e)
            {
                problems.Add(TableProblem.From(e.File == null ? e.InFile(name + ".json") : e));
            }
        }
        if (problems.Count > 0) return problems;

        var tables = new Tables(name => roots[name]);
        foreach (var rule in Rules) problems.AddRange(rule.Check(tables));
        return problems;
    }
}

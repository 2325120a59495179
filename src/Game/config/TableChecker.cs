using System.Text.Json;
using cfg.checks;

namespace cfg;

/// <summary>
/// Checks a table directory: loads every file as the game does, then applies the rules the game relies on.
/// The game loads its tables through <see cref="Load"/>, so a set the checker rejects is never played.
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
        new CodeZombiesRule(),
        new EquipmentRule(),
        new PositiveNumbersRule(),
        new NonNegativeNumbersRule(),
        new QuestionOptionRule(),
        new BehaviourLinesRule(),
        new BattleSettingsRule(),
    ];

    private sealed record Result(Tables Tables, List<TableProblem> Problems, int Records)
    {
        public bool HasErrors => Problems.Any(p => !p.IsWarning);
    }

    /// <summary>
    /// Prints one line per problem and, when there is no error, a summary line. Returns the exit code: 0 when
    /// there is no error (warnings allowed), 1 otherwise.
    /// </summary>
    /// <param name="canDraw">Whether the font has a glyph for a codepoint; null skips the font check.</param>
    public static int Run(string dir, TextWriter output, Func<int, bool> canDraw = null)
    {
        var result = Inspect(dir, _ => { }, canDraw);
        foreach (var problem in result.Problems) output.WriteLine(problem);
        if (result.HasErrors) return 1;
        var warnings = result.Problems.Count;
        var verdict = warnings switch { 0 => "no problems", 1 => "no errors, 1 warning", _ => $"no errors, {warnings} warnings" };
        output.WriteLine($"{dir}: {Tables.FileNames.Count} tables, {result.Records} records, {verdict}");
        return 0;
    }

    /// <summary>Every problem of <paramref name="dir"/>, errors and warnings, in the order they were found.</summary>
    public static List<TableProblem> Check(string dir, Func<int, bool> canDraw = null) => Inspect(dir, _ => { }, canDraw).Problems;

    /// <summary>
    /// The tables of <paramref name="dir"/> as the game loads them: the first problem is raised as a
    /// <see cref="TableException"/>. The loader's lines and every broken rule go to <paramref name="logError"/>.
    /// </summary>
    public static Tables Load(string dir, Action<string> logError)
    {
        var result = Inspect(dir, logError, null);
        if (result.Problems.Count == 0) return result.Tables;
        // A file that does not load has been logged by the loader already.
        if (result.Tables != null)
            foreach (var problem in result.Problems) logError(problem.ToString());
        throw result.Problems[0].ToException();
    }

    private static Result Inspect(string dir, Action<string> logError, Func<int, bool> canDraw)
    {
        if (string.IsNullOrWhiteSpace(dir)) return Failed(new TableProblem("(no directory)", "no table directory was given"));
        if (!Directory.Exists(dir)) return Failed(new TableProblem(dir, "the directory does not exist or cannot be read"));

        var problems = new List<TableProblem>();
        var roots = new Dictionary<string, JsonElement>();
        var tables = new Tables(name =>
        {
            var loader = new TableFileLoader(dir, line =>
            {
                if (line.StartsWith(TableFileLoader.EmptyFileMessage))
                    problems.Add(new TableProblem(name + ".json", "the file is empty"));
                logError(line);
            });
            return roots[name] = loader.Load(name);
        }, e => problems.Add(TableProblem.From(e)));
        if (problems.Count > 0) return new Result(null, problems, 0);

        var rules = canDraw == null ? Rules : Rules.Append(new FontCoverageRule(canDraw));
        foreach (var rule in rules) problems.AddRange(rule.Check(tables));
        var records = roots.Values.Sum(root => root.ValueKind == JsonValueKind.Array ? root.GetArrayLength() : 0);
        return new Result(tables, problems, records);
    }

    private static Result Failed(TableProblem problem) => new(null, [problem], 0);
}

/*
 * Finds the benchmarks in this assembly by reflection, narrows them to the names on the command
 * line and runs them in turn. They share one report, which gathers the missed targets, while
 * failures are collected by name here. A benchmark that throws does not stop those after it.
 */
namespace Bench;

/// <summary>Runs every benchmark, or those whose names are given, and prints their figures.</summary>
public static class Program
{
    /// <summary>
    /// Returns 2 when no name matches, 1 when a benchmark threw and 0 otherwise; missed targets are
    /// printed but leave the exit code alone.
    /// </summary>
    public static int Main(string[] args)
    {
        // Activator needs a public parameterless constructor on each implementation; sorting makes
        // the run order independent of reflection.
        var all = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
            .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
            .OrderBy(b => b.Name)
            .ToList();
        // Filtering the full list means a benchmark matched by two arguments still runs once.
        var chosen = args.Length == 0 ? all : all.Where(b => args.Any(a => Matches(b, a, all))).ToList();
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine($"no benchmark matches; known: {string.Join(", ", all.Select(b => b.Name))}");
            return 2;
        }
        var report = new BenchReport();
        var failed = new List<string>();
        foreach (var b in chosen)
        {
            Console.WriteLine(b.Name);
            try
            {
                b.Run(report);
            }
            catch (Exception e)
            {
                Console.Error.WriteLine($"{b.Name} failed: {e}");
                failed.Add(b.Name);
            }
        }
        Console.WriteLine(report.Misses == 0 ? "all figures within target" : $"{report.Misses} figure(s) missed their target");
        if (failed.Count == 0) return 0;
        Console.Error.WriteLine($"failed: {string.Join(", ", failed)}");
        return 1;
    }

    /// <summary>A name given whole picks that benchmark alone ("narrator" is not "narrator sweep"); a part picks every one containing it.</summary>
    private static bool Matches(IBenchmark b, string name, List<IBenchmark> all) =>
        all.Any(o => o.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
            ? b.Name.Equals(name, StringComparison.OrdinalIgnoreCase)
            : b.Name.Contains(name, StringComparison.OrdinalIgnoreCase);
}

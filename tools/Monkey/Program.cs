using System.Diagnostics;
using System.Globalization;

namespace Monkey;

/// <summary>
/// Soaks the game with random input: child processes of the headless game, one per core, each playing its own
/// seeded random script for its share of the simulated hours. Fails on an error, a crash, a hang or memory that
/// keeps growing, printing how to replay each failure.
/// </summary>
public static class Program
{
    /// <summary>
    /// Simulated minutes a child plays: long enough for several battles, so its memory has a trend to judge, and
    /// short enough that a hang is caught within a bounded wall time.
    /// </summary>
    private const double ChildMinutes = 30;

    /// <summary>Wall-clock seconds every child gets to start up, on top of its share of simulated time.</summary>
    private const double StartUpSeconds = 60;

    /// <summary>The slowest simulated-to-wall speed accepted; headless battles run far faster.</summary>
    private const double MinSpeed = 20;

    public static int Main(string[] args)
    {
        MonkeyOptions options;
        try { options = MonkeyOptions.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"Monkey: {e.Message}\n\n{MonkeyOptions.Usage}");
            return 2;
        }
        Directory.CreateDirectory(options.OutDir);
        var children = (int)Math.Ceiling(options.Hours * 60 / ChildMinutes);
        var frames = (int)Math.Round(options.Hours * 3600 * 60 / children);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"monkey: {options.Hours} simulated hours as {children} children of {frames / 3600.0:F1} min, {options.Jobs} at once"));

        var clock = Stopwatch.StartNew();
        var results = new List<ChildResult>();
        Parallel.For(0, children, new ParallelOptions { MaxDegreeOfParallelism = options.Jobs }, i =>
        {
            var result = Soak(options, (options.Seed * 1000) + i, i % 2 == 1, frames);
            lock (results)
            {
                results.Add(result);
                Console.WriteLine(Describe(result));
            }
        });
        return Summarise(results, clock.Elapsed);
    }

    private static ChildResult Soak(MonkeyOptions options, int seed, bool touch, int frames)
    {
        var name = Path.GetFullPath(Path.Combine(options.OutDir, $"seed{seed}"));
        var plan = new ChildPlan(seed, touch, frames, name + ".txt", name + ".json");
        File.WriteAllText(plan.ScriptPath, ScriptWriter.Write(seed, frames));
        return ChildRun.Run(options.Game, plan, TimeSpan.FromSeconds(StartUpSeconds + (frames / 60.0 / MinSpeed)));
    }

    private static string Describe(ChildResult r)
    {
        var what = r.Fault ?? "held";
        var memory = r.Memory.Judged ? $", working set by thirds {r.Memory.FirstMean / 1048576:F0}, {r.Memory.MiddleMean / 1048576:F0}, {r.Memory.LastMean / 1048576:F0} MB" : "";
        return string.Create(CultureInfo.InvariantCulture,
            $"seed {r.Plan.Seed}{(r.Plan.Touch ? " touch" : "")}: {what}, {r.Plan.Frames / 3600.0:F1} simulated min " +
            $"({r.GameSeconds / 60:F1} on the game clock, which stops while paused) in {r.Wall.TotalSeconds:F1} s, " +
            $"ended in {r.Scene ?? "?"}, peak {r.PeakWorkingSet / 1048576} MB{memory}");
    }

    private static int Summarise(List<ChildResult> results, TimeSpan wall)
    {
        var failed = results.Where(r => r.Fault != null).ToList();
        foreach (var r in failed)
        {
            Console.WriteLine($"FAILED seed {r.Plan.Seed}: {r.Fault}");
            Console.WriteLine($"  replay: dotnet run --project src/Desktop -- {r.Plan.CommandLine}");
            var tail = r.Stderr.Split('\n').Where(l => l.Length > 0 && !l.StartsWith("ALSA", StringComparison.Ordinal)).TakeLast(8);
            foreach (var line in tail) Console.WriteLine($"  | {line}");
        }
        var hours = results.Sum(r => r.Plan.Frames) / 216000.0;
        var clockHours = results.Sum(r => r.GameSeconds) / 3600;
        var peak = results.Count == 0 ? 0 : results.Max(r => r.PeakWorkingSet) / 1048576;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"monkey: {hours:F2} simulated hours ({clockHours:F2} on the game clock) in {wall.TotalSeconds:F0} s wall, " +
            $"{results.Count} children, highest peak working set {peak} MB, {failed.Count} failed"));
        return failed.Count == 0 ? 0 : 1;
    }
}

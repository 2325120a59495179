/*
 * Run lists the jobs up front, fights them in parallel and works on the results once all are in.
 * Fight starts a child with the battle's settings and the path of a state file, waits for it and
 * reads the file back. A bad exit code or an unreadable state becomes a failure record, so the
 * other battles go on. The state files live in a scratch directory that is deleted at the end,
 * also after an exception. BalanceTable sums the battles, and Write saves the table and the chart.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using FGUI;

namespace Desktop;

/// <summary>
/// Autoplays seeds 1 to N on every difficulty and wave type, each battle a headless child process of this
/// executable (the game's managers are process-wide, so one process fights one battle), at most one per core.
/// Prints the table, writes it as CSV and a chart; exit code 1 when a battle's process failed.
/// </summary>
internal static class BalanceRun
{
    public const string DefaultOut = "out/balance";
    public const string CsvName = "balance.csv";
    public const string ChartName = "balance.png";

    public static int Run(int seeds, string? outDir)
    {
        outDir ??= DefaultOut;
        var scratch = Directory.CreateTempSubdirectory("lawn-balance").FullName;
        try
        {
            var jobs = (from d in Range(PreparationPreset.DifficultyRange)
                        from w in Range(PreparationPreset.WaveTypeRange)
                        from s in Enumerable.Range(1, seeds)
                        select (d, w, s)).ToList();
            // Each job writes only the slot of its own index, so no lock is needed and the results
            // keep the order of the jobs, whichever battle ends first.
            var battles = new BalanceBattle[jobs.Count];
            var done = 0;
            var clock = Stopwatch.StartNew();
            Parallel.For(0, jobs.Count, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, i =>
            {
                var (d, w, s) = jobs[i];
                battles[i] = Fight(d, w, s, Path.Combine(scratch, $"d{d}-w{w}-s{s}.json"));
                // Increment hands each number to one worker only, so the line for the last battle
                // is printed once. A separate read of done could repeat or miss a number. Progress
                // goes to standard error and keeps the table on standard output clear of it.
                var n = Interlocked.Increment(ref done);
                if (n % 20 == 0 || n == jobs.Count) Console.Error.WriteLine($"balance: {n} of {jobs.Count} battles");
            });
            // Parallel.For returns only after the last job, so every slot is filled here.
            var rows = BalanceTable.Rows(battles);
            Console.WriteLine($"{jobs.Count} battles, seeds 1 to {seeds}, {clock.Elapsed.TotalSeconds:0} s on {Environment.ProcessorCount} cores");
            Console.Write(BalanceTable.Text(rows));
            Console.WriteLine("replay a loss: --headless --autoplay --seed S --difficulty D --wave-type W");
            var written = Write(outDir, rows, seeds);
            var failed = battles.Where(b => b.Outcome == BalanceOutcome.Failed).ToList();
            foreach (var b in failed)
                Console.Error.WriteLine($"balance: the battle --seed {b.Seed} --difficulty {b.Difficulty} --wave-type {b.WaveType} failed");
            // Lost and unfinished battles are ordinary results; a failed battle or output that
            // could not be written gives 1.
            return failed.Count == 0 && written ? 0 : 1;
        }
        finally
        {
            Directory.Delete(scratch, true);
        }
    }

    /// <summary>
    /// Both ends belong to the range, hence the + 1: (2, 4) gives 2, 3, 4.
    /// </summary>
    private static IEnumerable<int> Range((int Min, int Max) range) => Enumerable.Range(range.Min, range.Max - range.Min + 1);

    /// <summary>
    /// Returns false on the listed errors instead of throwing, so that Run still names the failed
    /// battles and sets the exit code. The CSV is written first and stays if the chart then fails.
    /// </summary>
    private static bool Write(string outDir, IReadOnlyList<BalanceRow> rows, int seeds)
    {
        try
        {
            Directory.CreateDirectory(outDir);
            File.WriteAllText(Path.Combine(outDir, CsvName), BalanceTable.Csv(rows));
            BalanceChart.Save(Path.Combine(outDir, ChartName), rows, seeds);
            Console.WriteLine($"wrote {Path.Combine(outDir, CsvName)} and {Path.Combine(outDir, ChartName)}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Line($"{outDir}: the balance table cannot be written ({e.Message})");
            return false;
        }
    }

    private static BalanceBattle Fight(int difficulty, int waveType, int seed, string stateFile)
    {
        var start = ChildStart();
        foreach (var a in new[] { "--headless", "--autoplay", "--seed", Text(seed), "--difficulty", Text(difficulty),
                     "--wave-type", Text(waveType), "--state-out", stateFile })
            start.ArgumentList.Add(a);
        // Keeps the children's output from mixing with the table; it is shown only when a battle
        // ends badly.
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        // Both streams are read while the child runs. A child that fills a pipe nobody empties
        // blocks, and WaitForExit would then wait forever.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        if (process.ExitCode == 0 && File.Exists(stateFile))
        {
            // The caught types stand for text that is not JSON, a missing property and a property
            // of the wrong JSON kind. All three fall through to the failure record at the end.
            try { return BalanceBattle.FromState(difficulty, waveType, seed, File.ReadAllText(stateFile)); }
            catch (Exception e) when (e is System.Text.Json.JsonException or KeyNotFoundException or InvalidOperationException)
            {
                Log.Line($"{stateFile}: the battle's state cannot be read ({e.Message})");
            }
        }
        else Log.Line($"seed {seed}, difficulty {difficulty}, wave type {waveType}: exit code {process.ExitCode}; {error.Result.Trim()}{output.Result.Trim()}");
        return BalanceBattle.Failure(difficulty, waveType, seed);
    }

    private static string Text(int v) => v.ToString(CultureInfo.InvariantCulture);

    // This executable again: its apphost, or the dotnet host with this assembly.
    private static ProcessStartInfo ChildStart()
    {
        // Started through the dotnet host, the process path is that host and not the game. The
        // host needs the assembly's path as its first argument, so it is added here, before Fight
        // appends the game's options.
        var host = Environment.ProcessPath!;
        if (!Path.GetFileNameWithoutExtension(host).Equals("dotnet", StringComparison.OrdinalIgnoreCase)) return new ProcessStartInfo(host);
        var start = new ProcessStartInfo(host);
        start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        return start;
    }
}

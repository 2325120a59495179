/*
 * Starts the game as a separate process, watches it until it exits or overruns its time limit, and
 * condenses the outcome into one result. ChildPlan supplies the arguments, Run collects exit code,
 * error output, memory samples and the state file, and ChildResult derives the fault. The fault
 * tests run in a fixed order, so a hang hides a state error, which in turn hides a bad exit code
 * or growing memory.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Monkey;

/// <summary>What one child run of the game is asked to do.</summary>
internal sealed record ChildPlan(int Seed, bool Touch, int Frames, string ScriptPath, string StatePath)
{
    public IReadOnlyList<string> GameArguments =>
    [
        "--headless", "--seed", Seed.ToString(CultureInfo.InvariantCulture), "--input", ScriptPath,
        "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--state-out", StatePath, .. Touch ? new[] { "--touch" } : [],
    ];

    /// <summary>The arguments as a shell would take them, to replay the run by hand.</summary>
    public string CommandLine => string.Join(' ', GameArguments.Select(a => a.Contains(' ', StringComparison.Ordinal) ? $"'{a}'" : a));
}

/// <summary>How one child run ended.</summary>
internal sealed record ChildResult(ChildPlan Plan, int ExitCode, bool Hung, double GameSeconds, string? Scene, string? Error,
    string Stderr, long PeakWorkingSet, MemoryTrend.Verdict Memory, TimeSpan Wall)
{
    /// <summary>Why the run failed, or null when it held.</summary>
    public string? Fault =>
        Hung ? "no progress: killed past the wall-clock limit"
        : Error != null ? $"error: {Error}"
        : ExitCode != 0 ? $"exit code {ExitCode}"
        : Stderr.Contains("Unhandled", StringComparison.Ordinal) ? "\"Unhandled\" on stderr"
        : Memory.Grows ? $"memory keeps growing: {Memory.FirstMean / 1048576:F0}, {Memory.MiddleMean / 1048576:F0}, {Memory.LastMean / 1048576:F0} MB"
        : null;
}

/// <summary>Runs the game once as a child process, sampling its working set until it exits or hangs.</summary>
internal static class ChildRun
{
    /// <summary>
    /// Also the polling step for the time limit. MemoryTrend needs 39 samples to judge, since 39 /
    /// 4 = 9 are skipped and 30 remain, so runs under about a second get no memory verdict.
    /// </summary>
    private static readonly TimeSpan SampleEvery = TimeSpan.FromMilliseconds(25);

    public static ChildResult Run(string game, ChildPlan plan, TimeSpan limit)
    {
        // Without this, a state file from an earlier run could pass for the result of a run that
        // wrote none.
        File.Delete(plan.StatePath);
        var dll = game.EndsWith(".dll", StringComparison.Ordinal);
        var start = new ProcessStartInfo(dll ? "dotnet" : game)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The dotnet host takes the dll's path first and hands the later arguments to the game.
        if (dll) start.ArgumentList.Add(game);
        foreach (var argument in plan.GameArguments) start.ArgumentList.Add(argument);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{game} did not start");
        // Both outputs are drained in the background, because a child blocks once a pipe is full
        // and would then look hung.
        var stderr = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        var samples = new List<long>();
        long peak = 0;
        var hung = false;
        while (!process.WaitForExit(SampleEvery))
        {
            if (clock.Elapsed > limit)
            {
                hung = true;
                // Descendants are killed too: one that kept the error pipe open would hold up the
                // read of stderr below.
                process.Kill(entireProcessTree: true);
                // The exit code can be read only once the process has really ended.
                process.WaitForExit();
                break;
            }
            try
            {
                // Process caches its figures, so without a refresh the samples would repeat old
                // values.
                process.Refresh();
                samples.Add(process.WorkingSet64);
                peak = Math.Max(peak, process.PeakWorkingSet64);
            }
            catch (InvalidOperationException)
            {
                // Exited between the wait and the read.
            }
        }
        var (time, scene, error) = ReadState(plan.StatePath);
        return new ChildResult(plan, process.ExitCode, hung, time, scene, error, stderr.Result, peak, MemoryTrend.Judge(samples), clock.Elapsed);
    }

    private static (double Time, string? Scene, string? Error) ReadState(string path)
    {
        // A missing file becomes an error text, so a run that exits with 0 but writes no state
        // still counts as failed.
        if (!File.Exists(path)) return (0, null, "no state file was written");
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var root = doc.RootElement;
            var error = root.TryGetProperty("error", out var e) && e.ValueKind == JsonValueKind.String ? e.GetString() : null;
            var scene = root.TryGetProperty("scene", out var s) && s.ValueKind == JsonValueKind.String ? s.GetString() : null;
            // The time is required, unlike the scene and the error: if it is missing or not a
            // number, this throws and the catch below reports an unreadable state.
            return (root.GetProperty("time").GetDouble(), scene, error);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return (0, null, $"the state file {path} cannot be read: {e.Message}");
        }
    }
}

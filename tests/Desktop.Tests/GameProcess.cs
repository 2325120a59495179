/*
 * Starts a child process with both streams redirected, waits for it under a time limit, and
 * returns its exit code with the two texts; a run that overstays is killed and fails the test.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>Starts the built game as a process of its own and collects its exit code and both streams.</summary>
public static class GameProcess
{
    public static (int Code, string Out, string Err) Run(ProcessStartInfo start, int timeoutMs = 120_000)
    {
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        using var process = Start(start);
        // Both reads begin before the wait: a child that filled an undrained pipe would block and
        // never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutMs))
        {
            // True ends the child's descendants too, such as a game started by xvfb-run.
            process.Kill(true);
            Assert.Fail($"{start.FileName} {string.Join(' ', start.ArgumentList)}{start.Arguments} did not end");
        }
        return (process.ExitCode, output.Result, error.Result);
    }

    private static Process Start(ProcessStartInfo start)
    {
        try { return Process.Start(start)!; }
        catch (Win32Exception e)
        {
            throw new InvalidOperationException($"cannot run {start.FileName} ({e.Message}); window runs need xvfb-run (Debian's xvfb)", e);
        }
    }
}

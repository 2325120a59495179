/*
 * Checks ChildRun against small shell scripts that take the place of the game. Each case writes an
 * executable script into a temporary directory, runs it with a two-second limit, and compares the
 * resulting fault with an expected fragment, where null means the run held. Dispose removes the
 * directory with its scripts and state files.
 */
using Monkey;

namespace Monkey.Tests;

/// <summary>The child runner against stand-in games: shell scripts that end each way a real run can end.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public class ChildRunTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("monkey-child-").FullName;

    /// <summary>Each script finds the state file's path after --state-out; GOOD is a state without an error.</summary>
    private const string Prelude = """
        #!/usr/bin/env bash
        while [ $# -gt 0 ]; do [ "$1" = --state-out ] && state=$2; shift; done
        GOOD='{ "scene": "Level1", "time": 12.5, "error": null }'
        """;

    /// <summary>
    /// Some cases also pin which fault wins: the state's error is reported although that script
    /// exits with 1, and the hang is reported although it leaves no state file.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        { "holds", "echo \"$GOOD\" > \"$state\"", null },
        { "error in the state", "echo '{ \"scene\": \"Level1\", \"time\": 3, \"error\": \"NullReferenceException: boom\" }' > \"$state\"; exit 1", "error: NullReferenceException: boom" },
        { "crash", "echo \"$GOOD\" > \"$state\"; exit 134", "exit code 134" },
        { "unhandled on stderr", "echo \"$GOOD\" > \"$state\"; echo 'Unhandled exception. System.Exception' >&2", "\"Unhandled\" on stderr" },
        { "no state file", "exit 0", "error: no state file was written" },
        { "broken state file", "echo '{ \"scene\": ' > \"$state\"", "cannot be read" },
        { "hang", "sleep 30", "no progress" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void FindsEachWayARunFails(string name, string body, string fault)
    {
        var game = Path.Combine(_dir, name.Replace(' ', '-') + ".sh");
        File.WriteAllText(game, Prelude + "\n" + body + "\n");
        File.SetUnixFileMode(game, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var plan = new ChildPlan(7, false, 600, Path.Combine(_dir, "script.txt"), Path.Combine(_dir, name + ".json"));

        var result = ChildRun.Run(game, plan, TimeSpan.FromSeconds(2));

        if (fault == null) Assert.Null(result.Fault);
        else Assert.Contains(fault, result.Fault ?? "(held)");
        // The hanging script sleeps for 30 s, so finishing under 10 s shows that it was killed and
        // not waited for.
        Assert.True(result.Wall < TimeSpan.FromSeconds(10), $"{name} took {result.Wall}");
    }

    public void Dispose() => Directory.Delete(_dir, true);
}

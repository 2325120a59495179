using System.Diagnostics;
using System.Text.Json;

namespace Desktop.Tests;

/// <summary>Runs the built executable as a player would, in a scratch folder, and reads what it leaves behind.</summary>
public sealed class LawnDefence : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("lawn-run").FullName;

    public string PathOf(string name) => Path.Combine(Folder, name);

    public string Write(string name, params string[] lines)
    {
        File.WriteAllLines(PathOf(name), lines);
        return PathOf(name);
    }

    /// <summary>Runs the executable in <paramref name="appFolder"/> (default: beside the tests); the exit code and both streams.</summary>
    public (int Code, string Out, string Err) Run(string args, string appFolder = null, bool underXvfb = false)
    {
        var app = Path.Combine(appFolder ?? AppContext.BaseDirectory, "LawnDefence.dll");
        var start = underXvfb
            ? new ProcessStartInfo("xvfb-run", $"-a -s \"-screen 0 1280x720x24\" dotnet \"{app}\" {args}")
            : new ProcessStartInfo("dotnet", $"\"{app}\" {args}");
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        start.WorkingDirectory = Folder;
        start.Environment.Remove("DISPLAY");
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(120_000), $"LawnDefence {args} did not end");
        return (process.ExitCode, output.Result, error.Result);
    }

    public JsonElement State(string name) => JsonDocument.Parse(File.ReadAllText(PathOf(name))).RootElement;

    public void Dispose() => Directory.Delete(Folder, true);
}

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
        using var process = Start(start);
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(120_000), $"LawnDefence {args} did not end");
        return (process.ExitCode, output.Result, error.Result);
    }

    /// <summary>A copy of the executable's folder in which the file <paramref name="relative"/> holds <paramref name="contents"/>.</summary>
    public string CopyOfApp(string relative, string contents)
    {
        var from = AppContext.BaseDirectory;
        var to = PathOf("app");
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        // The native libraries are large and only read: link them.
        Directory.CreateSymbolicLink(Path.Combine(to, "runtimes"), Path.Combine(from, "runtimes"));
        foreach (var file in Directory.GetFiles(Path.Combine(from, "assets"), "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        var target = Path.Combine(to, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.WriteAllText(target, contents);
        return to;
    }

    private static Process Start(ProcessStartInfo start)
    {
        try { return Process.Start(start)!; }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException($"cannot run {start.FileName} ({e.Message}); window runs need xvfb-run (Debian's xvfb)", e);
        }
    }

    public JsonElement State(string name) => JsonDocument.Parse(File.ReadAllText(PathOf(name))).RootElement;

    public void Dispose() => Directory.Delete(Folder, true);
}

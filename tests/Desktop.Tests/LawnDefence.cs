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
        start.WorkingDirectory = Folder;
        start.Environment.Remove("DISPLAY");
        return GameProcess.Run(start);
    }

    /// <summary>A copy of the executable's folder in which the file <paramref name="relative"/> holds <paramref name="contents"/>.</summary>
    public string CopyOfApp(string relative, string contents)
    {
        var copy = new GameCopy(PathOf("app"));
        copy.WriteFile(relative, contents);
        return copy.Root;
    }

    public JsonElement State(string name) => JsonDocument.Parse(File.ReadAllText(PathOf(name))).RootElement;

    public void Dispose() => Directory.Delete(Folder, true);
}

using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>
/// The built game copied into a scratch folder, with its own assets (so its tables can be broken) and its native
/// libraries linked rather than copied. <see cref="Run"/> starts it as a separate process.
/// </summary>
public sealed class GameCopy : IDisposable
{
    private const string NativeFolder = "runtimes";
    private const string AssetsFolder = "assets";

    /// <summary>A copy in <paramref name="root"/>, or in a new scratch folder.</summary>
    public GameCopy(string root = null)
    {
        Root = root ?? Path.Combine(Path.GetTempPath(), "game-copy-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        var built = AppContext.BaseDirectory;
        foreach (var file in Directory.GetFiles(built)) File.Copy(file, Path.Combine(Root, Path.GetFileName(file)));
        Directory.CreateSymbolicLink(Path.Combine(Root, NativeFolder), Path.Combine(built, NativeFolder));
        CopyFolder(Path.Combine(built, AssetsFolder), Path.Combine(Root, AssetsFolder));
    }

    public string Root { get; }

    public string TablesFolder => Path.Combine(Root, AssetsFolder, "StreamingAssets", "Zarlo", "output");

    public void WriteTable(string table, string text) => File.WriteAllText(Path.Combine(TablesFolder, table + ".json"), text);

    /// <summary>Writes <paramref name="contents"/> to the file <paramref name="relative"/> of the copy.</summary>
    public void WriteFile(string relative, string contents)
    {
        var target = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.WriteAllText(target, contents);
    }

    /// <summary>Runs the game with <paramref name="args"/>; its exit code and what it wrote.</summary>
    public (int Code, string Out, string Error) Run(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { WorkingDirectory = Root };
        start.ArgumentList.Add(Path.Combine(Root, "LawnDefence.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return GameProcess.Run(start, 60_000);
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.GetDirectories(from)) CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }

    public void Dispose() => Directory.Delete(Root, true);
}

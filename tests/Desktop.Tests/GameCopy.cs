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

    public GameCopy()
    {
        Directory.CreateDirectory(Root);
        var built = AppContext.BaseDirectory;
        foreach (var file in Directory.GetFiles(built)) File.Copy(file, Path.Combine(Root, Path.GetFileName(file)));
        Directory.CreateSymbolicLink(Path.Combine(Root, NativeFolder), Path.Combine(built, NativeFolder));
        CopyFolder(Path.Combine(built, AssetsFolder), Path.Combine(Root, AssetsFolder));
    }

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "game-copy-" + Guid.NewGuid().ToString("N"));

    public string TablesFolder => Path.Combine(Root, AssetsFolder, "StreamingAssets", "Zarlo", "output");

    public void WriteTable(string table, string text) => File.WriteAllText(Path.Combine(TablesFolder, table + ".json"), text);

    /// <summary>Runs the game with <paramref name="args"/>; its exit code and what it wrote.</summary>
    public (int Code, string Out, string Error) Run(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            WorkingDirectory = Root,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(Root, "LawnDefence.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(60_000))
        {
            process.Kill(true);
            Assert.Fail("the game did not exit within a minute");
        }
        return (process.ExitCode, output.Result, error.Result);
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.GetDirectories(from)) CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }

    public void Dispose() => Directory.Delete(Root, true);
}

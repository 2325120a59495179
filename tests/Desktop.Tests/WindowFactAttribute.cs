namespace Desktop.Tests;

/// <summary>A test that opens the real window under xvfb-run; skipped where xvfb-run is not installed.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!XvfbInstalled) Skip = "needs xvfb-run (Debian's xvfb), which .ci/run installs";
    }

    private static bool XvfbInstalled =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, "xvfb-run")));
}

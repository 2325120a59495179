using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop.Tests;

/// <summary>
/// A hidden raylib window on a virtual display of its own, for tests that draw with the real GPU pipeline in this
/// process. Everything that touches it must run on the thread that made it, and raylib has one window a process:
/// test classes that open one belong to the <see cref="Collection"/>, whose tests run one at a time.
/// </summary>
public sealed class OffscreenWindow : IDisposable
{
    public const string Collection = "in-process window";

    private readonly Process _display;

    public OffscreenWindow(int width, int height)
    {
        // -displayfd picks a free display and prints its number.
        var start = new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 320x240x24 -nolisten tcp")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        _display = Process.Start(start)!;
        _display.BeginErrorReadLine();
        var number = _display.StandardOutput.ReadLine();
        Assert.False(string.IsNullOrWhiteSpace(number), "Xvfb printed no display number");
        // glfw reads the native environment, which Environment.SetEnvironmentVariable does not change.
        Assert.Equal(0, SetEnv("DISPLAY", ":" + number!.Trim(), 1));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, "test");
        Assert.True(Raylib.IsWindowReady(), "the window did not open on the virtual display");
    }

    public void Dispose()
    {
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
        UnsetEnv("DISPLAY");
        _display.Kill();
        _display.WaitForExit();
        _display.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "unsetenv")]
    private static extern int UnsetEnv(string name);
}

[CollectionDefinition(OffscreenWindow.Collection, DisableParallelization = true)]
public sealed class OffscreenWindowCollection;

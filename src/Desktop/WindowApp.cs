using Game;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The windowed run: opens the window at its size on the monitor, runs the loop of <see cref="WindowRun"/>, and
/// closes everything native in a <c>finally</c>, whatever the loop did.
/// </summary>
internal static class WindowApp
{
    /// <summary>The size the window is made at, hidden, before it takes its own.</summary>
    public const int StartWidth = 1072;
    public const int StartHeight = 603;

    public static int Run(DesktopOptions options, IReadOnlyList<ScriptEvent>? script)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            // raylib cannot fail gracefully without a display: say so before it tries.
            Log.Line("no display to open a window on (DISPLAY is not set); use --headless, or run under xvfb-run");
            return 1;
        }
        var displayName = Environment.GetEnvironmentVariable("DISPLAY");
        var onX11 = OperatingSystem.IsLinux() && !string.IsNullOrEmpty(displayName);
        using var display = onX11 ? X11Display.Open() : null;
        if (onX11 && display == null)
        {
            Log.Line($"cannot open a window on display {displayName} (no X server answers there); use --headless, or run under xvfb-run");
            return 1;
        }
        Raylib.SetTraceLogLevel(Program.RaylibLogLevel);
        // No MSAA: the view is drawn into a render texture, and the painted sprites carry their own soft edges.
        // Hidden until sized: the monitor can be asked only once the window exists.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        // The title is made for the size the window will most likely take while the window opens.
        var run = new WindowRun(options, script, options.Window ?? (display is { ScreenSize: var s } ? WindowSize.ForMonitor(s.Width, s.Height) : WindowSize.Design));
        Raylib.InitWindow(StartWidth, StartHeight, GameInfo.Title);
        // The window holds its own connection now, so the display never goes without a client.
        display?.Dispose();
        try
        {
            if (!Raylib.IsWindowReady())
            {
                Log.Line("cannot open a window (no display?); --headless runs without one");
                return 1;
            }
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(WindowSize.Smallest.Width, WindowSize.Smallest.Height);
            Show(options.Window);
            run.Open();
            return run.Loop();
        }
        finally
        {
            // The run's textures and fonts go before the window that holds them.
            run.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>Sizes the window (as asked, else to the monitor), centres it on its monitor and shows it.</summary>
    private static void Show(WindowSize? asked)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (mw, mh) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var size = asked ?? WindowSize.ForMonitor(mw, mh);
        Raylib.SetWindowSize(size.Width, size.Height);
        var at = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)at.X + Math.Max(0, (mw - size.Width) / 2), (int)at.Y + Math.Max(0, (mh - size.Height) / 2));
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }
}

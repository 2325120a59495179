using Game;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The windowed run: opens the window, runs the loop of <see cref="WindowRun"/>, and closes everything native in a
/// <c>finally</c>, whatever the loop did.
/// </summary>
internal static class WindowApp
{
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
        // No MSAA: the view is drawn into a render texture, and the painted sprites carry their own soft edges.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(StartWidth, StartHeight, GameInfo.Title);
        try
        {
            if (!Raylib.IsWindowReady())
            {
                Log.Line("cannot open a window (no display?); --headless runs without one");
                return 1;
            }
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(320, 180);
            using var run = new WindowRun(options, script);
            run.Open();
            return run.Loop();
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}

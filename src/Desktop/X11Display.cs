using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// A connection to the X display the window would open on, to ask for its screen's size before the window opens.
/// raylib cannot fail gracefully when no server answers there: it goes on without a graphics context and crashes.
/// Kept open until the window's own connection is made: an X server whose last client leaves resets itself, and
/// the window would wait for that reset.
/// </summary>
internal sealed partial class X11Display : IDisposable
{
    private IntPtr _display;

    private X11Display(IntPtr display, WindowSize screenSize)
    {
        _display = display;
        ScreenSize = screenSize;
    }

    /// <summary>The size of the display's default screen.</summary>
    public WindowSize ScreenSize { get; }

    /// <summary>A connection to the display named by DISPLAY; null when no X server answers.</summary>
    public static X11Display? Open()
    {
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            var screen = XDefaultScreen(display);
            return new X11Display(display, new WindowSize(XDisplayWidth(display, screen), XDisplayHeight(display, screen)));
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        _ = XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayWidth(IntPtr display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayHeight(IntPtr display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}

using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Asks the X display the window would open on for its screen's size. raylib cannot fail gracefully when no server
/// answers there: it goes on without a graphics context and crashes.
/// </summary>
internal static partial class X11Display
{
    /// <summary>The size of the display's default screen; null when no X server answers.</summary>
    public static WindowSize? ScreenSize()
    {
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            var screen = XDefaultScreen(display);
            var size = new WindowSize(XDisplayWidth(display, screen), XDisplayHeight(display, screen));
            _ = XCloseDisplay(display);
            return size;
        }
        catch (DllNotFoundException)
        {
            return null;
        }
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

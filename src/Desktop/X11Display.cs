using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Whether the X display the window would open on answers. raylib cannot fail gracefully when it does not: it goes
/// on without a graphics context and crashes.
/// </summary>
internal static partial class X11Display
{
    public static bool Answers()
    {
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            _ = XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}

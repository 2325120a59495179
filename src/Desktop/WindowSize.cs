namespace Desktop;

/// <summary>A window's size in pixels, and the size it opens at on a monitor.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>Part of the monitor the window may take, leaving room for panels and the window frame.</summary>
    public const float MonitorShare = 0.85f;

    public static readonly WindowSize Design = new((int)ScriptedInput.DesignWidth, (int)ScriptedInput.DesignHeight);
    public static readonly WindowSize Smallest = new(320, 180);
    public static readonly WindowSize Largest = new(16384, 16384);

    /// <summary>
    /// The largest window of the design aspect within <see cref="MonitorShare"/> of a monitor; the design size when
    /// the monitor's size is unknown (0), and never below <see cref="Smallest"/>.
    /// </summary>
    public static WindowSize ForMonitor(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return Design;
        var aspect = ScriptedInput.DesignWidth / ScriptedInput.DesignHeight;
        var w = (int)(monitorWidth * MonitorShare);
        var h = (int)(monitorHeight * MonitorShare);
        if (w / aspect <= h) h = (int)(w / aspect);
        else w = (int)(h * aspect);
        return w < Smallest.Width || h < Smallest.Height ? Smallest : new WindowSize(w, h);
    }

    public override string ToString() => $"{Width}x{Height}";
}

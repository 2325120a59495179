using Desktop;

namespace Desktop.Tests;

public class WindowSizeTests
{
    // Monitor, then the window it opens: the largest of the game's shape within 85 % of the monitor.
    [Theory]
    [InlineData(1920, 1080, 1632, 918)]
    [InlineData(2560, 1440, 2176, 1224)]
    [InlineData(3840, 2160, 3264, 1836)]
    [InlineData(1280, 720, 1088, 612)]
    [InlineData(1366, 768, 1159, 652)]
    [InlineData(1280, 1024, 1088, 612)]
    [InlineData(1080, 1920, 918, 516)]
    [InlineData(3440, 1440, 2176, 1224)]
    [InlineData(400, 200, 320, 180)]
    [InlineData(0, 0, 1072, 603)]
    public void The_window_takes_the_largest_design_shape_that_fits_the_monitor_comfortably(int monitorW, int monitorH, int w, int h)
    {
        var size = WindowSize.ForMonitor(monitorW, monitorH);
        Assert.Equal(new WindowSize(w, h), size);
        if (monitorW == 0 || size == WindowSize.Smallest) return;
        Assert.True(size.Width <= monitorW * WindowSize.MonitorShare && size.Height <= monitorH * WindowSize.MonitorShare, $"{size} is too big");
        // The shape is the game's to within a pixel of rounding, so the view fills the window without bars.
        Assert.InRange(ViewRect.Fit(w, h).Width, w - 1, w);
        Assert.InRange(ViewRect.Fit(w, h).Height, h - 1, h);
    }
}

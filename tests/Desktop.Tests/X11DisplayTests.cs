/*
 * Checks that X11Display reports the 320 by 240 screen, not the 16 by 16 window opened on it.
 */
namespace Desktop.Tests;

[Collection(OffscreenWindow.Collection)]
public sealed class X11DisplayTests
{
    [WindowFact]
    public void The_screen_is_measured_on_the_display_the_window_opens_on()
    {
        using var window = new OffscreenWindow(16, 16);

        using var display = X11Display.Open();

        Assert.Equal(new WindowSize(320, 240), display?.ScreenSize);
    }
}

/*
 * Checks how ViewRect centres the design shape in a window and maps window points into it.
 */
using Desktop;

namespace Desktop.Tests;

public class ViewRectTests
{
    /// <summary>
    /// Spare space is halved and rounded down: (1920 - 1072) / 2 = 424, and (900 - 603) / 2 gives
    /// 148.
    /// </summary>
    [Theory]
    [InlineData(1072, 603, 0, 0, 1072, 603)]
    [InlineData(2144, 1206, 0, 0, 2144, 1206)]
    [InlineData(1920, 603, 424, 0, 1072, 603)]
    [InlineData(1072, 900, 0, 148, 1072, 603)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    public void TheViewIsTheLargestCentredDesignRectangle(int w, int h, int x, int y, int vw, int vh)
    {
        Assert.Equal(new ViewRect(x, y, vw, vh), ViewRect.Fit(w, h));
    }

    [Fact]
    public void WindowPointsMapIntoTheView()
    {
        var view = ViewRect.Fit(1920, 603);
        Assert.Equal(new System.Numerics.Vector2(0, 10), view.ToView(new System.Numerics.Vector2(424, 10)));
    }
}

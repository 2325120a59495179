/*
 * Checks that a controller's selected page decides which children show and where they stand.
 * Dialog builds a component with two pages, and the tests switch pages by index or name and read
 * the results straight away, without a host or a step. Requests that name no existing page leave
 * the selection as it is.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class UiControllerTests
{
    /// <summary>
    /// Puts above on page 0, below on page 1, and gives the text n1 a position for each page. The
    /// rules take effect as they are added: page 0 already applies before any switch.
    /// </summary>
    private static (UiComponent Dialog, UiController C1, UiObject Above, UiObject Below) Dialog()
    {
        var dialog = new UiComponent();
        var above = dialog.AddChild(new UiGraph { Name = "above" });
        var below = dialog.AddChild(new UiGraph { Name = "below" });
        var text = dialog.AddChild(new UiText { Name = "n1" });
        var c1 = dialog.AddController(new UiController("c1", "up", "down"));
        c1.ShowOn(above, 0).ShowOn(below, 1).PlaceOn(text, 0, new Vector2(10, 5)).PlaceOn(text, 1, new Vector2(-200, 120));
        return (dialog, c1, above, below);
    }

    [Fact]
    public void PagesShowHideAndMoveChildren()
    {
        var (dialog, _, above, below) = Dialog();
        var c1 = dialog.GetController("c1");
        Assert.True(above.Shown);
        Assert.False(below.Shown);
        Assert.Equal(new Vector2(10, 5), dialog.GetChild("n1").Position);

        c1.SelectedIndex = 1;

        Assert.False(above.Shown);
        Assert.True(below.Shown);
        Assert.Equal(new Vector2(-200, 120), dialog.GetChild("n1").Position);
        Assert.Equal("down", c1.SelectedPage);
        Assert.Equal(0, c1.PreviousIndex);
    }

    /// <summary>
    /// With two pages the valid indexes are 0 and 1. Both -1 and 2 are ignored without an
    /// exception, and setting 0 again is no change, so only 1 raises Changed.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(2, 0, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, 1)]
    public void OnlyARealChangeSwitchesAndNotifies(int set, int expectedIndex, int expectedChanges)
    {
        var (_, c1, _, _) = Dialog();
        var changes = 0;
        c1.Changed += _ => changes++;
        c1.SelectedIndex = set;
        Assert.Equal(expectedIndex, c1.SelectedIndex);
        Assert.Equal(expectedChanges, changes);
    }

    [Fact]
    public void PagesAreSelectableByNameAndVisibleFlagStillCounts()
    {
        var (_, c1, above, _) = Dialog();
        c1.SelectedPage = "down";
        // An unknown page name is ignored, so index 1 from the line before must survive.
        c1.SelectedPage = "nowhere";
        Assert.Equal(1, c1.SelectedIndex);

        // On page "up" the controller would show above, so the false result comes from its own
        // Visible flag: Shown needs both.
        c1.SelectedPage = "up";
        above.Visible = false;
        Assert.False(above.Shown);
    }

    /// <summary>
    /// The message must carry the controller's name, so that a faulty definition can be found.
    /// </summary>
    [Fact]
    public void AControllerNeedsPages()
    {
        var e = Assert.Throws<ArgumentException>(() => new UiController("c1"));
        Assert.Contains("c1", e.Message);
    }
}

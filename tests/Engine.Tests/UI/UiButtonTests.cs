/*
 * Checks button selection, events, title and icon forwarding, and pointer states. Tests that need
 * input use UiFixture, which turns design points into pointer input and runs the frames; the
 * others work on buttons with no host at all. A selection changed by a click raises OnChanged on
 * the clicked button, whereas one changed by code raises nothing.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class UiButtonTests
{
    [Fact]
    public void RadioButtonsOfAGroupExcludeEachOtherAndOtherGroupsStay()
    {
        var f = new UiFixture();
        var panel = f.Root.AddChild(UiFixture.Box("panel", 0, 0, 600, 300));
        // Buttons are 80 wide and 30 high, so those placed 100 apart do not overlap: x 140 falls
        // in wave1 (100 to 180) and x 240 in wave2 (200 to 280).
        UiButton Radio(string name, string group, float x, float y)
        {
            var b = panel.AddChild(UiFixture.Button(name, x, y));
            b.Mode = UiButtonMode.Radio;
            b.Group = group;
            return b;
        }
        var wave0 = Radio("wave0", "wave", 0, 0);
        var wave1 = Radio("wave1", "wave", 100, 0);
        var wave2 = Radio("wave2", "wave", 200, 0);
        var pop3 = Radio("popularity3", "popularity", 0, 100);
        // Selected before the listeners are added, and in the same panel as the wave buttons, so
        // only its group name protects it from being unselected.
        pop3.Selected = true;
        var changes = new List<string>();
        foreach (var b in new[] { wave0, wave1, wave2, pop3 }) b.OnChanged.Add(e => changes.Add(e.Sender.Name));

        f.ClickAt(140, 15);
        f.ClickAt(240, 15);
        // The second click on wave2 finds it already selected and must raise no change. Nor does
        // wave1 when wave2 unselects it, so the log holds just one entry for each real selection.
        f.ClickAt(240, 15);

        Assert.Equal(new[] { false, false, true }, new[] { wave0.Selected, wave1.Selected, wave2.Selected });
        Assert.True(pop3.Selected);
        Assert.Equal(new[] { "wave1", "wave2" }, changes);
    }

    /// <summary>
    /// Neither button sets a Group, so both share the default one under the same parent, and
    /// selecting b must clear a.
    /// </summary>
    [Fact]
    public void SelectingByCodeUnselectsTheGroupWithoutAChangeEvent()
    {
        var panel = new UiComponent();
        var a = panel.AddChild(new UiButton { Mode = UiButtonMode.Radio, Selected = true });
        var b = panel.AddChild(new UiButton { Mode = UiButtonMode.Radio });
        var changes = 0;
        a.OnChanged.Add(_ => changes++);
        b.OnChanged.Add(_ => changes++);

        b.Selected = true;

        Assert.False(a.Selected);
        Assert.True(b.Selected);
        Assert.Equal(0, changes);
    }

    /// <summary>
    /// A check button flips on each click, so two clicks end at false. A radio button stays
    /// selected on the second click, and a common button does not become selected. OnClick is
    /// raised for each click whatever the mode.
    /// </summary>
    [Theory]
    [InlineData(UiButtonMode.Check, 1, true)]
    [InlineData(UiButtonMode.Check, 2, false)]
    [InlineData(UiButtonMode.Radio, 2, true)]
    [InlineData(UiButtonMode.Common, 1, false)]
    public void ClicksToggleBySelectionMode(UiButtonMode mode, int clicks, bool selected)
    {
        var f = new UiFixture();
        var b = f.Root.AddChild(UiFixture.Button("b", 10, 10));
        b.Mode = mode;
        var clickEvents = 0;
        b.OnClick.Add(_ => clickEvents++);

        for (var i = 0; i < clicks; i++) f.ClickAt(20, 20);

        Assert.Equal(selected, b.Selected);
        Assert.Equal(clicks, clickEvents);
    }

    /// <summary>
    /// The children are found by the names "title" and "icon". The text goes to the first and the
    /// address to the loader's Url; no package is loaded, so this checks forwarding and not sprite
    /// lookup.
    /// </summary>
    [Fact]
    public void TitleAndIconGoToNamedChildrenWhenPresent()
    {
        var b = new UiButton();
        var title = b.AddChild(new UiText { Name = "title" });
        var icon = b.AddChild(new UiLoader { Name = "icon" });

        b.Title = "开始";
        b.Icon = "ui://Game/card1001";

        Assert.Equal("开始", title.Text);
        Assert.Equal("ui://Game/card1001", icon.Url);
    }

    [Fact]
    public void PressAndHoverStatesFollowThePointer()
    {
        var f = new UiFixture();
        var b = f.Root.AddChild(UiFixture.Button("b", 10, 10));
        f.MoveTo(20, 20);
        Assert.True(b.IsOver);
        f.Press();
        Assert.True(b.IsDown);
        Assert.Equal(b.DownColor, b.StateColor);
        // Released while still over the button, then moved away, so that both flags have been
        // cleared when the colour is compared with UpColor.
        f.Release();
        f.MoveTo(500, 500);
        Assert.False(b.IsDown);
        Assert.False(b.IsOver);
        Assert.Equal(b.UpColor, b.StateColor);
    }
}

/*
 * Checks how a list creates, renders and places its items and reports clicks on them. NewList
 * registers a package whose Entry component serves as the item template, and setting NumItems then
 * creates or removes items and runs the renderer. The results are readable at once, without a
 * step; only the click test drives the pointer. Items are 50 x 20 with a line gap of 5 and a
 * column gap of 10, which explains the expected positions.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class UiListTests
{
    /// <summary>
    /// The package must be registered before NumItems is set, since DefaultItem is only an address
    /// that is resolved when items are made.
    /// </summary>
    private static UiList NewList(UiFixture f, UiListLayout layout = UiListLayout.Vertical)
    {
        var package = new UiPackage("Test").AddComponent("Entry", () =>
        {
            var e = new UiComponent { Opaque = true };
            e.SetSize(50, 20);
            e.AddChild(new UiText { Name = "n2" });
            return e;
        });
        UiPackages.Add(package);
        var list = f.Root.AddChild(new UiList { Name = "n5", DefaultItem = "ui://Test/Entry", Layout = layout, LineGap = 5, ColumnGap = 10 });
        list.SetSize(130, 200);
        return list;
    }

    [Fact]
    public void TheRendererIsCalledForEveryItemInOrderOnEachPass()
    {
        var f = new UiFixture();
        var list = NewList(f);
        var calls = new List<int>();
        // Set before NumItems so that the first pass already uses it. The item's text n2 comes
        // from the template.
        list.ItemRenderer = (i, item) =>
        {
            calls.Add(i);
            ((UiComponent)item).GetChild<UiText>("n2").Text = "难度" + i;
        };

        list.NumItems = 4;
        list.NumItems = 2;
        list.Redraw();

        // The three passes give 0 to 3, then 0 and 1, then 0 and 1 again: shrinking the list also
        // renders the remaining items anew, and so does Redraw.
        Assert.Equal(new[] { 0, 1, 2, 3, 0, 1, 0, 1 }, calls);
        Assert.Equal(2, list.NumChildren);
        Assert.Equal("难度1", ((UiComponent)list.GetChildAt(1)).GetChild<UiText>("n2").Text);
        Assert.Equal("ui://Test/Entry", list.GetChildAt(0).ResourceUrl);
    }

    /// <summary>
    /// The numbers are x, y pairs. Rows are 20 + 5 = 25 apart and columns 50 + 10 = 60. In a flow
    /// the third item would reach 120 + 50 = 170, past the width of 130, so it wraps to (0, 25);
    /// the horizontal layout does not wrap.
    /// </summary>
    [Theory]
    [InlineData(UiListLayout.Vertical, new[] { 0f, 0f, 0f, 25f, 0f, 50f })]
    [InlineData(UiListLayout.Horizontal, new[] { 0f, 0f, 60f, 0f, 120f, 0f })]
    [InlineData(UiListLayout.Flow, new[] { 0f, 0f, 60f, 0f, 0f, 25f })]
    public void ItemsAreLaidOutByTheLayout(UiListLayout layout, float[] expected)
    {
        var f = new UiFixture();
        var list = NewList(f, layout);
        list.NumItems = 3;
        var actual = list.Children.SelectMany(c => new[] { c.X, c.Y }).ToArray();
        Assert.Equal(expected, actual);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClickingAnItemReportsThatItem(bool rendererSetsItsOwnClick)
    {
        var f = new UiFixture();
        var list = NewList(f);
        list.SetPosition(100, 100);
        var own = new List<int>();
        // The item's own handler is installed with Set during rendering; it must not replace or
        // block the list's OnClickItem.
        if (rendererSetsItsOwnClick) list.ItemRenderer = (i, item) => item.OnClick.Set(_ => own.Add(i));
        list.NumItems = 3;
        var clicked = new List<int>();
        list.OnClickItem.Add(e => clicked.Add(list.GetItemIndex(e.Item)));

        // Item 1 covers y 125 to 145 and item 2 y 150 to 170, so these clicks at 135 and 160 hit
        // the middle of each.
        f.ClickAt(110, 100 + 25 + 10);
        f.ClickAt(110, 100 + 50 + 10);

        Assert.Equal(new[] { 1, 2 }, clicked);
        Assert.Equal(rendererSetsItsOwnClick ? new[] { 1, 2 } : Array.Empty<int>(), own);
    }

    /// <summary>
    /// The error arises when NumItems is set, not when the list is built, and its message must name
    /// the list.
    /// </summary>
    [Fact]
    public void ItemsWithoutATemplateAreAClearError()
    {
        var list = new UiList { Name = "n15" };
        var e = Assert.Throws<InvalidOperationException>(() => list.NumItems = 1);
        Assert.Contains("n15", e.Message);
    }
}

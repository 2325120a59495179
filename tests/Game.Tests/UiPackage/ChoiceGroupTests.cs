/*
 * Clicks the radio buttons, list entries and check box of the preparation and settings boxes with
 * the pointer and reads Selected after each click. Every case builds its own PackageFixture, so no
 * selection carries over from one to the next. The first test covers named buttons, the second the
 * entries of a list, the third a lone check box that toggles instead of excluding.
 */
using Engine.UI;

namespace Game.Tests.UiPackage;

/// <summary>Radio buttons clicked with the pointer exclude the others of their group and leave other groups alone.</summary>
public class ChoiceGroupTests
{
    // (component, owner path, buttons of one group, a button of another group that must keep its state)
    public static readonly TheoryData<string, string, string[], string> Groups = new()
    {
        { "PreparationBox", "", new[] { "wave0", "wave1", "wave2" }, "popularity3" },
        { "PreparationBox", "", new[] { "popularity0", "popularity1", "popularity2", "popularity3" }, "wave0" },
        { "PreparationBox", "customText", new[] { "levelUp0", "levelUp1", "levelUp2", "levelUp3" }, null },
        { "GameMenuBox", "", new[] { "cardSlotStyleA", "cardSlotStyleB", "cardSlotStyleC" }, "autoPickSun" },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void ClickingOneSelectsItAlone(string component, string owner, string[] group, string other)
    {
        var f = new PackageFixture();
        var box = f.Opened(component);
        // An empty owner means the buttons sit directly in the box; otherwise they are in a nested
        // panel, which is made visible so the pointer can reach them.
        var at = owner.Length == 0 ? box : (UiComponent)PackageFixture.Find(box, owner);
        at.Visible = true;
        UiButton keep = null;
        if (other != null)
        {
            keep = box.GetChild<UiButton>(other);
            // Selected from code before the first click, so any click in the group that clears it
            // is caught.
            keep.Selected = true;
        }

        // For wave0 to wave2 the clicks go wave2, wave1, wave0, wave0: the last one hits a button
        // already chosen, which must stay chosen.
        foreach (var name in group.Reverse().Append(group[0]))
        {
            f.ClickAt(at.GetChild(name));
            foreach (var b in group) Assert.Equal(b == name, at.GetChild<UiButton>(b).Selected);
            if (keep != null) Assert.True(keep.Selected, $"{other} lost its selection to {name}");
        }
    }

    [Theory]
    [InlineData("n5", 4)]
    [InlineData("n15", 5)]
    public void ListEntriesOfThePreparationBoxExcludeEachOther(string list, int count)
    {
        var f = new PackageFixture();
        var box = f.Opened("PreparationBox");
        var items = box.GetChild<UiList>(list);
        items.NumItems = count;

        for (var i = count - 1; i >= 0; i--)
        {
            f.ClickAt(items.GetChildAt(i));
            for (var j = 0; j < count; j++) Assert.Equal(i == j, ((UiButton)items.GetChildAt(j)).Selected);
        }
    }

    [Fact]
    public void TheAutoPickUpCheckFlipsOnEachClick()
    {
        var f = new PackageFixture();
        var check = f.Attach("GameMenuBox").GetChild<UiButton>("autoPickSun");
        var changes = 0;
        // Counting the events shows that each click raises exactly one change, which the final
        // state alone would not.
        check.OnChanged.Add(_ => changes++);
        f.ClickAt(check);
        Assert.True(check.Selected);
        f.ClickAt(check);
        Assert.False(check.Selected);
        Assert.Equal(2, changes);
    }
}

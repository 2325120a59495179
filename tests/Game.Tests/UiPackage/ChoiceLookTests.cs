using System.Drawing;
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.UiPackage;

/// <summary>
/// The preparation box's difficulty and strengthen choices, driven by pointer steps: the chosen one is drawn
/// highlighted and every other one is drawn alike, plain.
/// </summary>
public class ChoiceLookTests
{
    // (list, items, item to choose)
    [Theory]
    [InlineData("n5", 4, 2)]
    [InlineData("n15", 5, 1)]
    [InlineData("n15", 5, 4)]
    public void OnlyTheChosenEntryOfAListIsHighlighted(string list, int count, int chosen)
    {
        var f = new PackageFixture();
        var box = f.Opened("PreparationBox");
        var items = box.GetChild<UiList>(list);
        items.NumItems = count;
        var entries = Enumerable.Range(0, count).Select(items.GetChildAt).ToArray();

        var before = Looks(f, entries);
        Assert.Single(before.Distinct());

        ClickAfterWalk(f, entries[chosen]);
        // Walk across every other entry, then off the list.
        foreach (var e in entries) WalkTo(f, Centre(e));
        WalkTo(f, Centre(entries[^1]) + new Vector2(0, 140));
        var after = Looks(f, entries);

        Assert.NotEqual(before[chosen], after[chosen]);
        for (var i = 0; i < count; i++)
            if (i != chosen) Assert.Equal(before[i], after[i]);

        // A pointer resting on another entry does not make it look chosen too.
        var other = (chosen + 1) % count;
        WalkTo(f, Centre(entries[other]));
        var hovered = Looks(f, entries);
        Assert.Equal(after[chosen], hovered[chosen]);
        Assert.Equal(before[other], hovered[other]);
    }

    [Fact]
    public void TheCustomDifficultyLooksChosenLikeAListEntryAndGivesTheHighlightBack()
    {
        var f = new PackageFixture();
        var box = f.Opened("PreparationBox");
        var items = box.GetChild<UiList>("n5");
        items.NumItems = 4;
        var custom = box.GetChild("custom");
        var entries = Enumerable.Range(0, 4).Select(items.GetChildAt).Append(custom).ToArray();
        ClickAfterWalk(f, entries[1]);
        WalkTo(f, new Vector2(300, 560));
        var entryChosen = Looks(f, entries);

        ClickAfterWalk(f, custom);
        WalkTo(f, new Vector2(300, 560));
        var customChosen = Looks(f, entries);

        Assert.Equal(entryChosen[1], customChosen[4]);
        Assert.Equal(entryChosen[0], customChosen[1]);
        Assert.Equal(entryChosen[0], entryChosen[4]);
        Assert.Single(customChosen.Take(4).Distinct());

        ClickAfterWalk(f, entries[3]);
        WalkTo(f, new Vector2(300, 560));
        var back = Looks(f, entries);
        Assert.Equal(entryChosen[1], back[3]);
        Assert.Equal(entryChosen[0], back[4]);
    }

    private static Vector2 Centre(UiObject o) => o.LocalToGlobal(o.Size / 2);

    private Vector2 _pointer = new(536, 590);

    // Small pointer steps, so every border on the way is crossed as a player's mouse crosses it.
    private void WalkTo(PackageFixture f, Vector2 to)
    {
        var from = _pointer;
        var steps = Math.Max(1, (int)(Vector2.Distance(from, to) / 4));
        for (var i = 1; i <= steps; i++)
        {
            f.Headless.PointerAtScreen(Vector2.Lerp(from, to, i / (float)steps));
            f.Frame();
        }
        _pointer = to;
    }

    private void ClickAfterWalk(PackageFixture f, UiObject target)
    {
        WalkTo(f, Centre(target));
        f.Headless.Click();
        f.Frame();
    }

    // The untextured colours drawn inside each entry: its painted panel, not its picture or its words.
    private static string[] Looks(PackageFixture f, UiObject[] entries)
    {
        var commands = f.Frame().Commands;
        return entries.Select(e =>
        {
            var a = e.LocalToGlobal(Vector2.Zero);
            var b = e.LocalToGlobal(e.Size);
            var rect = RectangleF.FromLTRB(a.X - 1, a.Y - 1, b.X + 1, b.Y + 1);
            var colours = commands
                .Where(c => c.Kind == DrawKind.Quad && c.Texture == null)
                .Where(c => new[] { c.P0, c.P1, c.P2, c.P3 }.All(p => rect.Contains(p.X, p.Y)))
                .Select(c => c.Color.ToString())
                .Distinct()
                .Order();
            return string.Join(" ", colours);
        }).ToArray();
    }
}

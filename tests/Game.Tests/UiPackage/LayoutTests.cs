/*
 * Measures the package's boxes as laid out and checks that they stay on the screen and off each
 * other, also after the moves the scenes give them. Most tests attach boxes to a PackageFixture,
 * turn objects into rectangles with Bounds and compare those with Screen or with one another. The
 * popup test also asks the root which object lies under a point and uses Card to climb to the list
 * entry. The wave bar test compares the bar's geometry with the quad really drawn.
 */
using System.Drawing;
using System.Numerics;
using Engine.UI;
using Game.Content.Ui;

namespace Game.Tests.UiPackage;

/// <summary>The layouts hold a full tray, keep the boxes on the screen and leave room for the battle's offsets.</summary>
public class LayoutTests
{
    private const int Cards = 8;
    private static readonly RectangleF Screen = new(0, 0, UiStyle.ScreenWidth, UiStyle.ScreenHeight);

    public static readonly TheoryData<string> Trays = new() { "CardSlotBox", "CardSlotBox1", "CardSlotBox2" };

    [Theory]
    [MemberData(nameof(Trays))]
    public void EightCardsFitInTheTrayClearOfTheCounterAndTools(string tray)
    {
        var f = new PackageFixture();
        var box = f.Attach(tray);
        var list = box.GetChild<UiList>("n5");
        list.NumItems = Cards;
        var trayRect = Bounds(box);
        // The sun counter text and the two tool buttons, which go by the same names in all three
        // trays.
        var tools = new[] { "n3", "n6", "n8" }.Select(n => Bounds(box.GetChild(n))).ToArray();

        Assert.All(tools, t => Assert.True(trayRect.Contains(t), $"{t} sticks out of {trayRect}"));
        for (var i = 0; i < Cards; i++)
        {
            var card = Bounds(list.GetChildAt(i));
            Assert.True(trayRect.Contains(card), $"card {i} at {card} sticks out of {trayRect}");
            Assert.All(tools, t => Assert.False(t.IntersectsWith(card), $"card {i} at {card} covers {t}"));
            // Compares each card with the one before it, so a spacing smaller than a card shows up
            // at once.
            if (i > 0) Assert.False(Bounds(list.GetChildAt(i - 1)).IntersectsWith(card), $"cards {i - 1} and {i} overlap");
        }
    }

    [Theory]
    [MemberData(nameof(Trays))]
    public void TheCardPopupStaysOnScreenAndNeverTakesThePointerFromItsCard(string tray)
    {
        var f = new PackageFixture();
        var box = f.Attach(tray);
        var list = box.GetChild<UiList>("n5");
        list.NumItems = Cards;
        var popup = (CardTextBox)f.Attach("CardTextBox");

        for (var i = 0; i < Cards; i++)
        {
            var entry = list.GetChildAt(i);
            popup.PlaceNextTo(entry, box);
            Assert.True(Screen.Contains(Bounds(popup)), $"popup of card {i} at {Bounds(popup)} leaves the screen");
            // Tests two opposite corners, 2 units inside the entry so that rounding at the edge
            // does not matter. If the popup covered either one, the hit would lead to the popup
            // instead of the card.
            foreach (var corner in new[] { Vector2.One * 2, entry.Size - Vector2.One * 2 })
                Assert.True(entry == Card(f.Root.HitTest(entry.LocalToGlobal(corner))), $"card {i} is hidden under its popup");
        }
    }

    // (component, the move the scene gives it)
    [Theory]
    [InlineData("PreparationBox", 0, 0)]
    [InlineData("GameMenuBox", 0, 0)]
    [InlineData("GameOverBox", 0, 0)]
    [InlineData("VictoryBox", 0, 0)]
    [InlineData("SkillSelectBox", 0, 0)]
    [InlineData("ProgressBarBox", 0, 0)]
    [InlineData("RightButtonBox", 0, 0)]
    [InlineData("RightButtonBox", -250, 80)]
    [InlineData("MainMenuBox", -45, 80)]
    [InlineData("HandbookBox", -62, 45)]
    public void BoxesLieOnTheScreen(string component, float dx, float dy)
    {
        // The box starts from its place in the layout and is shifted by the row's offset, so a
        // change to either can push a child off the screen.
        var box = new PackageFixture().Attach(component);
        box.SetPosition(box.X + dx, box.Y + dy);
        // Direct children are measured one by one, so a failure names the child; the mask and the
        // fence are exempt from staying inside.
        foreach (var child in box.Children.Where(c => c.Name != "mask" && c.Name != "fence"))
            Assert.True(Screen.Contains(Bounds(child)), $"{component}/{child.Name} at {Bounds(child)} leaves the screen");
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(-250f, false)]
    [InlineData(0f, true)]
    [InlineData(-250f, true)]
    public void TheRightHandBoxesStayClearOfEveryTrayWhereverTheBattlePutsThem(float shift, bool withPause)
    {
        var f = new PackageFixture();
        var boxes = new[] { "RightButtonBox", "ProgressBarBox" }.Select(f.Attach).ToArray();
        // Index 0 is the RightButtonBox, so the order of the names above matters here.
        if (withPause) RightButtonBoxBuilder.ShowPause(boxes[0]);
        foreach (var b in boxes)
        {
            b.X += shift;
            Assert.True(Screen.Contains(Bounds(b)), $"{b.Name} at {Bounds(b)} leaves the screen");
        }
        foreach (var tray in new[] { "CardSlotBox", "CardSlotBox1", "CardSlotBox2" })
        {
            var t = f.Attach(tray);
            foreach (var b in boxes) Assert.False(Bounds(t).IntersectsWith(Bounds(b)), $"{tray} meets a box moved by {shift}");
            // Taken away again so that each tray is attached and measured without the one before
            // it.
            t.Dispose();
        }
    }

    [Fact]
    public void OnTheTitleScreenTheMovedMenuButtonStaysClearOfTheMovedBoard()
    {
        var f = new PackageFixture();
        var board = f.Attach("MainMenuBox");
        // The same offsets as in the MainMenuBox and shifted RightButtonBox rows of
        // BoxesLieOnTheScreen; change them together.
        board.SetPosition(board.X - 45, board.Y + 80);
        var button = f.Attach("RightButtonBox");
        button.SetPosition(button.X - 250, button.Y + 80);
        Assert.False(Bounds(board).IntersectsWith(Bounds(button)), $"{Bounds(button)} meets {Bounds(board)}");
    }

    [Fact]
    public void TheWaveBarFillsFromItsRightEndSoTheMarkerFormulaMeetsTheFill()
    {
        var f = new PackageFixture();
        var wave = f.Attach("ProgressBarBox").GetChild<UiComponent>("n20");
        var bar = wave.GetChild<UiProgressBar>("n0");
        // A value of 1 out of 4 gives a ratio of 0.25, so on a bar 200 wide the marker would stand
        // 50 left of the right end.
        bar.Max = 4;
        bar.Value = 1;

        var right = wave.LocalToGlobal(new Vector2(bar.X, 0)).X;
        // The bar is mirrored: its local zero lies at the right end and its local width at the
        // left one.
        Assert.Equal(right, bar.LocalToGlobal(Vector2.Zero).X, 2);
        Assert.Equal(right - bar.Width, bar.LocalToGlobal(new Vector2(bar.Width, 0)).X, 2);

        var fill = f.Package.GetSprite("ProgressBarFill");
        // The partial fill is the draw that starts at the sprite's corner but takes less than its
        // full width, so a bar drawn full is not counted.
        var quads = f.Frame().Commands.Where(c => c.Texture == fill.Texture && c.Source.X == fill.Rect.X && c.Source.Y == fill.Rect.Y
            && c.Source.Width < fill.Rect.Width).ToList();
        var q = Assert.Single(quads);
        var xs = new[] { q.P0.X, q.P1.X, q.P2.X, q.P3.X };
        var marker = wave.LocalToGlobal(new Vector2(bar.X - bar.Ratio * bar.Width, 0)).X;
        Assert.Equal(right, xs.Max(), 1);
        Assert.Equal(marker, xs.Min(), 1);
    }

    /// <summary>
    /// Climbs from the object hit, which may be a label or picture deep in a card, to the ancestor
    /// directly inside a list. Gives null when the hit is null or lies outside any list, so the
    /// comparison with an entry fails.
    /// </summary>
    private static UiObject Card(UiObject hit)
    {
        for (var o = hit; o != null; o = o.Parent) if (o.Parent is UiList) return o;
        return null;
    }

    private static RectangleF Bounds(UiObject o)
    {
        // Both corners are transformed and then sorted by Min and Max, because a mirrored object
        // has its local zero on the right and would otherwise yield a negative width.
        var a = o.TransformPoint(Vector2.Zero, null);
        var b = o.TransformPoint(o.Size, null);
        return RectangleF.FromLTRB(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }
}

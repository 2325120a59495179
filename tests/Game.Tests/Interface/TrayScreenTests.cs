/*
 * Compares rectangles on the screen for each pair of tray style and platform. UI objects are
 * measured with Bounds, or with Extent when their shown children count too, and lawn cells and
 * mowers are projected through the main camera by ScreenRect, so all of them share one coordinate
 * space. The popup test also moves the pointer from card to card with WalkTo, which steps a frame
 * at each stop so that hovering is noticed.
 */
using System.Drawing;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using FGUI;
using Game.Content.Art;
using Game.Scenes;
using Game.Tests.Battle;
using static Game.Tests.Interface.TrayView;

namespace Game.Tests.Interface;

/// <summary>
/// Every card tray layout on every platform, seen on the battle screen: the tray leaves the lawn and the mowers
/// free, the sun counter keeps its room, and the popup of every card opens beside it on the screen.
/// </summary>
public class TrayScreenTests
{
    /// <summary>
    /// The design size stands for the whole screen, so the tests rely on the headless window having
    /// that size.
    /// </summary>
    private static readonly RectangleF Screen = new(0, 0, UiRoot.DefaultDesignWidth, UiRoot.DefaultDesignHeight);

    /// <summary>
    /// Each pair is style first, then platform, in the order of the test parameters: three styles
    /// on two platforms.
    /// </summary>
    public static readonly TheoryData<int, int> LayoutsAndPlatforms = new() { { 0, 0 }, { 1, 0 }, { 2, 0 }, { 0, 1 }, { 1, 1 }, { 2, 1 } };

    [Theory]
    [MemberData(nameof(LayoutsAndPlatforms))]
    public void The_tray_lies_on_the_screen_and_covers_no_lawn_cell_and_no_mower(int style, int platform)
    {
        using var battle = StartedIn(style, platform);
        // Gives one card a visible badge, so that Extent also counts a badge that sticks out of
        // its entry.
        battle.Card(1001).level = 1;
        FGUIManager.Instance.UpdateLevelBase();
        var tray = Extent(Tray);

        Assert.True(Screen.Contains(tray), $"tray {style} at {tray} leaves the screen");

        // IntersectsWith is strict: a tray that only touches the edge of a cell still passes.
        foreach (var (what, rect) in LawnCells().Concat(Mowers(battle)))
            Assert.False(tray.IntersectsWith(rect), $"tray {style} at {tray} covers {what} at {rect}");
    }

    [Theory]
    [MemberData(nameof(LayoutsAndPlatforms))]
    public void The_sun_counter_keeps_its_room(int style, int platform)
    {
        using var battle = StartedIn(style, platform);
        // Five wide digits stand for a large amount of sun.
        battle.Sun.sunValue = 99999;
        battle.Sun.UpdateSunUI();
        var counter = Tray.GetChild<UiText>("n3");
        var icon = Tray.GetChild("sunIcon");
        var tray = Bounds(Tray);
        // The width comes from the host's own text measuring with the counter's font, because the
        // object's width says nothing about whether the text fits.
        var width = battle.Host.TextMeasurer.Measure(counter.Text, counter.FontSize, counter.Bold).X;

        Assert.True(tray.Contains(Bounds(counter)) && tray.Contains(Bounds(icon)), $"the counter of tray {style} sticks out of it");
        Assert.True(counter.FontSize >= 18, $"counter font {counter.FontSize}");
        Assert.True(icon.Width >= 44, $"sun icon {icon.Width} wide");
        // Leaves at least 8 units free: a counter 80 wide may hold text up to 72.
        Assert.True(width <= counter.Width - 8, $"\"{counter.Text}\" needs {width}, the counter has {counter.Width}");
        var cards = Tray.GetChild<UiList>("n5");
        // The counter and the icon are checked against the cards and both tools, so enlarging one
        // at the cost of another fails.
        foreach (var part in new[] { Bounds(counter), Bounds(icon) })
        {
            for (var i = 0; i < cards.NumItems; i++) Assert.False(part.IntersectsWith(Bounds(cards.GetChildAt(i))), $"card {i} squeezes the counter");
            foreach (var tool in new[] { "n6", "n8" }) Assert.False(part.IntersectsWith(Bounds(Tray.GetChild(tool))), $"{tool} squeezes the counter");
        }
    }

    [Theory]
    [MemberData(nameof(LayoutsAndPlatforms))]
    public void The_popup_of_every_card_opens_beside_it_on_the_screen_and_hides_no_card(int style, int platform)
    {
        using var battle = StartedIn(style, platform);
        var cards = Tray.GetChild<UiList>("n5");
        var popup = FGUIConstant.cardTextBox;
        // Starts away from the cards; after that, each walk begins where the last one ended.
        var at = new Vector2(500, 350);
        battle.Headless.PointerAtScreen(at);

        for (var i = 0; i < cards.NumItems; i++)
        {
            var card = Bounds(cards.GetChildAt(i));
            at = WalkTo(battle, at, new Vector2(card.X + card.Width / 2, card.Y + card.Height / 2));
            Assert.True(popup.Shown, $"no popup over card {i}");
            // Measured again for each card, since the popup moves and its size can change with the
            // text.
            var box = Extent(popup);

            Assert.True(Screen.Contains(box), $"popup of card {i} at {box} leaves the screen (tray {style}, platform {platform})");
            // The card itself is included, so the popup may not cover the card it describes
            // either.
            for (var j = 0; j < cards.NumItems; j++)
                Assert.False(box.IntersectsWith(Bounds(cards.GetChildAt(j))), $"popup of card {i} at {box} hides card {j}");
            // Beside it: at most the neighbouring card and the tray's rim in between.
            Assert.True(Gap(box, card) <= card.Width + 20, $"popup of card {i} at {box} is {Gap(box, card)} away from it at {card}");
            // A popup to the right of the card must share some height with it, and any other must
            // share some width. One that sits diagonally fails, and so does one wholly to the
            // left.
            var sideBySide = box.Left >= card.Right
                ? box.Top < card.Bottom && box.Bottom > card.Top
                : box.Left < card.Right && box.Right > card.Left;
            Assert.True(sideBySide, $"popup of card {i} at {box} is not beside it at {card}");
        }

        WalkTo(battle, at, new Vector2(500, 350));
        Assert.False(popup.Shown);
    }

    private static BattleScene StartedIn(int style, int platform) => Started(new BattleScene(platform: platform, trayStyle: style));

    // Small steps, so the pointer crosses every border on its way as a player's does.
    private static Vector2 WalkTo(BattleScene battle, Vector2 from, Vector2 to)
    {
        // About one step for every 5 units: a distance of 52 gives 10 steps. At least one step
        // keeps the division valid and still runs a frame when both points are the same.
        var steps = Math.Max(1, (int)(Vector2.Distance(from, to) / 5));
        for (var i = 1; i <= steps; i++)
        {
            battle.Headless.PointerAtScreen(Vector2.Lerp(from, to, i / (float)steps));
            battle.Headless.Step();
        }
        // Returns the end point so the caller can start the next walk from it.
        return to;
    }

    private static IEnumerable<(string, RectangleF)> LawnCells()
    {
        var camera = Camera.Main;
        for (var r = 0; r < LawnArt.Rows; r++)
            for (var c = 0; c < LawnArt.Columns; c++)
            {
                var centre = Level1Scene.Cell(r, c);
                // Half a cell in each direction, because Cell gives the centre.
                var half = new Vector3(LawnArt.CellWidth / 2, LawnArt.RowHeight / 2, 0);
                yield return ($"cell ({r}, {c})", ScreenRect(camera, centre - half, centre + half));
            }
    }

    private static IEnumerable<(string, RectangleF)> Mowers(BattleScene battle)
    {
        var camera = Camera.Main;
        for (var r = 0; r < LawnArt.Rows; r++)
        {
            var mower = battle.Host.Scene.Find($"Grass/Row_{r}/LawnMower");
            // The mower's rectangle is its sprite's size around its position, so a new sprite
            // changes the test's area with it.
            var size = mower.GetComponent<SpriteRenderer>().Sprite.Size;
            var centre = mower.Transform.Position;
            var half = new Vector3(size.X / 2, size.Y / 2, 0);
            yield return ($"mower {r}", ScreenRect(camera, centre - half, centre + half));
        }
    }

    /// <summary>
    /// Takes two opposite corners in any order. The world's Y axis may run against the screen's, so
    /// the smaller and larger values are sorted out after projection.
    /// </summary>
    private static RectangleF ScreenRect(Camera camera, Vector3 a, Vector3 b)
    {
        var p = camera.WorldToScreenPoint(a);
        var q = camera.WorldToScreenPoint(b);
        return RectangleF.FromLTRB(MathF.Min(p.X, q.X), MathF.Min(p.Y, q.Y), MathF.Max(p.X, q.X), MathF.Max(p.Y, q.Y));
    }

    /// <summary>
    /// Goes down through shown children only; a hidden child is left out together with everything
    /// in it.
    /// </summary>
    private static IEnumerable<UiObject> Shown(UiComponent from)
    {
        foreach (var child in from.Children.Where(c => c.Shown))
        {
            yield return child;
            if (child is UiComponent c)
                foreach (var d in Shown(c)) yield return d;
        }
    }

    // The rectangle around the object and everything shown in it.
    private static RectangleF Extent(UiComponent o) => Shown(o).Select(Bounds).Aggregate(Bounds(o), RectangleF.Union);

    /// <summary>
    /// The larger of the horizontal and vertical distances, 0 when the rectangles touch or overlap.
    /// With X ranges 0 to 10 and 25 to 35 and a shared height, dx is 15, dy is 0 and the gap is 15.
    /// </summary>
    private static float Gap(RectangleF a, RectangleF b)
    {
        var dx = MathF.Max(0, MathF.Max(a.Left - b.Right, b.Left - a.Right));
        var dy = MathF.Max(0, MathF.Max(a.Top - b.Bottom, b.Top - a.Bottom));
        return MathF.Max(dx, dy);
    }

    /// <summary>
    /// Converts both corners instead of adding the size to one, so any scaling of the object or its
    /// parents is included.
    /// </summary>
    private static RectangleF Bounds(UiObject o)
    {
        var a = o.LocalToGlobal(Vector2.Zero);
        var b = o.LocalToGlobal(o.Size);
        return RectangleF.FromLTRB(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }
}

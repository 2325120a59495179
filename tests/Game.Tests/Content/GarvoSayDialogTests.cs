/*
 * Lays out the narrator's speech dialog from the UI package and measures it against the shipped
 * tables, the screen and the card tray. Text tests put each table line into the real text fields
 * and compare the measured size with the field. Placement tests build a battle camera and a dialog
 * with Battle, move the dialog with Stand for a given body position, and bring its corners into
 * the root's coordinates with OnRoot. Since the tray's style is a global setting, those tests run
 * inside WithTray, which restores it.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Art;
using Game.Content.Narrator;
using Game.Content.Ui;
using Game.Scenes;
using Game.Tests.Config;
using Game.Tests.UiPackage;

namespace Game.Tests.Content;

/// <summary>
/// The narrator's speech dialog: every line of the tables reads whole in its bubble, the answers with their countdown
/// fit their buttons, and wherever the narrator stands the bubble stays on the screen, off the tray, pointing at it.
/// </summary>
public class GarvoSayDialogTests
{
    private static IEnumerable<string> AllLines()
    {
        // A table error fails the test at once; otherwise a table that was only partly read could
        // let the fit tests pass on fewer lines.
        var t = cfg.ZarloUtils.Read(ShippedTables.Directory, e => Assert.Fail(e));
        return t.GarvoSayNormal.DataList.Select(r => r.Content)
            .Concat(t.GarvoSayEffect.DataList.Select(r => r.Content))
            .Concat(t.GarvoSaySelect.DataList.Select(r => r.Content))
            .Concat(t.GarvoSayOption.DataList.Select(r => r.Content))
            .Concat(t.GarvoSayFixed.DataList.Select(r => r.Content));
    }

    [Theory]
    [InlineData("n1")]
    [InlineData("n1_")]
    public void Every_line_of_the_tables_fits_its_text_field_without_clipping(string field)
    {
        var fixture = new PackageFixture();
        var text = fixture.Attach(GarvoSayDialogBoxBuilder.Name).GetChild<UiText>(field);

        var clipped = new List<string>();
        foreach (var line in AllLines())
        {
            // Setting the text renews TextWidth and TextHeight, so one field can serve for all
            // lines. Misfits are collected with their sizes so that one run reports them all.
            text.Text = line;
            if (text.TextWidth > text.Width || text.TextHeight > text.Height)
                clipped.Add($"{line} ({text.TextWidth:0} x {text.TextHeight:0} in {text.Width:0} x {text.Height:0})");
        }

        Assert.Empty(clipped);
    }

    [Fact]
    public void Answer_titles_with_their_countdown_fit_the_buttons()
    {
        var fixture = new PackageFixture();
        var box = fixture.Attach(GarvoSayDialogBoxBuilder.Name);
        var select = cfg.ZarloUtils.Read(ShippedTables.Directory, e => Assert.Fail(e)).GarvoSaySelect.DataList;

        var clipped = new List<string>();
        foreach (var record in select)
            foreach (var (button, title) in new[] { ("n2", record.OptionATitle), ("n3", record.OptionBTitle) })
            {
                var text = box.GetChild<UiComponent>(button).GetChild<UiText>("n2");
                // Builds the longest form of the label. An empty title falls back to the word for
                // yes or no, and the limit is rounded up, so 9.2 seconds on an untitled first
                // button give "是(10)". The name "n2" means both the first button in the box and
                // the text inside either button.
                text.Text = (string.IsNullOrEmpty(title) ? (button == "n2" ? "是" : "否") : title) + "(" + (int)Math.Ceiling(record.LimitTime) + ")";
                if (text.TextWidth > text.Width || text.TextHeight > text.Height) clipped.Add(text.Text);
            }

        Assert.Empty(clipped);
    }

    /// <summary>
    /// Sets up the camera as in the level and attaches the dialog on the given page: 0 has the
    /// bubble above the narrator, 1 below.
    /// </summary>
    private static (PackageFixture Fixture, UiComponent Box, Camera Camera) Battle(int page)
    {
        var fixture = new PackageFixture();
        var camera = fixture.Headless.Host.Scene.Create("Main Camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(Level1Scene.CameraX, Level1Scene.CameraY, -10);
        camera.OrthographicSize = Level1Scene.CameraSize;
        var box = fixture.Attach(GarvoSayDialogBoxBuilder.Name);
        box.GetController("c1").SelectedIndex = page;
        return (fixture, box, camera);
    }

    // As the narrator's manager places the dialog: the anchor beside the body, at its point on the screen.
    private static void Stand(UiComponent box, Camera camera, Vector3 body, int page)
    {
        // The anchor lies 0.8 above the body's position on page 0, and 2.5 to the left and 2.5
        // down on page 1. It goes from world to screen to the parent's local space, because
        // SetPosition works in the latter.
        var anchor = body + (page == 0 ? new Vector3(0, 0.8f, 0) : new Vector3(-2.5f, -2.5f, 0));
        var at = box.Parent.GlobalToLocal(camera.WorldToScreenPoint(anchor));
        box.SetPosition(at.X, at.Y);
    }

    /// <summary>
    /// Takes the object's near and far corners to the space two levels up. This suits direct
    /// children of the box, whose grandparent is the box's parent.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) OnRoot(UiObject o) =>
        (o.Parent.Parent.GlobalToLocal(o.LocalToGlobal(Vector2.Zero)), o.Parent.Parent.GlobalToLocal(o.LocalToGlobal(o.Size)));

    private static string Bubble(int page) => page == 0 ? "bubbleAbove" : "bubbleBelow";

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    [InlineData(1, 0)]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    public void Wherever_the_narrator_stands_the_bubble_stays_on_screen_and_off_the_tray(int page, int style) => WithTray(style, () =>
        {
            var (_, box, camera) = Battle(page);
            // The size is that of the style WithTray has just set, so the limit matches the tray
            // in force when Battle attaches the box.
            var tray = TrayLayout.All[style].Size;
            var bubble = box.GetChild(Bubble(page));
            var yes = box.GetChild("n2");

            var wrong = new List<string>();
            // Tries 61 by 29 positions, 1769 in all, a quarter of a unit apart.
            for (var x = -4.5f; x <= 10.5f; x += 0.25f)
                for (var y = -4.6f; y <= 2.6f; y += 0.25f)
                {
                    Stand(box, camera, new Vector3(x, y, 0), page);
                    var (min, max) = OnRoot(bubble);
                    var (yesMin, yesMax) = OnRoot(yes);
                    var offScreen = min.X < 0 || min.Y < 0 || max.X > UiStyle.ScreenWidth || max.Y > UiStyle.ScreenHeight;
                    // The tray fills the top left corner from (0, 0), so only the bubble's near
                    // corner matters. With a tray of 600 by 100, a corner at (500, 80) overlaps it
                    // and one at (500, 120) does not.
                    var onTray = min.X < tray.X && min.Y < tray.Y;
                    // The first answer button has to move along with the bubble, so it must lie
                    // wholly inside it.
                    var buttonOut = yesMin.X < min.X || yesMin.Y < min.Y || yesMax.X > max.X || yesMax.Y > max.Y;
                    if (offScreen || onTray || buttonOut) wrong.Add($"({x}, {y}): {min} to {max}");
                }

            Assert.Empty(wrong);
        });

    private static void WithTray(int style, Action test)
    {
        // The style is static and outlives the test. The finally block puts it back even when an
        // assertion throws, or later tests would run with the wrong tray.
        var kept = FGUI.GameConstant.cardSlotBoxStyle;
        FGUI.GameConstant.cardSlotBoxStyle = style;
        try
        {
            test();
        }
        finally
        {
            FGUI.GameConstant.cardSlotBoxStyle = kept;
        }
    }

    [Fact]
    public void The_tail_points_at_the_narrator_on_both_pages() => WithTray(0, () =>
    {
        foreach (var page in new[] { 0, 1 })
        {
            var (_, box, camera) = Battle(page);
            var body = page == 0 ? new Vector3(3, -1.22f, 0) : new Vector3(3, 0.55f, 0);
            Stand(box, camera, body, page);
            var bubble = box.GetChild(Bubble(page));
            // The tip is a point in the bubble's own coordinates: the lower tail for the bubble
            // above, the upper one for the bubble below.
            var tip = box.Parent.GlobalToLocal(bubble.LocalToGlobal(page == 0 ? SpeechBubbleArt.DownTip : SpeechBubbleArt.UpTip));
            var feet = camera.WorldToScreenPoint(body + new Vector3(0, GarvoBody.FeetOffset, 0));
            // The top of the quiff, hats aside.
            var head = camera.WorldToScreenPoint(body + new Vector3(0, GarvoBody.FeetOffset + 1.95f, 0));

            if (page == 0)
            {
                // Screen Y grows downwards, so the tip must end at most 40 above the head and
                // within 5 of its middle.
                Assert.InRange(tip.X, head.X - 5, head.X + 5);
                Assert.InRange(tip.Y, head.Y - 40, head.Y);
            }
            else
            {
                // On the lower page the tail comes from the left: the tip may be up to 60 left of
                // the feet and up to 60 below them.
                Assert.InRange(tip.X, feet.X - 60, feet.X);
                Assert.InRange(tip.Y, feet.Y, feet.Y + 60);
            }
        }
    });
}

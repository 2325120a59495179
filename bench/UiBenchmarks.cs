/*
 * Builds a UI package in code, puts its components on a UI root and times a whole simulated frame,
 * then the parts of that frame one by one. BuildPackage registers a factory under each name that
 * Run later passes to CreateObject. The child names set in those factories, such as n5 or n7, are
 * the ones Run looks up, so the two must change together. The frames and the later draw
 * measurements share one draw list.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Bench;

/// <summary>
/// A battle-like interface of about 300 objects (card tray, progress bars, menu button, a badge per lawn cell,
/// a hidden menu) at a window scale of 1.5: per frame the tray list is redrawn, the pointer moves across it,
/// the host steps (hit test, events, transitions) and the draw list is built.
/// </summary>
public sealed class UiBenchmarks : IBenchmark
{
    private const int Cards = 8;
    private const int Cells = 45;

    public string Name => "UI";

    public void Run(BenchReport report)
    {
        var headless = new HeadlessHost(screenWidth: 1608, screenHeight: 905);
        headless.Host.NewEmptyScene();
        var root = UiRoot.Install(headless.Host);
        // The package must be registered before the first CreateObject call, which looks it up by
        // the name Bench.
        UiPackages.Add(BuildPackage());

        var tray = root.AddChild(UiPackages.CreateObject("Bench", "CardSlotBox"));
        var list = tray.GetChild<UiList>("n5");
        // Makes the cards differ in text, fill and visibility: card 5 shows 175, has a fill of
        // 0.25 and hides n8, while card 4 shows 150, has a fill of 0 and shows n8.
        list.ItemRenderer = (i, item) =>
        {
            var entry = (UiComponent)item;
            entry.GetChild<UiText>("n7").Text = (50 + 25 * i).ToString();
            entry.GetChild<UiImage>("n9").FillAmount = (i % 4) / 4f;
            entry.GetChild<UiImage>("n8").Visible = i % 2 == 0;
        };
        list.NumItems = Cards;
        var bars = root.AddChild(UiPackages.CreateObject("Bench", "ProgressBarBox"));
        bars.SetPosition(700, 560);
        var menu = root.AddChild(UiPackages.CreateObject("Bench", "GameMenuBox"));
        menu.Visible = false;
        for (var c = 0; c < Cells; c++)
        {
            var badge = root.AddChild(UiPackages.CreateObject("Bench", "PlantBaseBox"));
            // Nine cells to a row make five rows: cell 13 is column 4 of row 1 and lands at (520,
            // 260).
            badge.SetPosition(160 + (c % 9) * 90, 180 + (c / 9) * 80);
            badge.RenderLayer = 14;
        }
        tray.GetTransition("t0").Play();
        report.Info("UI objects", Count(root), "");

        var draw = new DrawList();
        var frame = 0;
        void Frame()
        {
            list.Redraw();
            // The pointer goes from x = 20 to 972 in steps of 8 and starts over after 120 frames.
            // At y = 60 it crosses the height of the tray. The point is in UI units, so the root's
            // scale turns it into screen pixels.
            var x = 20 + (frame++ % 120) * 8;
            headless.PointerAtScreen(new Vector2(x, 60) * root.ContentScale);
            headless.Step();
            headless.Host.BuildFrame(draw);
        }
        // These frames are not timed; they take first-time work such as JIT compilation out of the
        // samples that follow.
        for (var i = 0; i < 3000; i++) Frame();
        report.Figure("frame (layout, events, draw list)", BenchReport.MedianMs(600, Frame), "ms", 0.5);
        report.Info("list redraw", BenchReport.MedianMs(600, list.Redraw), "ms");
        report.Info("host step (hit test, events, transitions)", BenchReport.MedianMs(600, () => headless.Step()), "ms");
        report.Info("draw list build", BenchReport.MedianMs(600, () => headless.Host.BuildFrame(draw)), "ms");
        // This goes to the root directly instead of through the host's BuildFrame, so the list is
        // cleared by hand before each draw.
        report.Info("root draw only", BenchReport.MedianMs(600, () => { draw.Clear(); root.Draw(draw); }), "ms");
        // The list still holds the last sample of the root draw above, so this counts the commands
        // of the UI root alone.
        report.Info("draw commands", draw.Commands.Count, "");
    }

    /// <summary>
    /// Counts the object itself and, for a component, its whole subtree. Visibility is not looked
    /// at, so the hidden menu counts too: a component with two plain children gives 3.
    /// </summary>
    private static int Count(UiObject o) => 1 + (o is UiComponent c ? c.Children.Sum(Count) : 0);

    /// <summary>
    /// Each factory makes new objects whenever it is called, so the 45 badges share no state with
    /// one another.
    /// </summary>
    private static UiPackage BuildPackage()
    {
        var p = new UiPackage("Bench");
        p.AddComponent("CardEntry", () =>
        {
            var e = new UiButton { Name = "entry" };
            e.SetSize(64, 84);
            // The URL joins the package's name and the name of the sprite added at the end of this
            // method; renaming either one breaks the link.
            Add(e, new UiLoader { Name = "icon", Url = "ui://Bench/card" }, 4, 4, 56, 56);
            Add(e, new UiText { Name = "n7", FontSize = 14, Align = UiAlign.Center, AutoSize = false }, 0, 62, 64, 20);
            Add(e, new UiImage { Name = "n8", Color = new Color(0, 0, 0, 0.4f) }, 0, 0, 64, 84);
            Add(e, new UiImage { Name = "n9", Color = new Color(0, 0, 0, 0.4f), FillMethod = UiFillMethod.Vertical }, 0, 0, 64, 84);
            var level = Add(e, new UiComponent { Name = "level" }, 44, 0, 20, 20);
            Add(level, new UiGraph { FillColor = Color.Yellow, CornerRadius = 10 }, 0, 0, 20, 20);
            Add(level, new UiText { Name = "level", Text = "3", FontSize = 12 }, 6, 2, 10, 14);
            Add(e, new UiButton { Name = "levelUpButton", Title = "升", TitleSize = 12, RenderLayer = 3 }, 40, 60, 24, 24);
            return e;
        });
        p.AddComponent("CardSlotBox", () =>
        {
            var box = new UiComponent();
            box.SetSize(760, 100);
            Add(box, new UiGraph { FillColor = new Color(0.5f, 0.35f, 0.2f), CornerRadius = 10, LineSize = 3 }, 0, 0, 760, 100);
            Add(box, new UiText { Name = "n3", Text = "150", FontSize = 18, Bold = true }, 12, 70, 60, 24);
            // Eight cards, each 64 wide, take up 512 of the list's 560 units, and its height is
            // that of a card.
            Add(box, new UiList { Name = "n5", DefaultItem = "ui://Bench/CardEntry", Layout = UiListLayout.Horizontal }, 80, 8, 560, 84);
            Add(box, new UiButton { Name = "n6", Title = "铲" }, 650, 10, 50, 50);
            Add(box, new UiButton { Name = "n8", Title = "升级" }, 705, 10, 50, 50);
            // The slide starts at y = -100, the box's own height, so the tray begins just above
            // the view. Run starts it by the name t0.
            box.AddTransition(new UiTransition("t0").Add(box, UiTransitionProperty.Position, 0, 10f, new Vector2(0, -100), Vector2.Zero));
            return box;
        });
        p.AddComponent("ProgressBarBox", () =>
        {
            var box = new UiComponent();
            Add(box, new UiText { Name = "n10", Text = "指导版", FontSize = 14 }, 0, 0, 60, 20);
            var wave = Add(box, new UiComponent { Name = "n20" }, 60, 0, 200, 24);
            Add(wave, new UiProgressBar { Name = "n0", Max = 5, Value = 2, Reverse = true }, 0, 0, 200, 20);
            Add(wave, new UiImage { Name = "n4" }, 100, 0, 16, 20);
            // The three marks stand at x = 40, 100 and 160 and begin 10 units above the bar.
            for (var i = 0; i < 3; i++) Add(wave, new UiGraph { FillColor = Color.Red }, 40 + 60 * i, -10, 8, 14);
            return box;
        });
        p.AddComponent("GameMenuBox", () =>
        {
            var box = new UiComponent();
            Add(box, new UiGraph { CornerRadius = 12, LineSize = 3 }, 0, 0, 400, 320);
            for (var i = 1; i <= 3; i++) Add(box, new UiSlider { Name = "n" + i, Max = 1 }, 40, 40 * i, 300, 20);
            return box;
        });
        p.AddComponent("PlantBaseBox", () =>
        {
            var badge = new UiComponent();
            Add(badge, new UiText { Name = "level", Text = "2", FontSize = 12 }, 0, 0, 12, 14);
            Add(badge, new UiLoader { Name = "icon", Url = "ui://Bench/level" }, 12, 0, 16, 16);
            Add(badge, new UiImage { Name = "n8", Color = new Color(0, 0, 0, 0.4f) }, 0, 16, 28, 6);
            Add(badge, new UiImage { Name = "n9", FillMethod = UiFillMethod.Radial, FillAmount = 0.6f }, 0, 16, 28, 6);
            return badge;
        });
        // A texture of 4 by 4 pixels at four bytes each needs 64 bytes; both sprites share it.
        var tex = new Texture("bench", 4, 4, new byte[64]);
        p.AddSprite("card", Sprite.FromTexture(tex, 100));
        p.AddSprite("level", Sprite.FromTexture(tex, 100));
        return p;
    }

    /// <summary>
    /// Places and sizes the child before it joins the parent, and returns it with its own type, so
    /// a nested component such as level or wave can be the parent in the next calls.
    /// </summary>
    private static T Add<T>(UiComponent parent, T child, float x, float y, float w, float h) where T : UiObject
    {
        child.SetPosition(x, y);
        child.SetSize(w, h);
        return parent.AddChild(child);
    }
}

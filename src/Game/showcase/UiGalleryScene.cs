/*
 * Fills the interface root with one fixed-size screen of sample widgets. Build empties the root,
 * registers the package that UiGalleryPackage makes in code, then calls one helper for each panel;
 * the card list and the dial resolve their items and pictures from that package, so it has to be
 * registered first. Widgets that UiGalleryDriver needs (sun text, bar and its label, card list,
 * radial cover) are stored in its fields while the panels are built. Buttons and CardList report
 * to the user through the shared status label, which is therefore created before them.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using static Game.Showcase.UiGalleryPackage;

namespace Game.Showcase;

/// <summary>
/// Every widget of the interface toolkit on one screen: texts in sizes, colours and markup, buttons in their
/// three modes, a slider, an animated bar, text inputs, a card list, a page controller and a looping transition.
/// </summary>
public static class UiGalleryScene
{
    public const string Name = "UiGallery";

    public static void Build(Scene scene)
    {
        var camera = scene.Create("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.55f, 0.78f, 0.45f);

        var root = UiRoot.Install(scene.Host);
        // The root is emptied first, so building this scene does not stack the gallery on top of
        // what was shown before.
        root.RemoveChildren(true);
        UiPackages.Add(UiGalleryPackage.Build());

        var driver = scene.Create("UiGallery").AddComponent<UiGalleryDriver>();
        var screen = root.AddChild(new UiComponent { Name = "gallery" });
        screen.SetSize(UiRoot.DefaultDesignWidth, UiRoot.DefaultDesignHeight);
        Add(screen, new UiGraph { FillColor = new Color(0.62f, 0.84f, 0.5f) }, 0, 0, UiRoot.DefaultDesignWidth, UiRoot.DefaultDesignHeight);
        var title = Label(screen, "界面组件展示", 0, 10, 30, new Color(1f, 0.95f, 0.6f), true);
        title.Center(screen);
        // Center is used for the X only; Y is set again afterwards to keep the title at the top
        // edge.
        title.Y = 10;
        // The shadow is a darker, half-transparent copy, 2 to the right of the title and 3 below
        // it (13 against 10). It reads title.X, so the title must be centred before this line.
        var shadow = Label(screen, title.Text, title.X + 2, 13, 30, new Color(0.2f, 0.13f, 0.07f, 0.5f), true);
        // The shadow was added after the title and would cover it; taking the title's index moves
        // it behind.
        screen.SetChildIndex(shadow, screen.GetChildIndex(title));

        var status = Label(screen, "把指针移到卡片上看看", 24, 570, 16, Color.White, true);
        Texts(screen, driver);
        Buttons(screen, status);
        SliderAndBar(screen, driver);
        Inputs(screen);
        CardList(screen, driver, status);
        Pages(screen, driver);
    }

    private static void Texts(UiComponent screen, UiGalleryDriver driver)
    {
        var p = Add(screen, Panel(330, 486, "文字"), 24, 70, 330, 486);
        Label(p, "小号字 14：铃兰的远房表亲", 16, 28, 14);
        Label(p, "常规 18：草坪上的保卫战", 16, 50, 18, new Color(0.1f, 0.35f, 0.7f));
        Label(p, "粗体 24：首领来了！", 16, 78, 24, new Color(0.75f, 0.15f, 0.1f), true);
        Label(p, "特大 32：胜利", 16, 112, 32, new Color(0.2f, 0.55f, 0.15f), true);
        Label(p, "[color=#FF0000]重新装填中...[/color]\n晨光花", 16, 160, 18);
        // The last colour tag is left open, as its own text says, so this line also shows how the
        // markup copes with a missing end tag.
        Label(p, "[color=#FF0000]没有足够的阳光[/color] · [color=#1E6FD9]蓝色[/color] · 未闭合 [color=#00AA00]标记", 16, 212, 15);
        driver.SunText = Label(p, "阳光：{sun}", 16, 240, 22, new Color(0.8f, 0.5f, 0f), true);
        // The label's text holds the variable {sun}; SetVar gives it a value and FlushVars puts
        // that value into the shown text.
        driver.SunText.SetVar("sun", 50).FlushVars();
        var para = Add(p, new UiText
        {
            Text = "自动换行：僵尸沿着草坪一行一行地走来，植物们排好阵型，用种子、藤蔓和火苗守住房子。Mixed English words wrap whole.",
            FontSize = 16,
            Color = Ink,
            WordWrap = true,
            LineSpacing = 4,
        }, 16, 278, 298, 0);
        // The paragraph was added 298 wide and 0 high: the width limits the wrapped lines, while
        // the height is left to the automatic sizing.
        para.AutoSize = true;
        Add(p, new UiGraph { FillColor = new Color(0.93f, 0.86f, 0.65f), LineColor = new Color(0.45f, 0.3f, 0.14f), LineSize = 1.5f, CornerRadius = 8 }, 16, 396, 298, 70);
        // Uses the same rectangle as the frame above, so move or resize both together. AutoSize is
        // off to keep the full 298 by 70 box, which the two alignments need in order to have space
        // to centre in.
        Add(p, new UiText
        {
            Text = "居中对齐\n第二行",
            FontSize = 18,
            Color = Ink,
            Align = UiAlign.Center,
            VerticalAlign = UiVerticalAlign.Middle,
            AutoSize = false,
        }, 16, 396, 298, 70);
    }

    private static void Buttons(UiComponent screen, UiText status)
    {
        var p = Add(screen, Panel(330, 180, "按钮"), 372, 70, 330, 180);
        var start = Add(p, new UiButton { Name = "n10", Title = "开始战斗" }, 16, 26, 140, 40);
        var quit = Add(p, new UiButton { Name = "exit", Title = "退出", UpColor = new Color(0.95f, 0.55f, 0.45f), OverColor = new Color(1f, 0.68f, 0.58f), DownColor = new Color(0.8f, 0.4f, 0.32f) }, 172, 26, 140, 40);
        start.OnClick.Add(_ => status.Text = "点击了：开始战斗");
        quit.OnClick.Add(_ => status.Text = "点击了：退出");
        var check = Choice(p, "自动收集阳光", UiButtonMode.Check, null, 16, 78, 200);
        check.OnChanged.Add(_ => status.Text = check.Selected ? "自动收集：开" : "自动收集：关");
        Label(p, "波次：", 16, 116, 16);
        var waves = new[] { "六波", "三波", "首领" };
        for (var i = 0; i < waves.Length; i++)
        {
            // Choices are 80 wide and placed 84 apart, at 66, 150 and 234, so the last one ends at
            // 314, inside the 330 of the panel.
            var b = Choice(p, waves[i], UiButtonMode.Radio, "wave", 66 + i * 84, 112, 80);
            // Selected is set before the handler is added, so preselecting the first wave choice
            // does not overwrite the opening status text.
            b.Selected = i == 0;
            b.OnChanged.Add(e => status.Text = "选择了：" + ((UiButton)e.Sender).Title);
        }
        var levels = new[] { "简单", "普通", "困难" };
        for (var i = 0; i < levels.Length; i++)
        {
            // The group name differs from "wave", so the two rows of radio buttons keep separate
            // choices.
            var b = Add(p, new UiButton { Title = levels[i], Mode = UiButtonMode.Radio, Group = "difficulty", TitleSize = 15, CornerRadius = 6 }, 16 + i * 100, 142, 94, 28);
            b.Selected = i == 1;
        }
    }

    private static void SliderAndBar(UiComponent screen, UiGalleryDriver driver)
    {
        var p = Add(screen, Panel(330, 120, "滑块与进度"), 372, 280, 330, 120);
        var volume = Label(p, "音乐音量 50%", 16, 24, 16);
        // The starting value 0.5 has to agree with the "50%" written in the label above, because
        // the handler rewrites the label only on a change.
        var slider = Add(p, new UiSlider { Name = "n1", Min = 0, Max = 1, Value = 0.5f }, 130, 24, 184, 22);
        slider.OnChanged.Add(_ => volume.Text = "音乐音量 " + MathF.Round(slider.Value * 100).ToString(CultureInfo.InvariantCulture) + "%");
        Label(p, "波次进度", 16, 70, 16);
        driver.Bar = Add(p, new UiProgressBar { Name = "n0", Min = 0, Max = 100 }, 100, 68, 170, 24);
        driver.BarLabel = Label(p, "0%", 278, 70, 16, Ink, true);
    }

    private static void Inputs(UiComponent screen)
    {
        var p = Add(screen, Panel(330, 126, "输入"), 372, 430, 330, 126);
        Label(p, "僵尸血量（只收数字）", 16, 26, 15);
        Add(p, new UiTextInput { Name = "health", Restrict = UiInputRestrict.Number, Prompt = "例如 1.5", FontSize = 16, MaxLength = 8 }, 176, 22, 138, 30);
        Label(p, "自由输入", 16, 74, 15);
        Add(p, new UiTextInput { Name = "name", Prompt = "点一下再打字", FontSize = 16, MaxLength = 16 }, 96, 70, 218, 30);
    }

    private static void CardList(UiComponent screen, UiGalleryDriver driver, UiText status)
    {
        var p = Add(screen, Panel(330, 250, "列表"), 720, 70, 330, 250);
        var list = Add(p, new UiList { Name = "n5", DefaultItem = UiPackages.Url(UiGalleryPackage.Name, "CardEntry"), Layout = UiListLayout.Flow, LineGap = 10, ColumnGap = 8 }, 17, 30, 300, 200);
        // Fills one entry by child name, so "icon", "name" and "n7" must exist in the CardEntry
        // component. Index 0 gives picture card1001 and cost 50, index 1 gives card1002 and cost
        // 75; CardNames has to follow the same order.
        list.ItemRenderer = (i, item) =>
        {
            var entry = (UiComponent)item;
            entry.GetChild<UiLoader>("icon").Url = UiPackages.Url(UiGalleryPackage.Name, "card" + (1001 + i));
            entry.GetChild<UiText>("name").Text = CardNames[i];
            entry.GetChild<UiText>("n7").Text = (50 + 25 * i).ToString(CultureInfo.InvariantCulture);
            // Set replaces the earlier handler where Add would pile up another one if the same
            // item were rendered again.
            entry.OnRollOver.Set(_ => status.Text = "卡片：" + CardNames[i]);
            entry.OnRollOut.Set(_ => status.Text = "");
        };
        // Assigned after the renderer, because setting the count is what makes the list create and
        // fill its items.
        list.NumItems = CardNames.Length;
        list.OnClickItem.Add(e => status.Text = "选中了卡片：" + CardNames[list.GetItemIndex(e.Item)]);
        driver.Cards = list;
    }

    private static void Pages(UiComponent screen, UiGalleryDriver driver)
    {
        var p = Add(screen, Panel(330, 206, "分页与动画"), 720, 350, 330, 206);
        var c1 = p.AddController(new UiController("c1", "冷却", "公告"));
        for (var i = 0; i < 2; i++)
        {
            // A for loop shares one i between its passes, so the handler captures this copy; with
            // i itself both tabs would ask for page 2, which does not exist.
            var page = i;
            var tab = Add(p, new UiButton { Title = c1.PageName(i), Mode = UiButtonMode.Radio, Group = "tabs", TitleSize = 15, CornerRadius = 6 }, 170 + i * 76, 8, 70, 26);
            tab.Selected = i == 0;
            tab.OnChanged.Add(_ => c1.SelectedIndex = page);
        }

        var dial = Add(p, new UiComponent(), 24, 46, 84, 84);
        Add(dial, new UiGraph { FillColor = new Color(0.98f, 0.92f, 0.7f), LineColor = new Color(0.45f, 0.3f, 0.14f), LineSize = 2f, CornerRadius = 4 }, 0, 0, 84, 84);
        Add(dial, new UiLoader { Url = UiPackages.Url(UiGalleryPackage.Name, "card1004") }, 8, 8, 68, 68);
        // Added after the picture so that it lies over it as a half-transparent cover; the driver
        // receives it to work on the fill.
        driver.Radial = Add(dial, new UiImage { Color = new Color(0.1f, 0.07f, 0.03f, 0.45f), FillMethod = UiFillMethod.Radial }, 2, 2, 80, 80);
        var dialText = Label(p, "超级技能冷却中\n（圆形填充）", 120, 66, 16);
        var notice = Add(p, new UiText { Text = "第二页：控制器切换页面时\n会显示、隐藏并移动子对象。", FontSize = 16, Color = Ink }, 24, 60, 0, 0);
        // The dial and its caption belong to page 0 and the notice to page 1. The banner below is
        // not registered, so it stays visible on both.
        c1.ShowOn(dial, 0).ShowOn(dialText, 0).ShowOn(notice, 1);

        // The pivot in the middle makes the banner grow and tilt around its centre, not its
        // corner.
        var banner = Add(p, new UiComponent { Name = "banner", Pivot = new Vector2(0.5f, 0.5f) }, 40, 146, 250, 44);
        Add(banner, new UiGraph { FillColor = new Color(0.78f, 0.16f, 0.12f), LineColor = new Color(0.35f, 0.05f, 0.03f), LineSize = 2.5f, CornerRadius = 12 }, 0, 0, 250, 44);
        Add(banner, new UiText { Text = "一大波僵尸来袭！", FontSize = 22, Bold = true, Color = Color.White, Align = UiAlign.Center, VerticalAlign = UiVerticalAlign.Middle, AutoSize = false }, 0, 0, 250, 44);
        // Numbers are start, duration, from and to. The three rotation steps join up: 0 to -3 ends
        // at 0.6, -3 to 3 ends at 0.9, and 3 to 0 ends at 1.05. The banner then rests until it
        // fades from 2.2 to 2.6; a changed step needs its neighbours changed too, or the banner
        // jumps.
        var t0 = p.AddTransition(new UiTransition("t0"))
            .Add(banner, UiTransitionProperty.Scale, 0f, 0.45f, 0.4f, 1f, UiEase.BackOut)
            .Add(banner, UiTransitionProperty.Alpha, 0f, 0.3f, 0f, 1f)
            .Add(banner, UiTransitionProperty.Rotation, 0.45f, 0.15f, 0f, -3f)
            .Add(banner, UiTransitionProperty.Rotation, 0.6f, 0.3f, -3f, 3f, UiEase.QuadInOut)
            .Add(banner, UiTransitionProperty.Rotation, 0.9f, 0.15f, 3f, 0f)
            .Add(banner, UiTransitionProperty.Alpha, 2.2f, 0.4f, 1f, 0f);
        // Loop hands itself over as the completion callback, so each finished run starts the next.
        // Alpha ends and begins at 0, which hides the seam.
        void Loop() => t0.Play(Loop);
        Loop();
    }
}

/*
 * Describes the gallery's pages as titles with build functions; a component is created only when
 * the pager calls a page's Build, and by then the package must be registered. The builders create
 * a package component with Create and fill its children by the names they have in the package,
 * using rows of ZarloUtils.Tables or fixed sample values. Once the objects are on the root, the
 * pager passes them to the page's optional start action, which plays the transitions.
 */
using cfg;
using Engine.UI;
using Game.Content.Art;
using Game.Content.Ui;

namespace Game.Showcase;

/// <summary>The gallery's pages: every component of the package, filled the way the battle fills it.</summary>
public static class UiPackageGalleryPages
{
    private const string Package = GamePackage.Name;

    /// <summary>
    /// Title and position both act as keys: the pager's Hold is matched against the title or taken
    /// as a number from 1. Renaming or reordering pages changes what a given setting shows.
    /// </summary>
    public static IReadOnlyList<UiPackageGalleryPage> All { get; } = new[]
    {
        new UiPackageGalleryPage("PreparationBox", () => One(Preparation())),
        new UiPackageGalleryPage("CustomDifficulty", () => One(Preparation(custom: true))),
        new UiPackageGalleryPage("CardSlotBox", () => One(Tray(TrayLayout.Row.Name)), Play("t0")),
        new UiPackageGalleryPage("CardSlotBox1", () => One(Tray(TrayLayout.Column.Name)), Play("t0")),
        new UiPackageGalleryPage("CardSlotBox2", () => One(Tray(TrayLayout.LargeRow.Name)), Play("t0")),
        new UiPackageGalleryPage("CardTextBox", CardText),
        new UiPackageGalleryPage("startReady", () => One(Create(TextBoxBuilder.Name)), Play("startReady")),
        new UiPackageGalleryPage("bigWave", () => One(Create(TextBoxBuilder.Name)), Play("bigWave")),
        new UiPackageGalleryPage("lastWave", () => One(Create(TextBoxBuilder.Name)), Play("lastWave")),
        new UiPackageGalleryPage("ProgressBarBox", () => One(Progress()), Play("t0")),
        new UiPackageGalleryPage("BossBar", () => One(Progress()), Play("t1")),
        new UiPackageGalleryPage("GameMenuBox", () => new UiObject[] { Create(RightButtonBoxBuilder.Name), Menu() }),
        new UiPackageGalleryPage("GameOverBox", () => One(Create(GameOverBoxBuilder.Name))),
        new UiPackageGalleryPage("VictoryBox", () => One(Victory())),
        new UiPackageGalleryPage("SkillSelectBox", () => One(Skills()), Play("t0")),
        new UiPackageGalleryPage("LawnPopups", LawnPopups, StartPopups),
        new UiPackageGalleryPage("GarvoAbove", () => One(Dialog(0))),
        new UiPackageGalleryPage("GarvoBelow", () => One(Dialog(1))),
        new UiPackageGalleryPage("MainMenuBox", TitleScreen),
        new UiPackageGalleryPage("HandbookBox", () => One(Handbook())),
    };

    private static IEnumerable<UiObject> One(UiObject o) => new[] { o };

    /// <summary>
    /// Picks the last shown object, because the pager puts its own title label first and the page's
    /// objects after it. An object that is no component, or one without the named transition, is
    /// left alone.
    /// </summary>
    private static Action<IReadOnlyList<UiObject>> Play(string transition) =>
        shown => (shown[^1] as UiComponent)?.GetTransition(transition)?.Play();

    private static UiComponent Create(string name) => UiPackages.CreateObject(Package, name);

    /// <summary>
    /// Serves two pages: the plain one selects the second difficulty and shows its description, the
    /// custom one selects none and swaps the description for the input fields.
    /// </summary>
    private static UiComponent Preparation(bool custom = false)
    {
        var box = Create(PreparationBoxBuilder.Name);
        var tables = ZarloUtils.Tables;
        var list = box.GetChild<UiList>("n5");
        // Difficulty ids start at 0, so the list index is the id itself; the strengthen table
        // further down starts at 1 and needs i + 1.
        list.ItemRenderer = (i, item) => ((UiComponent)item).GetChild<UiText>("n2").Text = tables.GameDifficulty.Get(i).Name;
        list.NumItems = 4;
        var d = tables.GameDifficulty.Get(1);
        ((UiButton)list.GetChildAt(1)).Selected = !custom;
        // The figures come from the difficulty row, but the last line is fixed text and does not
        // follow a change of row.
        box.GetChild<UiText>("n4").Text =
            $"{d.Name}难度\n僵尸血量*{d.HealthPower} 僵尸间隔*{d.IntervalPower}\n僵尸速度*{d.SpeedPower} 僵尸攻击*{d.AttackPower}\n初始阳光{d.InitSun}\n强化会失败\n";
        var strengthen = box.GetChild<UiList>("n15");
        strengthen.ItemRenderer = (i, item) =>
        {
            var c = (UiComponent)item;
            c.GetChild<UiText>("n7").Text = tables.GameStrengthen.Get(i + 1).Name;
            c.GetChild<UiLoader>("icon").Url = UiPackages.Url(Package, "strengthen" + (i + 1));
        };
        strengthen.NumItems = 5;
        ((UiButton)strengthen.GetChildAt(3)).Selected = true;
        // Id 4 belongs to the entry at index 3 selected just above; change both together, or the
        // text will describe another entry.
        var s = tables.GameStrengthen.Get(4);
        box.GetChild<UiText>("n16").Text = s.Name;
        box.GetChild<UiText>("n17").Text = s.Describe;
        box.GetChild<UiButton>("popularity3").Selected = true;
        // The description and the custom fields take turns, so one is hidden as the other and its
        // background are shown.
        if (custom)
        {
            box.GetChild("n4").Visible = false;
            box.GetChild("descriptionBack").Visible = true;
            var fields = box.GetChild<UiComponent>("customText");
            fields.Visible = true;
            fields.GetChild<UiTextInput>("health").Text = "1.5";
            fields.GetChild<UiTextInput>("sun").Text = "5000";
            fields.GetChild<UiButton>("levelUp2").Selected = true;
        }
        return box;
    }

    private static IEnumerable<UiObject> CardText()
    {
        var tray = Tray(TrayLayout.Row.Name);
        var popup = (CardTextBox)Create(CardTextBoxBuilder.Name);
        // Names the card at index 2, the same one the popup is placed beside, and the one Tray
        // draws with a partly filled cooldown.
        popup.GetChild<UiText>("n1").Text = "[color=#FF0000]重新装填中...[/color]\n" + ZarloUtils.Tables.Card.DataList[2].Name;
        popup.PlaceNextTo(tray.GetChild<UiList>("n5").GetChildAt(2), tray);
        // The tray comes first, so the popup is added after it and is drawn on top.
        return new UiObject[] { tray, popup };
    }

    /// <summary>
    /// Used by both the wave page and the boss page: the box holds both bars, and the pages differ
    /// only in the transition played, t0 or t1.
    /// </summary>
    private static UiComponent Progress()
    {
        var box = Create(ProgressBarBoxBuilder.Name);
        box.GetChild<UiText>("n10").Text = "指导版";
        var wave = box.GetChild<UiComponent>("n20");
        var bar = wave.GetChild<UiProgressBar>("n0");
        bar.Max = 5;
        bar.Value = 2;
        foreach (var i in new[] { 2, 5 })
        {
            var flag = Create(ProgressBarFlagBuilder.Name);
            // The bar fills from right to left, so distances are subtracted from bar.X. The flag
            // of wave 2 lies 2 / 5 = 0.4 of the width plus 2 to the left; the flag of wave 5 lies
            // the full width less 5, which keeps it just inside the end.
            flag.SetPosition(bar.X - (i / bar.Max * bar.Width + (i == 5 ? -5 : 2)), bar.Y - 15);
            wave.AddChildAt(flag, 2);
            // Wave 2 is the bar's current value, and its flag is shown with t0 stopped; the flag
            // of wave 5 is left as created.
            if (i == 2) flag.GetTransition("t0").Stop();
        }
        var marker = wave.GetChild("n4");
        marker.Visible = true;
        // Same right-to-left rule as the flags, without the offset: the marker sits at the edge of
        // the filled part.
        marker.X = bar.X - bar.Value / bar.Max * bar.Width;
        box.GetChild<UiComponent>("n19").GetChild<UiProgressBar>("n0").Value = 70;
        return box;
    }

    private static UiComponent Menu()
    {
        var menu = Create(GameMenuBoxBuilder.Name);
        menu.GetChild<UiSlider>("n1").Value = 0.8f;
        menu.GetChild<UiSlider>("n3").Value = 0.3f;
        menu.GetChild<UiButton>("autoPickSun").Selected = true;
        menu.GetChild<UiButton>("cardSlotStyleA").Selected = true;
        return menu;
    }

    /// <summary>
    /// The summary is fixed sample text, so this page does not change with the tables.
    /// </summary>
    private static UiComponent Victory()
    {
        var box = Create(VictoryBoxBuilder.Name);
        box.GetChild<UiText>("content").Text =
            "普通难度\n僵尸血量*0.75 僵尸间隔*1\n僵尸速度*1 僵尸攻击*1\n初始阳光2000\n强化会失败\n所选强化效果：开局红包\n旁白人气度：气死人\n波次：6波\n";
        return box;
    }

    private static UiComponent Skills()
    {
        const int plant = 1002, level = 6;
        var tables = ZarloUtils.Tables;
        // Ordered by Index, since the list position decides which skill an entry shows and which
        // colour it gets.
        var skills = tables.PlantSkill.DataList.Where(s => s.Id == plant && s.Level == level).OrderBy(s => s.Index).ToList();
        var box = Create(SkillSelectBoxBuilder.Name);
        var title = box.GetChild<UiText>("n1");
        title.SetVar("name", tables.Plant.DataList.First(p => p.Id == plant).Name).SetVar("level", level).FlushVars();
        var list = box.GetChild<UiList>("n0");
        list.ItemRenderer = (i, item) =>
        {
            var c = (UiComponent)item;
            // The list has three entries whatever the number of skills. With two skills, entries 0
            // and 1 switch to page 1 and are filled, while entry 2 gets page 0 and is left there;
            // the return below also prevents reading past the end of skills.
            c.GetController("c1").SelectedIndex = i < skills.Count ? 1 : 0;
            if (i >= skills.Count) return;
            c.GetChild<UiText>("n2").Text = skills[i].MinuteDesc;
            var button = c.GetChild<UiComponent>("n0");
            button.GetChild<UiText>("name").Text = skills[i].Name;
            // The icon is looked up by the skill's own Index, not by its place in the list, so a
            // gap in the indexes still gives the right picture.
            button.GetChild<UiLoader>("icon").Url = UiPackages.Url(Package, SkillIconArt.Item("plant", plant, level, skills[i].Index));
            var super = button.GetChild<UiText>("super");
            super.Visible = true;
            super.Color = i == 0 ? new Engine.Rendering.Color(1, 0, 0) : new Engine.Rendering.Color(0, 0, 1);
        };
        list.NumItems = 3;
        return box;
    }

    /// <summary>
    /// An iterator: the pager adds each popup to the root before the next one is created.
    /// </summary>
    private static IEnumerable<UiObject> LawnPopups()
    {
        for (var i = 0; i < 4; i++)
        {
            var badge = Create(LevelBadgeBuilder.PlantBaseName);
            badge.SetPosition(260 + i * 80, 230);
            // Levels run 1, 3, 5, 7. The first three badges use the icon with their own number;
            // the fourth uses the red one and alone shows n8 and the pie, filled to 0.4.
            badge.GetChild<UiText>("level").Text = (i * 2 + 1).ToString();
            badge.GetChild<UiLoader>("icon").Url = UiPackages.Url(Package, i < 3 ? "level_" + (i * 2 + 1) : "levelRed_7");
            badge.GetChild("n8").Visible = i == 3;
            var pie = badge.GetChild<UiImage>("n9");
            pie.Visible = i == 3;
            pie.FillAmount = 0.4f;
            yield return badge;
        }
        var info = Create(LevelInfoBoxBuilder.Name);
        info.GetChild<UiText>("n0").SetVar("sun", 150).SetVar("probability", 80).FlushVars();
        info.SetPosition(520, 300);
        yield return info;
        var levelUp = Create(LevelUpTextBuilder.Name);
        levelUp.SetPosition(700, 330);
        yield return levelUp;
        var skill = Create(SuperSkillTextBuilder.Name);
        skill.SetPosition(420, 420);
        var name = skill.GetChild<UiText>("name");
        name.Text = "连珠暴雨";
        name.Color = new Engine.Rendering.Color(1, 0, 0);
        yield return skill;
    }

    private static void StartPopups(IReadOnlyList<UiObject> shown)
    {
        foreach (var o in shown)
        {
            if (o is not UiComponent c) continue;
            c.GetTransition("success")?.Play();
            // Here t0 is played only on components with a "name" child, such as the skill text
            // built above; the null checks let the other popups pass untouched.
            if (c.GetChild("name") != null) c.GetTransition("t0")?.Play();
        }
    }

    private static UiComponent Dialog(int page)
    {
        var box = Create(GarvoSayDialogBoxBuilder.Name);
        box.GetController("c1").SelectedIndex = page;
        const string line = "你的阳光看起来有点多，要不要分我一半？我保证不告诉别人。";
        box.GetChild<UiText>("n1").Text = line;
        // Both text fields get the same line, so it is there whichever page of the controller is
        // chosen.
        box.GetChild<UiText>("n1_").Text = line;
        box.GetChild<UiComponent>("n2").GetChild<UiText>("n2").Text = "给你(7)";
        box.GetChild<UiComponent>("n3").GetChild<UiText>("n2").Text = "才不要";
        // Page 0 and page 1 have their own positions, so a new page value would land on the second
        // one.
        box.SetPosition(page == 0 ? 560 : 520, page == 0 ? 300 : 220);
        return box;
    }

    // As the title scene places them.
    private static IEnumerable<UiObject> TitleScreen()
    {
        var menu = Create(MainMenuBoxBuilder.Name);
        // Shifts are relative to the position the package gives the component, so moving it in the
        // package moves it here too.
        menu.SetPosition(menu.X - 45, menu.Y + 80);
        var button = Create(RightButtonBoxBuilder.Name);
        button.SetPosition(button.X - 250, button.Y + 80);
        return new UiObject[] { menu, button };
    }

    private static UiComponent Handbook()
    {
        var box = Create(HandbookBoxBuilder.Name);
        box.SetPosition(box.X - 62, box.Y + 45);
        // One read gathers the card, levels, skills and value name of id 1002, which keeps all
        // fields of the page about the same plant.
        var page = FGUI.Controller.HandbookPage.Read(ZarloUtils.Tables, 1002);
        box.GetChild<UiLoader>(HandbookBoxBuilder.Icon).Url = UiPackages.Url(Package, page.Card.ImgName);
        box.GetChild<UiText>(HandbookBoxBuilder.CardName).Text = page.Card.Name;
        box.GetChild<UiText>(HandbookBoxBuilder.Cost).SetVar("sun", page.Card.Sun).SetVar("cooldown", page.Card.CoolDown).FlushVars();
        box.GetChild<UiText>(HandbookBoxBuilder.ValueName).SetVar("value", page.ValueName).FlushVars();
        box.GetChild<UiText>(HandbookBoxBuilder.Levels).Text = page.Levels;
        box.GetChild<UiText>(HandbookBoxBuilder.Skills).Text = page.Skills;
        return box;
    }

    /// <summary>
    /// Works for the three layouts because it reaches the children by name only; each layout must
    /// have n3 and a list n5 whose entries carry the names used below.
    /// </summary>
    private static UiComponent Tray(string name)
    {
        var box = Create(name);
        var cards = ZarloUtils.Tables.Card.DataList;
        box.GetChild<UiText>("n3").Text = "2000";
        var list = box.GetChild<UiList>("n5");
        list.ItemRenderer = (i, item) =>
        {
            var c = (UiComponent)item;
            c.GetChild<UiText>("n7").Text = cards[i].Sun.ToString();
            c.GetChild<UiLoader>("icon").Url = UiPackages.Url(Package, cards[i].ImgName);
            // Cards 2 and 5 are dimmed, but only card 2 has a cooldown fill (0.6), so both looks
            // of an unavailable card can be seen.
            c.GetChild("n8").Visible = i == 2 || i == 5;
            c.GetChild<UiImage>("n9").FillAmount = i == 2 ? 0.6f : 0f;
            c.GetChild("levelUpButton").Visible = i == 0 || i == 3;
            var level = c.GetChild<UiComponent>("level");
            // The first four cards show badges with levels 1 to 4; the rest keep theirs hidden.
            level.Visible = i < 4;
            level.GetChild<UiText>("level").Text = (i + 1).ToString();
            level.GetChild<UiLoader>("icon").Url = UiPackages.Url(Package, "level_" + (i + 1));
            level.GetChild("n8").Visible = false;
            level.GetChild("n9").Visible = false;
        };
        // Setting the count runs the renderer for the entries, so the renderer must be assigned
        // before this line.
        list.NumItems = cards.Count;
        return box;
    }
}

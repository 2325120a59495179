/*
 * Builds sample pages of the package's difficulty box and card trays, filled from the game's data
 * tables and from fixed values, so they can be shown without a running battle. A page holds a name
 * and a factory; running the factory creates the component, fills its lists and texts, and hands
 * it back as a one-element sequence. The tray pages also carry an action that starts a transition
 * on the shown component. Children are looked up by name, so these strings have to match the
 * package.
 */
using cfg;
using Engine.UI;
using Game.Content.Ui;

namespace Game.Scenes;

/// <summary>The gallery's pages: every component of the package, filled the way the battle fills it.</summary>
public static class UiPackageGalleryPages
{
    private const string Package = GamePackage.Name;

    /// <summary>
    /// The list is built once, but each factory is a lambda: no component is created and no table
    /// is read until a page's factory runs, and each run yields a new component.
    /// </summary>
    public static IReadOnlyList<UiPackageGalleryPage> All { get; } = new[]
    {
        new UiPackageGalleryPage("PreparationBox", () => One(Preparation())),
        new UiPackageGalleryPage("CustomDifficulty", () => One(Preparation(custom: true))),
        new UiPackageGalleryPage("CardSlotBox", () => One(Tray(TrayLayout.Row.Name)), Play("t0")),
        new UiPackageGalleryPage("CardSlotBox1", () => One(Tray(TrayLayout.Column.Name)), Play("t0")),
        new UiPackageGalleryPage("CardSlotBox2", () => One(Tray(TrayLayout.Grid.Name)), Play("t0")),
    };

    private static IEnumerable<UiObject> One(UiObject o) => new[] { o };

    /// <summary>
    /// Acts on the last object of the list, so the list must hold at least one. If that object is
    /// not a component, or has no transition of this name, nothing happens.
    /// </summary>
    private static Action<IReadOnlyList<UiObject>> Play(string transition) =>
        shown => (shown[^1] as UiComponent)?.GetTransition(transition)?.Play();

    private static UiComponent Create(string name) => UiPackages.CreateObject(Package, name);

    /// <summary>
    /// With custom set, the same box is filled first and then switched over: the description is
    /// hidden and the editable fields take its place.
    /// </summary>
    private static UiComponent Preparation(bool custom = false)
    {
        var box = Create(PreparationBoxBuilder.Name);
        var tables = ZarloUtils.Tables;
        var list = box.GetChild<UiList>("n5");
        // Difficulty rows are looked up by the item index itself, so the table needs ids 0 to 3.
        // The count is set before GetChildAt(1), which needs the items to exist.
        list.ItemRenderer = (i, item) => ((UiComponent)item).GetChild<UiText>("n2").Text = tables.GameDifficulty.Get(i).Name;
        list.NumItems = 4;
        // Row 1 matches the item selected below, so the description agrees with the highlighted
        // entry. In the custom page that item stays unselected.
        var d = tables.GameDifficulty.Get(1);
        ((UiButton)list.GetChildAt(1)).Selected = !custom;
        box.GetChild<UiText>("n4").Text =
            $"{d.Name}难度\n僵尸血量*{d.HealthPower} 僵尸间隔*{d.IntervalPower}\n僵尸速度*{d.SpeedPower} 僵尸攻击*{d.AttackPower}\n初始阳光{d.InitSun}\n强化会失败\n";
        var strengthen = box.GetChild<UiList>("n15");
        // Here ids start at 1, unlike the difficulties: item 0 shows row 1 and the icon
        // "strengthen1", and item 4 shows row 5.
        strengthen.ItemRenderer = (i, item) =>
        {
            var c = (UiComponent)item;
            c.GetChild<UiText>("n7").Text = tables.GameStrengthen.Get(i + 1).Name;
            c.GetChild<UiLoader>("icon").Url = UiPackages.Url(Package, "strengthen" + (i + 1));
        };
        strengthen.NumItems = 5;
        ((UiButton)strengthen.GetChildAt(3)).Selected = true;
        // Item index 3 is selected above, which is id 4 by the same offset; change both together
        // or the text will describe another entry.
        var s = tables.GameStrengthen.Get(4);
        box.GetChild<UiText>("n16").Text = s.Name;
        box.GetChild<UiText>("n17").Text = s.Describe;
        box.GetChild<UiButton>("popularity3").Selected = true;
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

    private static UiComponent Tray(string name)
    {
        var box = Create(name);
        var cards = ZarloUtils.Tables.Card.DataList;
        box.GetChild<UiText>("n3").Text = "3500";
        var list = box.GetChild<UiList>("n5");
        // The index picks the card and also its sample state, so that one tray shows several looks
        // at once. Card 2, for example, shows n8, a fill of 0.6 on n9 and a level badge reading 3,
        // but no level-up button.
        list.ItemRenderer = (i, item) =>
        {
            var c = (UiComponent)item;
            c.GetChild<UiText>("n7").Text = cards[i].Sun.ToString();
            c.GetChild<UiLoader>("icon").Url = UiPackages.Url(Package, cards[i].ImgName);
            c.GetChild("n8").Visible = i == 2 || i == 5;
            c.GetChild<UiImage>("n9").FillAmount = i == 2 ? 0.6f : 0f;
            c.GetChild("levelUpButton").Visible = i == 0 || i == 3;
            var level = c.GetChild<UiComponent>("level");
            // Only the first four cards show a badge. From index 4 on its text and icon are still
            // set, but stay hidden with it.
            level.Visible = i < 4;
            level.GetChild<UiText>("level").Text = (i + 1).ToString();
            level.GetChild<UiLoader>("icon").Url = UiPackages.Url(Package, "level_" + (i + 1));
            level.GetChild("n8").Visible = false;
            level.GetChild("n9").Visible = false;
        };
        // The count comes from the same list the renderer indexes, which keeps cards[i] in range.
        list.NumItems = cards.Count;
        return box;
    }
}

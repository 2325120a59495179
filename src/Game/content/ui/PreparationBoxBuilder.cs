/*
 * Lays out the screen of choices made before a battle. Build draws the panel first, lets
 * Difficulty, Waves and Strengthen each add one group of controls on top, and finishes with the
 * start button and the opening transition. The two lists start empty and the texts hold
 * placeholders, so the box has to be filled after it is built. The only behaviour wired here keeps
 * the custom difficulty tile and the difficulty list from being chosen together.
 */
using Engine.UI;

namespace Game.Content.Ui;

/// <summary>
/// "PreparationBox": the choices before the battle. Left: difficulty list "n5", its description "n4" or the custom
/// fields "customText"; right: wave and popularity radio buttons, the strengthen list "n15" with "n16"/"n17";
/// the start button "n10" below. "t0" opens the box; played backward it closes it.
/// </summary>
public static class PreparationBoxBuilder
{
    public const string Name = "PreparationBox";

    private const float PanelX = 116, PanelY = 34, PanelW = 840, PanelH = 536;
    /// <summary>
    /// Left edges of the two columns: the left one spans 146 to 502, the divider stands at 503 to
    /// 506, and the right one starts at 520.
    /// </summary>
    private const float LeftX = 146, RightX = 520;

    /// <summary>
    /// A title's index becomes the suffix of its button's name, "wave0" to "wave2", so reordering
    /// the titles changes which choice each name stands for; the same goes for the popularity
    /// titles.
    /// </summary>
    public static readonly string[] WaveTitles = { "6波", "3波", "直接BOSS" };
    public static readonly string[] PopularityTitles = { "不气人", "气人", "非常气人", "气死人" };

    public static UiComponent Build(UiPackage p)
    {
        var box = UiStyle.ModalBox();
        box.Opaque = true;
        UiStyle.Panel(box, PanelX, PanelY, PanelW, PanelH);
        UiStyle.Title(box, "title", "战前准备", PanelX, PanelY + 20, PanelW, 34);
        UiStyle.Graph(box, "divider", 503, 110, 3, 350, 1.5f, UiColors.Outline.WithAlpha(0.25f));

        Difficulty(p, box);
        Waves(p, box);
        Strengthen(p, box);
        UiStyle.Button(p, box, "n10", "开始战斗", PanelX + (PanelW - 220) / 2, PanelY + PanelH - 82, 220, 58);

        var t0 = box.AddTransition(new UiTransition("t0"));
        // Grows from 0.8 to full size in 0.45 s; the fade-in is complete after 0.27 s.
        Motion.Pop(t0, box, 0f, 0.45f, 0.8f);
        box.OpenTransition = "t0";
        return box;
    }

    private static void Difficulty(UiPackage p, UiComponent box)
    {
        UiStyle.Label(box, "difficultyLabel", "选择难度", LeftX, 104, 20);
        var list = box.Add("n5", new UiList
        {
            DefaultItem = UiPackages.Url(p.Name, DifficultyItemBuilder.Name),
            Layout = UiListLayout.Horizontal,
            ColumnGap = 6,
        }).Place(LeftX, 136, 290, 40);
        list.NumItems = 0;
        // The custom tile and the list entries are one choice, though they have different parents.
        var custom = box.Add("custom", DifficultyItemBuilder.Tile("自定义", 76)).Place(LeftX + 280, 136, 76, DifficultyItemBuilder.Height);
        // Reads the list's children when the event fires, so entries created after this method has
        // run are cleared as well.
        custom.OnChanged.Add(_ =>
        {
            foreach (var entry in list.Children) if (entry is UiButton b) b.Selected = false;
        });
        list.OnClickItem.Add(_ => custom.Selected = false);
        UiStyle.Inset(box, "descriptionBack", LeftX, 190, 356, 258);
        UiStyle.Block(box, "n4", "", LeftX + 16, 204, 326, 236, 20);
        var fields = box.AddChild(CustomDifficultyBuilder.Build(p));
        // The custom fields take the same corner as the description's inset and start hidden;
        // nothing here swaps them with "n4", so whoever shows one must hide the other.
        fields.SetPosition(LeftX, 190);
        fields.Visible = false;
    }

    private static void Waves(UiPackage p, UiComponent box)
    {
        UiStyle.Label(box, "waveLabel", "波次", RightX, 104, 20);
        // Steps of 138 with buttons 132 wide leave gaps of 6, and the first wave choice starts
        // selected. The last argument keeps these radio buttons apart from the popularity set,
        // which gets no initial choice here.
        for (var i = 0; i < WaveTitles.Length; i++)
            UiStyle.Radio(p, box, "wave" + i, WaveTitles[i], RightX + i * 138, 134, 132, 36, "wave").Selected = i == 0;
        UiStyle.Label(box, "popularityLabel", "旁白人气度", RightX, 180, 20);
        for (var i = 0; i < PopularityTitles.Length; i++)
            UiStyle.Radio(p, box, "popularity" + i, PopularityTitles[i], RightX + i * 103, 210, 102, 36, "popularity");
    }

    private static void Strengthen(UiPackage p, UiComponent box)
    {
        UiStyle.Label(box, "strengthenLabel", "强化选项（选一项）", RightX, 256, 20);
        var list = box.Add("n15", new UiList
        {
            DefaultItem = UiPackages.Url(p.Name, StrengthenItemBuilder.Name),
            Layout = UiListLayout.Horizontal,
            ColumnGap = 5,
        }).Place(RightX, 286, 410, 96);
        list.NumItems = 0;
        UiStyle.Inset(box, "strengthenBack", RightX, 388, 410, 78);
        // Both texts describe the state with nothing picked and are to be replaced once an option
        // is chosen.
        UiStyle.Label(box, "n16", "未选择强化", RightX + 12, 394, 18);
        UiStyle.Block(box, "n17", "点一下上面的图标，为这场战斗挑一项强化。", RightX + 12, 418, 386, 46, 16);
    }
}

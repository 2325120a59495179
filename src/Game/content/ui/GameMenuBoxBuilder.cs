/*
 * Builds the in-game menu as a centred panel inside a modal box, with its rows laid out from the
 * two tables of names and labels. Controls are children of the box, not of the panel, so each
 * position adds the panel's X and Y. Build attaches no handlers and reads no settings; the child
 * names identify the controls.
 */
using Engine.UI;

namespace Game.Content.Ui;

/// <summary>
/// "GameMenuBox": volume sliders "n1" (music), "n2" (effects), "n3" (voice), the check button "autoPickSun", the
/// tray layout radio buttons "cardSlotStyleA".."C", the note "n16" and the buttons "back", "title", "exit".
/// </summary>
public static class GameMenuBoxBuilder
{
    public const string Name = "GameMenuBox";
    private const float W = 480, H = 500;
    private const float X = (UiStyle.ScreenWidth - W) / 2, Y = (UiStyle.ScreenHeight - H) / 2;

    public static readonly (string Name, string Label)[] Sliders = { ("n1", "音乐音量"), ("n2", "音效音量"), ("n3", "语音音量") };
    public static readonly (string Name, string Title)[] Layouts = { ("cardSlotStyleA", "横排"), ("cardSlotStyleB", "竖排"), ("cardSlotStyleC", "大卡片") };

    public static UiComponent Build(UiPackage p)
    {
        var box = UiStyle.ModalBox();
        box.Opaque = true;
        UiStyle.Panel(box, X, Y, W, H);
        UiStyle.Title(box, "heading", "游戏菜单", X, Y + 20, W, 32);

        for (var i = 0; i < Sliders.Length; i++)
        {
            // Rows are 46 apart, so the three sliders start 88, 134 and 180 below the panel's top;
            // a fourth at 226 would run into the check button at 232.
            var y = Y + 88 + i * 46;
            UiStyle.Label(box, Sliders[i].Name + "Label", Sliders[i].Label, X + 44, y + 4, 18);
            UiStyle.Slider(p, box, Sliders[i].Name, X + 140, y, 290).Value = 0.5f;
        }
        UiStyle.Check(p, box, "autoPickSun", "自动收集阳光", X + 40, Y + 232, 190, 36);

        UiStyle.Label(box, "layoutLabel", "卡槽布局", X + 44, Y + 286, 18);
        for (var i = 0; i < Layouts.Length; i++)
            UiStyle.Radio(p, box, Layouts[i].Name, Layouts[i].Title, X + 140 + i * 100, Y + 280, 94, 36, "cardSlotStyle");

        var note = UiStyle.Block(box, "n16", "打开菜单时战斗不会暂停。", X + 44, Y + 334, W - 88, 26, 16);
        note.Align = UiAlign.Center;

        var bw = 124f;
        // Splits the width left by two 28 margins and three buttons into two gaps: (480 - 56 -
        // 372) / 2 = 26, so the buttons start at 28, 178 and 328.
        var gap = (W - 56 - 3 * bw) / 2;
        UiStyle.Button(p, box, "back", "返回游戏", X + 28, Y + H - 104, bw, 52);
        UiStyle.Button(p, box, "title", "回到标题", X + 28 + bw + gap, Y + H - 104, bw, 52, "ButtonGray");
        UiStyle.Button(p, box, "exit", "退出游戏", X + 28 + 2 * (bw + gap), Y + H - 104, bw, 52, "ButtonRed");

        Motion.Pop(box.AddTransition(new UiTransition("open")), box, 0f, 0.35f);
        // Must match the name of the transition added above.
        box.OpenTransition = "open";
        return box;
    }
}

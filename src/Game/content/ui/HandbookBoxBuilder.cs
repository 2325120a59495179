using Engine.UI;

namespace Game.Content.Ui;

/// <summary>
/// "HandbookBox": one page per plant. Picture "icon", name "n3", cost and cooldown "n7" ({sun}, {cooldown}), the
/// level value's name "n5" ({value}), the level table "n8" and the skills "n9"; "previous", "next" turn the
/// page and "title" closes it. The title scene moves it 62 units left and 45 down.
/// </summary>
public static class HandbookBoxBuilder
{
    public const string Name = "HandbookBox";
    private const float W = 800, H = 500;

    public static UiComponent Build(UiPackage p)
    {
        var box = UiStyle.ModalBox();
        box.Opaque = true;
        box.SetPosition(62, -45);
        float x = (UiStyle.ScreenWidth - W) / 2, y = (UiStyle.ScreenHeight - H) / 2;
        UiStyle.Panel(box, x, y, W, H);
        UiStyle.Title(box, "heading", "植物图鉴", x, y + 20, W, 32);

        UiStyle.Inset(box, "cardBack", x + 40, y + 80, 220, 250);
        UiStyle.Loader(box, "icon", x + 70, y + 96, 160, 160);
        var name = UiStyle.Stroked(box, "n3", "", 0, 0, 24, UiColors.Sun, 2f);
        name.AutoSize = false;
        name.Align = UiAlign.Center;
        name.Place(x + 40, y + 262, 220, 34);
        var cost = UiStyle.Block(box, "n7", "花费：{sun}阳光\n冷却：{cooldown}秒", x + 40, y + 340, 220, 60, 17);
        cost.Align = UiAlign.Center;

        UiStyle.Label(box, "n5", "等级：{value}", x + 290, y + 80, 18);
        UiStyle.Inset(box, "levelBack", x + 286, y + 108, 200, 292);
        UiStyle.Block(box, "n8", "", x + 300, y + 118, 176, 274, 17);
        UiStyle.Label(box, "skillLabel", "技能", x + 510, y + 80, 18);
        UiStyle.Inset(box, "skillBack", x + 506, y + 108, 254, 292);
        UiStyle.Block(box, "n9", "", x + 518, y + 118, 232, 274, 16);

        UiStyle.Button(p, box, "previous", "上一页", x + 60, y + H - 84, 150, 52, "ButtonGray");
        UiStyle.Button(p, box, "title", "关闭", x + (W - 150) / 2, y + H - 84, 150, 52, "ButtonRed");
        UiStyle.Button(p, box, "next", "下一页", x + W - 210, y + H - 84, 150, 52, "ButtonGray");

        Motion.Pop(box.AddTransition(new UiTransition("open")), box, 0f, 0.35f);
        box.OpenTransition = "open";
        return box;
    }
}

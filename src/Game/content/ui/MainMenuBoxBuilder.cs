using Engine.UI;

namespace Game.Content.Ui;

/// <summary>
/// "MainMenuBox": the title board with the buttons "n2" (start), "n5" (handbook) and "n3" (quit). The title scene
/// moves it 45 units left and 80 down; it is laid out so that it lands on the right half of the screen, below
/// the menu button that scene moves there too.
/// </summary>
public static class MainMenuBoxBuilder
{
    public const string Name = "MainMenuBox";
    private const float W = 380, H = 380;

    public static UiComponent Build(UiPackage p)
    {
        var box = new PopUpBox { Pivot = new System.Numerics.Vector2(0.5f, 0.5f), OpenTransition = "open" }.Place(635 + 45, 176 - 80, W, H);
        UiStyle.Panel(box, 0, 0, W, H);
        UiStyle.Title(box, "heading", "准备迎战", 0, 30, W, 40);
        var line = UiStyle.Block(box, "motto", "种下植物，守住草坪，别让僵尸进屋！", 40, 94, W - 80, 26, 16);
        line.Align = UiAlign.Center;
        UiStyle.Button(p, box, "n2", "开始游戏", (W - 220) / 2, 136, 220, 60);
        UiStyle.Button(p, box, "n5", "植物图鉴", (W - 220) / 2, 212, 220, 60, "ButtonGray");
        UiStyle.Button(p, box, "n3", "退出游戏", (W - 220) / 2, 288, 220, 60, "ButtonRed");

        Motion.Pop(box.AddTransition(new UiTransition("open")), box, 0f, 0.5f, 0.8f);
        return box;
    }
}

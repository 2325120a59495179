/*
 * Lays out the defeat notice as a panel centred on the screen; the children are placed in the
 * box's coordinates, not the panel's, so each adds X and Y itself, and no click handler is
 * attached here.
 */
using Engine.UI;

namespace Game.Content.Ui;

/// <summary>"GameOverBox": the defeat notice with "n2" (play again) and "n3" (back to the title).</summary>
public static class GameOverBoxBuilder
{
    public const string Name = "GameOverBox";
    private const float W = 520, H = 280;
    private const float X = (UiStyle.ScreenWidth - W) / 2, Y = (UiStyle.ScreenHeight - H) / 2;

    public static UiComponent Build(UiPackage p)
    {
        var box = UiStyle.ModalBox();
        box.Opaque = true;
        UiStyle.Panel(box, X, Y, W, H);
        var title = UiStyle.Title(box, "heading", "僵尸闯进了你的房子！", X, Y + 40, W, 36);
        title.Color = UiColors.Red;
        var hint = UiStyle.Block(box, "hint", "草坪失守了。整理一下阵型，再试一次吧。", X + 50, Y + 108, W - 100, 48, 20);
        hint.Align = UiAlign.Center;
        UiStyle.Button(p, box, "n2", "再来一局", X + 60, Y + H - 96, 180, 56);
        UiStyle.Button(p, box, "n3", "回到标题", X + W - 240, Y + H - 96, 180, 56, "ButtonGray");

        var open = box.AddTransition(new UiTransition("open"));
        // Starts at 1.3 times full size and settles to 1 over 0.6 s, while the fade-in is done
        // sooner, at 0.6 * 0.6 = 0.36 s.
        Motion.Pop(open, box, 0f, 0.6f, 1.3f);
        box.OpenTransition = "open";
        return box;
    }
}

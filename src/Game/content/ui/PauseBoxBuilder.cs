using Engine.UI;

namespace Game.Content.Ui;

/// <summary>"PauseBox": the dimmed battle under a small panel with the heading "暂停", a hint and the button "resume".</summary>
public static class PauseBoxBuilder
{
    public const string Name = "PauseBox";
    public const string Resume = "resume";
    public const string Heading = "heading";
    public const string Hint = "hint";
    private const float W = 360, H = 250;
    private const float X = (UiStyle.ScreenWidth - W) / 2, Y = (UiStyle.ScreenHeight - H) / 2;

    public static UiComponent Build(UiPackage p)
    {
        var box = UiStyle.ModalBox();
        box.Opaque = true;
        // The battle stands still under it; the box itself still pops in.
        box.RunsWhilePaused = true;
        UiStyle.Panel(box, X, Y, W, H);
        UiStyle.Title(box, Heading, "暂停", X, Y + 26, W, 52);
        UiStyle.Block(box, Hint, "按 P 或空格键继续", X + 30, Y + 104, W - 60, 26, 18).Align = UiAlign.Center;
        UiStyle.Button(p, box, Resume, "继续游戏", X + (W - 170) / 2, Y + H - 92, 170, 56);

        Motion.Pop(box.AddTransition(new UiTransition("open")), box, 0f, 0.3f);
        box.OpenTransition = "open";
        return box;
    }
}

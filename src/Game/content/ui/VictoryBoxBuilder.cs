/*
 * Lays out a centred modal panel and fills it with a trophy, a heading, an inset text area and two
 * buttons, all placed by offsets from the panel's corner. It then registers a transition that pops
 * the box and spins the trophy upright, and sets it as the box's opening one. The summary text
 * starts out empty.
 */
using Engine.UI;

namespace Game.Content.Ui;

/// <summary>"VictoryBox": the trophy, the battle summary "content" and the buttons "title" and "exit".</summary>
public static class VictoryBoxBuilder
{
    public const string Name = "VictoryBox";
    private const float W = 560, H = 520;
    private const float X = (UiStyle.ScreenWidth - W) / 2, Y = (UiStyle.ScreenHeight - H) / 2;

    public static UiComponent Build(UiPackage p)
    {
        var box = UiStyle.ModalBox();
        box.Opaque = true;
        UiStyle.Panel(box, X, Y, W, H);
        var trophy = UiStyle.Picture(p, box, "trophy", "trophy", X + (W - 84) / 2, Y + 18, 84, 84);
        // Scaling and rotation below turn about this point, so the trophy grows in place instead
        // of swinging around a corner.
        trophy.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        UiStyle.Title(box, "heading", "胜利！草坪保住了", X, Y + 104, W, 34);
        UiStyle.Inset(box, "contentBack", X + 40, Y + 160, W - 80, 260);
        UiStyle.Block(box, "content", "", X + 60, Y + 172, W - 120, 240, 19);
        UiStyle.Button(p, box, "title", "回到标题", X + 70, Y + H - 90, 180, 56);
        // 250 is the 180 width plus the 70 margin that the left button has.
        UiStyle.Button(p, box, "exit", "退出游戏", X + W - 250, Y + H - 90, 180, 56, "ButtonRed");

        var open = box.AddTransition(new UiTransition("open"));
        Motion.Pop(open, box, 0f, 0.45f);
        open.Add(trophy, UiTransitionProperty.Scale, 0.2f, 0.6f, 0.2f, 1f, UiEase.BackOut);
        open.Add(trophy, UiTransitionProperty.Rotation, 0.2f, 0.6f, -25f, 0f, UiEase.BackOut);
        box.OpenTransition = "open";
        return box;
    }
}

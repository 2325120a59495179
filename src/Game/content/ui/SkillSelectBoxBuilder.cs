using Engine.UI;

namespace Game.Content.Ui;

/// <summary>
/// "SkillSelectBox": the skill choice after a level-up. Title "n1" with {name} and {level}, list "n0" of
/// "SkillItem" entries; "t0" opens it, backward closes it.
/// </summary>
public static class SkillSelectBoxBuilder
{
    public const string Name = "SkillSelectBox";
    private const float W = 660, H = 350;
    private const float X = (UiStyle.ScreenWidth - W) / 2, Y = (UiStyle.ScreenHeight - H) / 2;

    public static UiComponent Build(UiPackage p)
    {
        var box = UiStyle.ModalBox();
        box.Opaque = true;
        UiStyle.Panel(box, X, Y, W, H);
        UiStyle.Title(box, "n1", "{name}升到了{level}级！选一项技能", X, Y + 22, W, 28);
        var list = box.Add("n0", new UiList
        {
            DefaultItem = UiPackages.Url(p.Name, SkillItemBuilder.Name),
            Layout = UiListLayout.Horizontal,
            ColumnGap = 16,
        }).Place(X + 40, Y + 84, W - 80, SkillItemBuilder.H);
        list.NumItems = 0;

        var t0 = box.AddTransition(new UiTransition("t0"));
        Motion.Pop(t0, box, 0f, 0.4f, 0.7f);
        return box;
    }
}

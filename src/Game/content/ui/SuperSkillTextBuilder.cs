using System.Numerics;
using Engine.UI;

namespace Game.Content.Ui;

/// <summary>"SuperSkillText": a super skill's name "name" bursting up from the plant; "t0" plays it once, ending faded out.</summary>
public static class SuperSkillTextBuilder
{
    public const string Name = "SuperSkillText";
    private const float W = 320;

    public static UiComponent Build(UiPackage p)
    {
        var box = new UiComponent { Touchable = false }.Place(0, 0, 0, 0);
        var name = UiStyle.Stroked(box, "name", "", 0, 0, 30, UiColors.White, 2.4f);
        name.AutoSize = false;
        name.Align = UiAlign.Center;
        name.Place(-W / 2, -60, W, 42);
        name.Pivot = new Vector2(0.5f, 0.5f);
        Motion.FlyUp(box.AddTransition(new UiTransition("t0")), name, 1.4f, 50);
        return box;
    }
}

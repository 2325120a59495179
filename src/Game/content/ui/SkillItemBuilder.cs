/*
 * Builds one entry of the level-up choice list, which names this item as its default entry. The
 * locked look and the skill button are created together in the same rectangle, and controller "c1"
 * decides which one is visible. Name, icon and description start empty for the caller to fill
 * through the child names.
 */
using Engine.Rendering;
using Engine.UI;

namespace Game.Content.Ui;

/// <summary>
/// "SkillItem": one offered skill. Page 1 of controller "c1" shows the skill: button "n0" with "icon", "name" and
/// the super-skill mark "super", and the description "n2" below; page 0 is an empty, locked slot.
/// </summary>
public static class SkillItemBuilder
{
    /// <summary>
    /// The choice box takes its list height from H, and its list is 580 wide: three items with two
    /// gaps of 16 need 572, so a wider W would no longer fit three.
    /// </summary>
    public const float W = 180, H = 250;

    public const string Name = "SkillItem";

    public static UiComponent Build(UiPackage p)
    {
        var item = new UiComponent().Place(0, 0, W, H);
        var locked = UiStyle.Graph(item, "locked", 0, 0, W, 160, 16, UiColors.ParchmentDark.WithAlpha(0.6f), 2f,
            UiColors.Outline.WithAlpha(0.4f));
        var question = UiStyle.Stroked(item, "question", "?", 0, 0, 64, UiColors.WoodLight, 2f);
        question.AutoSize = false;
        question.Align = UiAlign.Center;
        question.Place(0, 40, W, 90);

        var button = item.Add("n0", new UiButton
        {
            CornerRadius = 16,
            LineColor = UiColors.Outline,
            LineSize = 2.5f,
            UpColor = UiColors.Parchment,
            OverColor = UiColors.SunCore,
            DownColor = UiColors.Sun,
        }).Place(0, 0, W, 160);
        UiStyle.Loader(button, "icon", (W - 86) / 2, 12, 86, 86);
        var name = UiStyle.Stroked(button, "name", "", 0, 0, 20, UiColors.Sun, 1.8f);
        name.AutoSize = false;
        name.Align = UiAlign.Center;
        name.Place(4, 104, W - 8, 28);
        var super = UiStyle.Stroked(button, "super", "超级技能", 0, 0, 15, UiColors.Red, 1.4f);
        super.StrokeColor = Color.White;
        super.AutoSize = false;
        super.Align = UiAlign.Center;
        super.Place(4, 134, W - 8, 20);
        // Hidden on page 1 too, until a caller sets Visible for a super skill.
        super.Visible = false;

        var desc = UiStyle.Block(item, "n2", "", 6, 168, W - 12, H - 170, 15);
        desc.Align = UiAlign.Center;

        var c1 = item.AddController(new UiController("c1", "empty", "skill"));
        c1.ShowOn(locked, 0).ShowOn(question, 0).ShowOn(button, 1).ShowOn(desc, 1);
        return item;
    }
}

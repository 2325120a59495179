using Engine.UI;

namespace Game.Content.Ui;

/// <summary>
/// "customText" of the preparation box: five number fields, the line "customError" that says why a start was
/// refused (hidden until then) and the four level-up mode buttons "levelUp0".."levelUp3", the first preselected.
/// </summary>
public static class CustomDifficultyBuilder
{
    public const string ErrorName = "customError";
    public const string ErrorText = "标红的格子要填数字";

    public static readonly (string Name, string Label, string Prompt)[] Fields =
    {
        ("health", "僵尸血量×", "填倍数"), ("interval", "僵尸间隔×", "填倍数"), ("speed", "僵尸速度×", "填倍数"),
        ("attack", "僵尸攻击×", "填倍数"), ("sun", "初始阳光", "填数量"),
    };

    public static readonly string[] LevelUpTitles = { "必定成功", "会失败", "6级起掉级", "全等级掉级" };

    public static UiComponent Build(UiPackage p)
    {
        var box = new UiComponent { Name = "customText" }.Place(0, 0, 356, 258);
        for (var i = 0; i < Fields.Length; i++)
        {
            var x = 14 + i % 2 * 172;
            var y = 12 + i / 2 * 40;
            UiStyle.Label(box, Fields[i].Name + "Label", Fields[i].Label, x, y + 6, 16);
            UiStyle.Input(box, Fields[i].Name, Fields[i].Prompt, x + 86, y, 72);
        }
        // The fifth field leaves the right half of its row free for the reason of a refused start.
        var error = UiStyle.Label(box, ErrorName, ErrorText, 186, 100, 15);
        error.Color = UiColors.Red;
        error.Visible = false;
        UiStyle.Label(box, "levelUpLabel", "升级失败规则", 14, 136, 16);
        for (var i = 0; i < LevelUpTitles.Length; i++)
            UiStyle.Radio(p, box, "levelUp" + i, LevelUpTitles[i], 10 + i % 2 * 170, 160 + i / 2 * 44, 166, 38, "levelUp").Selected = i == 0;
        return box;
    }
}

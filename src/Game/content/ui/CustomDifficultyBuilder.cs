using Engine.UI;

namespace Game.Content.Ui;

/// <summary>"customText" of the preparation box: five number fields and the four level-up mode buttons "levelUp0".."levelUp3".</summary>
public static class CustomDifficultyBuilder
{
    public static readonly (string Name, string Label)[] Fields =
    {
        ("health", "僵尸血量×"), ("interval", "僵尸间隔×"), ("speed", "僵尸速度×"), ("attack", "僵尸攻击×"), ("sun", "初始阳光"),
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
            UiStyle.Input(box, Fields[i].Name, x + 86, y, 72);
        }
        UiStyle.Label(box, "levelUpLabel", "升级失败规则", 14, 136, 16);
        for (var i = 0; i < LevelUpTitles.Length; i++)
            UiStyle.Radio(p, box, "levelUp" + i, LevelUpTitles[i], 10 + i % 2 * 170, 160 + i / 2 * 44, 166, 38, "levelUp");
        return box;
    }
}

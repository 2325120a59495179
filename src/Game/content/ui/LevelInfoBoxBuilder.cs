using Engine.UI;

namespace Game.Content.Ui;

/// <summary>"LevelInfoBox": the price and chance of the next level-up, shown over each card and plant; "n0" has {sun} and {probability}.</summary>
public static class LevelInfoBoxBuilder
{
    public const string Name = "LevelInfoBox";
    private const float W = 104, H = 44;

    public static UiComponent Build(UiPackage p)
    {
        var box = new UiComponent { Touchable = false }.Place(0, 0, W, H);
        UiStyle.Graph(box, "back", 0, 0, W, H, 9, UiColors.Outline.WithAlpha(0.78f), 1.5f, UiColors.Sun);
        var text = UiStyle.Stroked(box, "n0", "升级{sun}阳光\n成功率{probability}%", 0, 0, 14, UiColors.SunCore, 0f);
        text.AutoSize = false;
        text.Align = UiAlign.Center;
        text.VerticalAlign = UiVerticalAlign.Middle;
        text.LineSpacing = 1;
        text.Place(2, 1, W - 4, H - 2);
        return box;
    }
}

using Engine.UI;

namespace Game.Content.Ui;

/// <summary>
/// "LevelInfoBox": the price and chance of the next level-up beside each card and over each plant; "n0" has {sun}
/// and {probability}. Narrow enough to sit under a card without touching its neighbour's box.
/// </summary>
public static class LevelInfoBoxBuilder
{
    public const string Name = "LevelInfoBox";
    private const float W = 54, H = 38;

    public static UiComponent Build(UiPackage p)
    {
        var box = new UiComponent { Touchable = false }.Place(0, 0, W, H);
        UiStyle.Graph(box, "back", 0, 0, W, H, 9, UiColors.Outline.WithAlpha(0.78f), 1.5f, UiColors.Sun);
        var text = UiStyle.Stroked(box, "n0", "{sun}阳光\n{probability}%", 0, 0, 13, UiColors.SunCore, 0f);
        text.AutoSize = false;
        text.Align = UiAlign.Center;
        text.VerticalAlign = UiVerticalAlign.Middle;
        text.LineSpacing = 1;
        text.Place(2, 1, W - 4, H - 2);
        return box;
    }
}

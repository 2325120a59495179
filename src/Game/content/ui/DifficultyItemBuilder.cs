using Engine.Rendering;
using Engine.UI;

namespace Game.Content.Ui;

/// <summary>"DifficultyItem": one difficulty of the preparation list, a radio button whose text "n2" shows the name.</summary>
public static class DifficultyItemBuilder
{
    public const string Name = "DifficultyItem";

    public static UiComponent Build(UiPackage p)
    {
        var item = new UiButton
        {
            Mode = UiButtonMode.Radio,
            CornerRadius = 12,
            LineColor = UiColors.Outline,
            LineSize = 2f,
            UpColor = UiColors.ParchmentDark,
            OverColor = UiColors.Parchment,
            DownColor = UiColors.WoodLight,
            SelectedColor = UiColors.Sun,
        }.Place(0, 0, 64, 40);
        item.Add("n2", new UiText
        {
            FontSize = 18,
            Bold = true,
            Color = UiColors.Text,
            AutoSize = false,
            Align = UiAlign.Center,
            VerticalAlign = UiVerticalAlign.Middle,
            Touchable = false,
        }).Place(0, -1, 64, 40);
        return item;
    }
}

using Engine.UI;

namespace Game.Content.Ui;

/// <summary>
/// "DifficultyItem": one difficulty of the preparation list, a radio button whose text "n2" shows the name. The
/// custom difficulty button of the box is the same tile, so a chosen one looks chosen wherever it is.
/// </summary>
public static class DifficultyItemBuilder
{
    public const string Name = "DifficultyItem";
    public const float Width = 64, Height = 40;

    public static UiComponent Build(UiPackage p) => Tile("", Width);

    /// <summary>A difficulty tile of the given width with <paramref name="title"/> in its "n2".</summary>
    public static UiButton Tile(string title, float width)
    {
        var item = UiStyle.ChoiceTile(width, Height);
        item.Add("n2", new UiText
        {
            Text = title,
            FontSize = 18,
            Bold = true,
            Color = UiColors.Text,
            AutoSize = false,
            Align = UiAlign.Center,
            VerticalAlign = UiVerticalAlign.Middle,
            Touchable = false,
        }).Place(0, -1, width, Height);
        return item;
    }
}

using Engine.Rendering;
using Engine.UI;

namespace Game.Content.Ui;

/// <summary>"CardTextBox": the popup under a card; "n0" is its note (its width centres the popup), "n1" the text.</summary>
public static class CardTextBoxBuilder
{
    public const string Name = "CardTextBox";
    private const float W = 160, H = 58;

    public static UiComponent Build(UiPackage p)
    {
        var box = new UiComponent { Touchable = false }.Place(0, 0, W, H);
        // A little point at the top, towards the card.
        var tip = UiStyle.Graph(box, "tip", W / 2 - 7, 0, 14, 14, 2, UiColors.Parchment, 2f);
        tip.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        tip.Rotation = 45;
        UiStyle.Graph(box, "shadow", 3, 10, W, H - 6, 10, UiColors.Outline.WithAlpha(0.35f));
        UiStyle.Graph(box, "n0", 0, 6, W, H - 6, 10, UiColors.Parchment, 2f);
        UiStyle.Graph(box, "tipCover", W / 2 - 8, 8, 16, 6, 0, UiColors.Parchment);
        var text = UiStyle.Block(box, "n1", "", 6, 10, W - 12, H - 14, 16);
        text.Align = UiAlign.Center;
        text.VerticalAlign = UiVerticalAlign.Middle;
        text.Bold = true;
        text.LineSpacing = 2;
        return box;
    }
}

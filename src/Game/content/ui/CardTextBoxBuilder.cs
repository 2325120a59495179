using System.Numerics;
using Engine.UI;

namespace Game.Content.Ui;

/// <summary>"CardTextBox": the card popup; "n0" is its note (its width centres the popup), "n1" the text.</summary>
public static class CardTextBoxBuilder
{
    public const string Name = "CardTextBox";
    private const float W = 160, H = 52;

    public static UiComponent Build(UiPackage p)
    {
        var box = new CardTextBox().Place(0, 0, W, H);
        // A little point towards the card; the cover hides the note's outline where the point meets it.
        var tip = UiStyle.Graph(box, "tip", W / 2 - 7, -7, 14, 14, 2, UiColors.Parchment, 2f);
        tip.Pivot = new Vector2(0.5f, 0.5f);
        tip.Rotation = 45;
        UiStyle.Graph(box, "shadow", 3, 4, W, H, 10, UiColors.Outline.WithAlpha(0.35f));
        UiStyle.Graph(box, "n0", 0, 0, W, H, 10, UiColors.Parchment, 2f);
        UiStyle.Graph(box, "tipCover", W / 2 - 8, 1, 16, 6, 0, UiColors.Parchment);
        var text = UiStyle.Block(box, "n1", "", 6, 4, W - 12, H - 8, 16);
        text.Align = UiAlign.Center;
        text.VerticalAlign = UiVerticalAlign.Middle;
        text.Bold = true;
        text.LineSpacing = 2;
        return box;
    }
}

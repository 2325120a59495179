using System.Numerics;
using Engine.UI;

namespace Game.Content.Ui;

/// <summary>
/// Where the parts of one card tray layout go. The tray sits at the root's origin; the card list starts at the
/// x the card popup is centred for (137 units on the desktop, 48 on touch screens).
/// </summary>
public sealed record TrayLayout(
    string Name, string Background, Vector2 Size,
    Vector2 ListAt, Vector2 ListSize, UiListLayout ListLayout, string Item,
    Vector2 SunAt, float SunWidth, Vector2 ShovelAt, Vector2 LevelUpAt, float ToolSize, Vector2 SlideFrom)
{
    /// <summary>"CardSlotBox": one row along the top of the screen.</summary>
    public static readonly TrayLayout Row = new("CardSlotBox", "CardSlotBoxBg", new(736, 90),
        new(137, 7), new(456, 74), UiListLayout.Horizontal, CardItemBuilder.Name,
        new(12, 4), 104, new(600, 13), new(666, 13), 62, new(0, -110));

    /// <summary>"CardSlotBox1": a column down the left edge, two cards wide.</summary>
    public static readonly TrayLayout Column = new("CardSlotBox1", "CardSlotBox1Bg", new(132, 476),
        new(8, 8), new(118, 310), UiListLayout.Flow, CardItemBuilder.Name,
        new(14, 318), 104, new(6, 406), new(68, 406), 60, new(-150, 0));

    /// <summary>"CardSlotBox2": a block of large cards for fingers, two rows of four.</summary>
    public static readonly TrayLayout Grid = new("CardSlotBox2", "CardSlotBox2Bg", new(420, 196),
        new(48, 8), new(284, 184), UiListLayout.Flow, CardItemBuilder.LargeName,
        new(1, 14), 46, new(338, 12), new(338, 102), 74, new(0, -220));

    public static readonly TrayLayout[] All = { Row, Column, Grid };
}

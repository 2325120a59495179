using System.Numerics;
using Engine.UI;

namespace Game.Content.Ui;

/// <summary>
/// Where the parts of one card tray layout go. The tray sits at the root's origin and keeps clear of the lawn and
/// the mowers: a row above the lawn, or a column over the house left of the mowers.
/// </summary>
public sealed record TrayLayout(
    string Name, string Background, Vector2 Size,
    Vector2 ListAt, Vector2 ListSize, UiListLayout ListLayout, string Item,
    Vector2 SunAt, Vector2 ShovelAt, Vector2 LevelUpAt, float ToolSize, Vector2 SlideFrom)
{
    /// <summary>Width of the sun counter's plate in every layout.</summary>
    public const float SunWidth = 104;

    /// <summary>"CardSlotBox": one row along the top of the screen.</summary>
    public static readonly TrayLayout Row = new("CardSlotBox", "CardSlotBoxBg", new(736, 94),
        new(137, 11), new(456, 74), UiListLayout.Horizontal, CardItemBuilder.Name,
        new(12, 6), new(600, 16), new(666, 16), 62, new(0, -110));

    /// <summary>"CardSlotBox1": a column over the house, two small cards wide, left of the mowers.</summary>
    public static readonly TrayLayout Column = new("CardSlotBox1", "CardSlotBox1Bg", new(110, 448),
        new(7, 10), new(99, 276), UiListLayout.Flow, CardItemBuilder.SmallName,
        new(3, 296), new(5, 390), new(57, 390), 50, new(-150, 0));

    /// <summary>
    /// "CardSlotBox2": one row of large cards for fingers along the top, the tools stacked at its end so the row
    /// stays clear of the menu button wherever the battle puts it.
    /// </summary>
    public static readonly TrayLayout LargeRow = new("CardSlotBox2", "CardSlotBox2Bg", new(735, 112),
        new(120, 12), new(549, 88), UiListLayout.Horizontal, CardItemBuilder.LargeName,
        new(8, 8), new(677, 6), new(677, 58), 50, new(0, -130));

    public static readonly TrayLayout[] All = { Row, Column, LargeRow };
}

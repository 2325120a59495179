using System.Numerics;
using Engine.UI;

namespace Game.Content.Ui;

/// <summary>
/// The card trays "CardSlotBox", "CardSlotBox1" and "CardSlotBox2": sun counter "n3", card list "n5", shovel
/// "n6" and level-up button "n8"; "t0" slides the parts in.
/// </summary>
public static class CardSlotBoxBuilder
{
    public static UiComponent Build(UiPackage p, TrayLayout layout)
    {
        var box = new UiComponent().Place(0, 0, layout.Size.X, layout.Size.Y);
        UiStyle.Picture(p, box, "back", layout.Background, 0, 0, layout.Size.X, layout.Size.Y);
        SunCounter(p, box, layout.SunAt);

        var list = box.Add("n5", new UiList
        {
            DefaultItem = UiPackages.Url(p.Name, layout.Item),
            Layout = layout.ListLayout,
            ColumnGap = 3,
            LineGap = 4,
        }).Place(layout.ListAt.X, layout.ListAt.Y, layout.ListSize.X, layout.ListSize.Y);
        list.NumItems = 0;

        UiStyle.ToolButton(p, box, "n6", "shovel", layout.ShovelAt.X, layout.ShovelAt.Y, layout.ToolSize);
        UiStyle.ToolButton(p, box, "n8", "levelUp", layout.LevelUpAt.X, layout.LevelUpAt.Y, layout.ToolSize);

        Motion.SlideChildren(box.AddTransition(new UiTransition("t0")), box, layout.SlideFrom, 0.5f, 0.06f);
        return box;
    }

    // The sun picture with the counter plate under it; "n3" is the number. Every layout gives it the same room.
    private static void SunCounter(UiPackage p, UiComponent box, Vector2 at)
    {
        const float Icon = 52, Width = TrayLayout.SunWidth;
        UiStyle.Picture(p, box, "sunIcon", "sun", at.X + (Width - Icon) / 2, at.Y, Icon, Icon);
        UiStyle.Picture(p, box, "sunPlate", "SunCounter", at.X, at.Y + Icon - 2, Width, 30);
        box.Add("n3", new UiText
        {
            Text = "0",
            FontSize = 20,
            Bold = true,
            Color = Engine.Rendering.Color.Black,
            AutoSize = false,
            Align = UiAlign.Center,
            VerticalAlign = UiVerticalAlign.Middle,
            Touchable = false,
        }).Place(at.X, at.Y + Icon - 2, Width, 30);
    }
}

using Engine.UI;

namespace Game.Content.Ui;

/// <summary>"StrengthenItem": a strengthen option tile of the preparation box, picture "icon" over its name "n7".</summary>
public static class StrengthenItemBuilder
{
    public const string Name = "StrengthenItem";

    public static UiComponent Build(UiPackage p)
    {
        var item = UiStyle.ChoiceTile(78, 96);
        UiStyle.Loader(item, "icon", 13, 6, 52, 52);
        var name = UiStyle.Block(item, "n7", "", 3, 60, 72, 34, 13);
        name.Align = UiAlign.Center;
        name.LineSpacing = 1;
        name.Bold = true;
        return item;
    }
}

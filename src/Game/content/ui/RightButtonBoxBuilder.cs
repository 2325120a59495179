using Engine.UI;

namespace Game.Content.Ui;

/// <summary>"RightButtonBox": the round menu button "n0" at the top right.</summary>
public static class RightButtonBoxBuilder
{
    public const string Name = "RightButtonBox";
    private const float Size = 60;

    public static UiComponent Build(UiPackage p)
    {
        var box = new UiComponent().Place(UiStyle.ScreenWidth - Size - 12, 10, Size, Size);
        var button = UiStyle.Button(p, box, "n0", "菜单", 0, 0, Size, Size, "ButtonRound");
        button.GetChild<StrokedText>("title").FontSize = 17;
        button.GetChild("title").Y = 0;
        return box;
    }
}

using Engine.Rendering;
using Engine.UI;
using Game.Content.Ui;

namespace Game.Content.Title;

/// <summary>
/// The game's name on a wooden sign hung over the lawn: the name large in gold with a heavy outline, and a ribbon
/// with the motto beneath. It takes no pointer, so the lawn's boxes above it stay reachable.
/// </summary>
public static class TitleLogoBuilder
{
    public const string Name = "TitleLogo";
    public const string NameText = "name";
    private const string Motto = "僵尸来了，守住家门！";
    private const float X = 150, Y = 16, W = 440, H = 150;

    public static UiComponent Build()
    {
        var logo = new UiComponent { Name = Name, Touchable = false }.Place(X, Y, W, H);
        foreach (var postX in new[] { 70f, W - 86 })
            UiStyle.Graph(logo, "post", postX, -30, 16, 60, 6, UiColors.Wood, 2f);
        UiStyle.Graph(logo, "shadow", 6, 16, W - 4, 104, 30, UiColors.Outline.WithAlpha(0.4f));
        UiStyle.Graph(logo, "board", 0, 8, W, 104, 30, UiColors.Wood, 3.5f);
        UiStyle.Graph(logo, "grain", 14, 20, W - 28, 80, 22, UiColors.WoodLight, 2f, UiColors.Outline.WithAlpha(0.6f));
        var name = UiStyle.Stroked(logo, NameText, Game.GameInfo.Title, 0, 0, 72, UiColors.Sun, 4.5f);
        name.AutoSize = false;
        name.Align = UiAlign.Center;
        name.Place(0, 14, W, 92);

        UiStyle.Graph(logo, "ribbon", 70, 104, W - 140, 38, 12, UiColors.Red, 2.5f);
        var motto = UiStyle.Stroked(logo, "motto", Motto, 0, 0, 20, Color.White, 2f);
        motto.AutoSize = false;
        motto.Align = UiAlign.Center;
        motto.Place(70, 108, W - 140, 30);
        return logo;
    }
}

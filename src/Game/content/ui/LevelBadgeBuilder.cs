using Engine.Rendering;
using Engine.UI;

namespace Game.Content.Ui;

/// <summary>
/// A level badge: picture "icon", number "level", and for a super skill the dimming "n8" with its cooldown pie
/// "n9". "PlantBaseBox" is the badge under a planted plant, centred below the point it is placed at.
/// </summary>
public static class LevelBadgeBuilder
{
    public const string PlantBaseName = "PlantBaseBox";

    public static UiComponent PlantBase(UiPackage p)
    {
        var badge = Build(p, 32, -16, 0);
        badge.Touchable = false;
        return badge;
    }

    /// <summary>A badge of <paramref name="size"/> whose picture's top-left is at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static UiComponent Build(UiPackage p, float size, float x, float y)
    {
        var badge = new UiComponent().Place(0, 0, size, size);
        UiStyle.Loader(badge, "icon", x, y, size, size);
        var shade = p.GetSprite("level_0");
        badge.Add("n8", new UiImage { Sprite = shade, Color = new Color(0, 0, 0, 0.25f), Touchable = false }).Place(x, y, size, size);
        badge.Add("n9", new UiImage
        {
            Sprite = shade,
            Color = new Color(0.85f, 0.9f, 1f, 0.55f),
            FillMethod = UiFillMethod.Radial,
            FillAmount = 0f,
            Touchable = false,
        }).Place(x, y, size, size);
        var level = badge.Add("level", new StrokedText
        {
            Text = "1",
            FontSize = size * 0.5f,
            Bold = true,
            Color = Color.White,
            AutoSize = false,
            Align = UiAlign.Center,
            VerticalAlign = UiVerticalAlign.Middle,
            StrokeSize = 1.4f,
            Touchable = false,
        });
        level.Place(x, y + size * 0.04f, size, size);
        return badge;
    }
}

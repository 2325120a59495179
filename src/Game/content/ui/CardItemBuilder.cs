using Engine.Rendering;
using Engine.UI;

namespace Game.Content.Ui;

/// <summary>
/// A card of the tray: frame, picture "icon", cost "n7", dimming "n8", cooldown fill "n9" (shrinks upward to
/// nothing), the small "levelUpButton" and the level badge "level". "CardItemSmall" is the same card for the narrow
/// column tray, "CardItemLarge" for fingers.
/// </summary>
public static class CardItemBuilder
{
    public const string Name = "CardItem";
    public const string SmallName = "CardItemSmall";
    public const string LargeName = "CardItemLarge";

    // The card frame picture is 62 by 84; its picture window and cost plate in those units.
    private const float FrameW = 62, FrameH = 84;

    public static UiComponent Normal(UiPackage p) => Build(p, 54, 72);
    public static UiComponent Small(UiPackage p) => Build(p, 48, 66);
    public static UiComponent Large(UiPackage p) => Build(p, 66, 88);

    private static UiComponent Build(UiPackage p, float w, float h)
    {
        var kx = w / FrameW;
        var ky = h / FrameH;
        var card = new CardEntry().Place(0, 0, w, h);
        UiStyle.Picture(p, card, "frame", "CardFrame", 0, 0, w, h);
        UiStyle.Loader(card, "icon", 7 * kx, 7 * ky, 48 * kx, 52 * ky);
        card.Add("n7", new UiText
        {
            Text = "0",
            FontSize = 14 * ky,
            Bold = true,
            Color = UiColors.Text,
            AutoSize = false,
            Align = UiAlign.Center,
            VerticalAlign = UiVerticalAlign.Middle,
            Touchable = false,
        }).Place(10 * kx, 61 * ky, 42 * kx, 17 * ky);
        card.Add("n8", new UiImage { Sprite = p.GetSprite("CardShade"), Touchable = false, Visible = false }).Place(0, 0, w, h);
        card.Add("n9", new UiImage
        {
            Sprite = p.GetSprite("CardShade"),
            FillMethod = UiFillMethod.Vertical,
            FillAmount = 0f,
            Touchable = false,
        }).Place(0, 0, w, h);

        var level = card.AddChild(LevelBadgeBuilder.Build(p, 26 * kx, 0, 0));
        level.Name = "level";
        level.SetPosition(-7, h - 24 * kx);
        level.Touchable = false;
        level.Visible = false;

        var up = card.Add("levelUpButton", new UiButton
        {
            Background = UiPackages.Url(p.Name, "ButtonRound"),
            Icon = UiPackages.Url(p.Name, "levelUp"),
            UpColor = new Color(0.95f, 0.95f, 0.95f),
            OverColor = Color.White,
            DownColor = new Color(0.7f, 0.7f, 0.7f),
        }).Place(w - 20 * kx, -8, 28 * kx, 28 * kx);
        // Its press must not also take the card into the hand.
        up.OnTouchBegin.Add(e => e.StopPropagation());
        up.OnClick.Add(e => e.StopPropagation());
        up.Visible = false;
        return card;
    }
}

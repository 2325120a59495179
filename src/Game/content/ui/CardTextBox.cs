using System.Numerics;
using Engine.UI;

namespace Game.Content.Ui;

/// <summary>
/// The card popup. It opens just outside the tray beside its card, on the tray's side that faces the lawn (below a
/// row, right of a column), with its tip pointing at the card, and it never leaves the screen.
/// </summary>
public sealed class CardTextBox : UiComponent
{
    /// <summary>Room between the tray's edge and the popup, taken by the tip.</summary>
    public const float Gap = 9;
    private const float Margin = 2, TipHalf = 7, TipInset = 12;

    public CardTextBox()
    {
        Touchable = false;
    }

    /// <summary>Places the popup beside <paramref name="card"/>, a card of <paramref name="tray"/>; both are on the root.</summary>
    public void PlaceNextTo(UiObject card, UiObject tray)
    {
        var cardMin = card.LocalToRoot(Vector2.Zero);
        var cardMax = card.LocalToRoot(card.Size);
        var trayMax = tray.LocalToRoot(tray.Size);
        var trayMin = tray.LocalToRoot(Vector2.Zero);
        var centre = (cardMin + cardMax) / 2;
        var column = trayMax.Y - trayMin.Y > trayMax.X - trayMin.X;
        if (column)
        {
            SetPosition(trayMax.X + Gap, Clamp(centre.Y - Height / 2, UiStyle.ScreenHeight - Height));
            PointTip(new Vector2(0, centre.Y - Y), left: true);
        }
        else
        {
            SetPosition(Clamp(centre.X - Width / 2, UiStyle.ScreenWidth - Width), trayMax.Y + Gap);
            PointTip(new Vector2(centre.X - X, 0), left: false);
        }
    }

    private static float Clamp(float at, float max) => Math.Clamp(at, Margin, max - Margin);

    // The tip sits on the popup's top or left edge at the card's centre, kept off the rounded corners.
    private void PointTip(Vector2 at, bool left)
    {
        var tip = GetChild("tip");
        var cover = GetChild("tipCover");
        if (tip == null || cover == null) return;
        if (left)
        {
            var y = Math.Clamp(at.Y, TipInset, Height - TipInset);
            tip.SetPosition(-TipHalf, y - TipHalf);
            cover.SetPosition(1, y - TipHalf - 1);
            cover.SetSize(6, 2 * TipHalf + 2);
        }
        else
        {
            var x = Math.Clamp(at.X, TipInset, Width - TipInset);
            tip.SetPosition(x - TipHalf, -TipHalf);
            cover.SetPosition(x - TipHalf - 1, 1);
            cover.SetSize(2 * TipHalf + 2, 6);
        }
    }
}

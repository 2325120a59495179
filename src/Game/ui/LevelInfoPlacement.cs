using System.Numerics;
using Engine.UI;

namespace FGUI;

/// <summary>
/// Where a card's level information box goes: outside the tray and its cards, beside its own card, so that no box
/// covers a card or another box. A row tray puts the boxes under the cards, a column tray to its right, one column
/// of boxes per column of cards.
/// </summary>
public static class LevelInfoPlacement
{
    private const float Gap = 2;

    public static Vector2 NextToCard(UiObject entry, UiObject tray, Vector2 boxSize)
    {
        var at = entry.LocalToRoot(Vector2.Zero);
        var (min, max) = Extent(tray, entry.Parent);
        if (tray.Width >= tray.Height)
            return new Vector2(at.X + (entry.Width - boxSize.X) / 2, max.Y + Gap);
        var column = at.X + entry.Width / 2 > (min.X + max.X) / 2 ? 1 : 0;
        return new Vector2(max.X + Gap + column * (boxSize.X + Gap), at.Y);
    }

    // The corners, in root coordinates, of the tray together with every card in it (cards may reach past its edge).
    private static (Vector2 Min, Vector2 Max) Extent(UiObject tray, UiComponent cards)
    {
        var min = tray.LocalToRoot(Vector2.Zero);
        var max = tray.LocalToRoot(new Vector2(tray.Width, tray.Height));
        if (cards == null) return (min, max);
        foreach (var card in cards.Children)
        {
            min = Vector2.Min(min, card.LocalToRoot(Vector2.Zero));
            max = Vector2.Max(max, card.LocalToRoot(new Vector2(card.Width, card.Height)));
        }
        return (min, max);
    }
}

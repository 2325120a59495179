using System.Numerics;
using Engine.UI;

namespace FGUI;

/// <summary>
/// Where a card's level information box goes: outside the tray, beside its own card, so that no box covers a
/// card or another box. A row tray puts the boxes under the cards, a column tray to its right, one column of boxes
/// per column of cards.
/// </summary>
public static class LevelInfoPlacement
{
    private const float Gap = 2;

    public static Vector2 NextToCard(UiObject entry, UiObject tray, Vector2 boxSize)
    {
        var at = entry.LocalToRoot(Vector2.Zero);
        var trayAt = tray.LocalToRoot(Vector2.Zero);
        if (tray.Width >= tray.Height)
            return new Vector2(at.X + (entry.Width - boxSize.X) / 2, trayAt.Y + tray.Height + Gap);
        var column = at.X + entry.Width / 2 > trayAt.X + tray.Width / 2 ? 1 : 0;
        return new Vector2(trayAt.X + tray.Width + Gap + column * (boxSize.X + Gap), at.Y);
    }
}

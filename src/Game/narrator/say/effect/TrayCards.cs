using CardSlot;
using Engine.Core;

namespace Garvo.Entity.Say.Effect;

/// <summary>The cards of the tray as the card lines pick them.</summary>
public static class TrayCards
{
    /// <summary>The last card of the tray with that id; none when the tray has no such card.</summary>
    public static CardEntity LastWithId(int id) => CardSlotManager.Instance?.cardList.FindLast(c => c.id == id);

    /// <summary>A card of the tray drawn uniformly; none from an empty tray.</summary>
    public static CardEntity Any()
    {
        var cards = CardSlotManager.Instance?.cardList;
        return cards is { Count: > 0 } ? cards[Rng.Range(0, cards.Count)] : null;
    }

    /// <summary>Every card of the tray now; empty without a tray.</summary>
    public static CardEntity[] All() => CardSlotManager.Instance?.cardList.ToArray() ?? [];
}

using CardSlot;

namespace Garvo.Entity.Say.Effect;

/// <summary>A card drawn from the tray costs twice its own for a while (100 when its own is not above zero).</summary>
public sealed class GarvoSay1100 : TimedCardCostLine
{
    public const int CostOfFreeCard = 100;

    protected override CardEntity PickCard() => TrayCards.Any();

    protected override int CostOf(CardEntity card) => card.defaultSun <= 0 ? CostOfFreeCard : 2 * card.defaultSun;
}

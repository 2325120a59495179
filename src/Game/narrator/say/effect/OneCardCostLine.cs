using CardSlot;

namespace Garvo.Entity.Say.Effect;

/// <summary>A timed cost line for the last card of the tray with one id, at a set cost (and cooldown).</summary>
public abstract class OneCardCostLine(int cardId, int cost, float? coolDown = null) : TimedCardCostLine
{
    protected override CardEntity PickCard() => TrayCards.LastWithId(cardId);

    protected override int CostOf(CardEntity card) => cost;

    protected override float? CoolDown => coolDown;
}

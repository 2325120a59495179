using CardSlot;

namespace Garvo.Entity.Say.Effect;

/// <summary>Every card cools down twice as long, for a while.</summary>
public sealed class GarvoSay1200 : TimedCoolDownLine
{
    protected override float CoolDownOf(CardEntity card) => 2 * card.defaultCoolDown;
}

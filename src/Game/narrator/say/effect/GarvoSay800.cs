using CardSlot;

namespace Garvo.Entity.Say.Effect;

/// <summary>Every card is ready and cools down in no time, for a while.</summary>
public sealed class GarvoSay800 : TimedCoolDownLine
{
    protected override float CoolDownOf(CardEntity card) => 0;

    protected override bool MakesReady => true;
}

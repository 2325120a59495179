using CardSlot;

namespace Garvo.Entity.Say.Effect;

/// <summary>Card 1002 costs 50 for a while, then 100 whatever its own cost.</summary>
public sealed class GarvoSay601() : OneCardCostLine(1002, 50)
{
    public const int RestoredTo = 100;

    protected override int RestoredCost(CardEntity card) => RestoredTo;
}

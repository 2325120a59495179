namespace Garvo.Entity.Say.Effect;

/// <summary>Card 1001 costs 25 for a while.</summary>
public sealed class GarvoSay600() : OneCardCostLine(1001, 25);

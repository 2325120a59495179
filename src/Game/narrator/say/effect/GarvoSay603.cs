namespace Garvo.Entity.Say.Effect;

/// <summary>Card 1006 costs 500 for a while.</summary>
public sealed class GarvoSay603() : OneCardCostLine(1006, 500);

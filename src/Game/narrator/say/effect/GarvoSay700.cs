namespace Garvo.Entity.Say.Effect;

/// <summary>Card 1008 costs 100, cools down quickly and is ready, for a while.</summary>
public sealed class GarvoSay700() : OneCardCostLine(1008, 100, QuickCoolDown);

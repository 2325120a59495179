namespace Garvo.Entity.Say.Effect;

/// <summary>Card 1007 costs 300, cools down quickly and is ready, for a while.</summary>
public sealed class GarvoSay604() : OneCardCostLine(1007, 300, QuickCoolDown);

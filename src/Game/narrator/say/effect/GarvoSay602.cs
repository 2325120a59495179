namespace Garvo.Entity.Say.Effect;

/// <summary>Card 1004 costs 25, cools down quickly and is ready, for a while.</summary>
public sealed class GarvoSay602() : OneCardCostLine(1004, 25, QuickCoolDown);

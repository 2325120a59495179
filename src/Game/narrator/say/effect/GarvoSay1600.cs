namespace Garvo.Entity.Say.Effect;

/// <summary>A card drawn from the tray becomes cheaper for good.</summary>
public sealed class GarvoSay1600 : DefaultCostShiftLine
{
    protected override int Direction => -1;
}

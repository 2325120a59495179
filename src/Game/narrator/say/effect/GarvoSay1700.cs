namespace Garvo.Entity.Say.Effect;

/// <summary>A card drawn from the tray becomes dearer for good.</summary>
public sealed class GarvoSay1700 : DefaultCostShiftLine
{
    protected override int Direction => 1;
}

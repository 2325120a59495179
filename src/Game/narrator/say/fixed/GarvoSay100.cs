using CardSlot;

namespace Garvo.Entity.Say.Fixed;

/// <summary>Said when the narrator wants the shovel that the player holds.</summary>
public sealed class GarvoSay100 : GarvoSayFunctionDefault
{
    public override bool OnCondition() => TrayTool.Shovel.IsHeld(CardSlotManager.Instance);
}

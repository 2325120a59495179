using FGUI;

namespace Garvo.Entity.Say.Effect;

/// <summary>Takes 20 sun from a player who has more than 500, when the talk ends.</summary>
public sealed class GarvoSay200 : GarvoSayFunctionDefault
{
    public const int Toll = 20;
    public const int RichAbove = 500;

    public override bool OnCondition() => SunManager.Instance?.sunValue > RichAbove;

    protected override void OnComplete() => SunManager.Instance?.ChangeSun(-Toll);
}

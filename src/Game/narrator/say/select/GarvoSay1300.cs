using FGUI;

namespace Garvo.Entity.Say.Select;

/// <summary>Asked only of a rich player: give 200 sun or 500.</summary>
public sealed class GarvoSay1300 : GarvoSayFunctionDefault
{
    private const int RichAbove = 500;
    private const int SmallShare = 200;
    private const int LargeShare = 500;

    public override bool OnCondition() => SunManager.Instance?.sunValue > RichAbove;

    protected override void OnYesComplete() => SunBargain.Give(-SmallShare);

    protected override void OnNoComplete() => SunBargain.Give(-LargeShare);
}

namespace Garvo.Entity.Say.Select;

/// <summary>The narrator takes the shovel or the level-up button away for a while, the player's pick.</summary>
public sealed class GarvoSay1600 : GarvoSayFunctionDefault
{
    private const int TakeShovelEffect = 1400;
    private const int TakeLevelUpEffect = 1500;

    protected override void OnYesComplete() => SunBargain.RequestEffect(TakeShovelEffect);

    protected override void OnNoComplete() => SunBargain.RequestEffect(TakeLevelUpEffect);
}

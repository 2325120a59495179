namespace Garvo.Entity.Say.Select;

/// <summary>A present: 200 sun, or a fifth of the player's sun.</summary>
public sealed class GarvoSay800 : GarvoSayFunctionDefault
{
    private const int Gift = 200;

    protected override void OnYesComplete() => SunBargain.Give(Gift);

    protected override void OnNoComplete() => SunBargain.Give(SunBargain.Fifth());
}

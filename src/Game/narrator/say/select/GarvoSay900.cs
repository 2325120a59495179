namespace Garvo.Entity.Say.Select;

/// <summary>A tax: 200 sun, or a fifth of the player's sun.</summary>
public sealed class GarvoSay900 : GarvoSayFunctionDefault
{
    private const int Tax = 200;

    protected override void OnYesComplete() => SunBargain.Give(-Tax);

    protected override void OnNoComplete() => SunBargain.Give(-SunBargain.Fifth());
}

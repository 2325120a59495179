namespace Garvo.Entity.Say.Select;

/// <summary>100 sun of protection money, or a card's price goes up for good.</summary>
public sealed class GarvoSay1400 : GarvoSayFunctionDefault
{
    private const int Price = 100;
    private const int LastingRiseEffect = 1700;

    protected override void OnYesComplete() => SunBargain.Give(-Price);

    protected override void OnNoComplete() => SunBargain.RequestEffect(LastingRiseEffect);
}

namespace Garvo.Entity.Say.Select;

/// <summary>200 sun, or the narrator digs a plant up with the shovel.</summary>
public sealed class GarvoSay1700 : GarvoSayFunctionDefault
{
    private const int Price = 200;
    private const int DigEffect = 500;

    protected override void OnYesComplete() => SunBargain.Give(-Price);

    protected override void OnNoComplete() => SunBargain.RequestEffect(DigEffect);
}

namespace Garvo.Entity.Say.Select;

/// <summary>100 sun for a lasting discount on a card.</summary>
public sealed class GarvoSay1200 : GarvoSayFunctionDefault
{
    private const int Price = 100;
    private const int LastingDiscountEffect = 1600;

    protected override void OnYesComplete() => SunBargain.Buy(Price, LastingDiscountEffect);
}

namespace Garvo.Entity.Say.Select;

/// <summary>50 sun for a card on sale for a while.</summary>
public sealed class GarvoSay400 : GarvoSayFunctionDefault
{
    private const int Price = 50;
    private const int CardSaleEffect = 600;

    protected override void OnYesComplete() => SunBargain.Buy(Price, CardSaleEffect);
}

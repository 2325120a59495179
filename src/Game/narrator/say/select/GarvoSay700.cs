namespace Garvo.Entity.Say.Select;

/// <summary>100 sun as a gift, and the narrator digs a plant up with the shovel.</summary>
public sealed class GarvoSay700 : GarvoSayFunctionDefault
{
    private const int Gift = 100;
    private const int DigEffect = 500;

    protected override void OnYesComplete()
    {
        SunBargain.Give(Gift);
        SunBargain.RequestEffect(DigEffect);
    }
}

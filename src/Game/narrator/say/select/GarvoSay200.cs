namespace Garvo.Entity.Say.Select;

/// <summary>100 sun for a while without card cooldowns.</summary>
public sealed class GarvoSay200 : GarvoSayFunctionDefault
{
    private const int Price = 100;
    private const int NoCoolDownEffect = 800;

    protected override void OnYesComplete() => SunBargain.Buy(Price, NoCoolDownEffect);
}

namespace Garvo.Entity.Say.Select;

/// <summary>200 sun, or the narrator brings a zombie.</summary>
public sealed class GarvoSay1500 : GarvoSayFunctionDefault
{
    private const int Price = 200;
    private const int BringZombieEffect = 1000;

    protected override void OnYesComplete() => SunBargain.Give(-Price);

    protected override void OnNoComplete() => SunBargain.RequestEffect(BringZombieEffect);
}

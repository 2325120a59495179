namespace Garvo.Entity.Say.Select;

/// <summary>25 sun of pocket money, and the narrator attacks the zombies.</summary>
public sealed class GarvoSay500 : GarvoSayFunctionDefault
{
    private const int Price = 25;
    private const int AttackEffect = 300;

    protected override void OnYesComplete() => SunBargain.Buy(Price, AttackEffect);
}

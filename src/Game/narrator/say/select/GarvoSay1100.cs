namespace Garvo.Entity.Say.Select;

/// <summary>The narrator brings a stray zombie along, if the player agrees.</summary>
public sealed class GarvoSay1100 : GarvoSayFunctionDefault
{
    private const int BringZombieEffect = 1000;

    protected override void OnYesComplete() => SunBargain.RequestEffect(BringZombieEffect);
}

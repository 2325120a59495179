namespace Garvo.Entity.Say.Select;

/// <summary>The narrator either plants a card or digs a plant up, the player's pick.</summary>
public sealed class GarvoSay1000 : GarvoSayFunctionDefault
{
    private const int PlantForYouEffect = 400;
    private const int DigEffect = 500;

    protected override void OnYesComplete() => SunBargain.RequestEffect(PlantForYouEffect);

    protected override void OnNoComplete() => SunBargain.RequestEffect(DigEffect);
}

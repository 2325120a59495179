namespace Garvo.Entity.Say.Select;

/// <summary>100 sun as a gift, and the narrator plants a card where it likes, at the player's cost.</summary>
public sealed class GarvoSay600 : GarvoSayFunctionDefault
{
    private const int Gift = 100;
    private const int PlantForYouEffect = 400;

    protected override void OnYesComplete()
    {
        SunBargain.Give(Gift);
        SunBargain.RequestEffect(PlantForYouEffect);
    }
}

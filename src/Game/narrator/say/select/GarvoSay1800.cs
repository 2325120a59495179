namespace Garvo.Entity.Say.Select;

/// <summary>Whatever the answer, the narrator borrows the player's shovel and digs a plant up with it.</summary>
public sealed class GarvoSay1800 : GarvoSayFunctionDefault
{
    private const float DigTime = 30f;

    /// <summary>Seconds of each hop across the lawn.</summary>
    private readonly float _placeTime = 0.2f;

    protected override void OnStart() => afterDuration = DigTime;

    protected override void OnAfterSayStart() => StartCoroutine(GarvoSayActions.DigWithShovel(this, _placeTime));
}

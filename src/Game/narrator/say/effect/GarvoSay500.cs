
namespace Garvo.Entity.Say.Effect;

/// <summary>The narrator borrows the player's shovel and digs up whatever plant it lands on.</summary>
public sealed class GarvoSay500 : GarvoSayFunctionDefault
{
    public const float After = 30;

    private readonly float _placeTime = 0.2f;

    protected override void OnStart() => afterDuration = After;

    protected override void OnAfterSayStart() => StartCoroutine(GarvoSayActions.DigWithShovel(this, _placeTime));
}

using Engine.Core;

namespace Garvo.Entity.Say.Select;

/// <summary>A coin toss: heads the player wins 50 sun, tails loses 50.</summary>
public sealed class GarvoSay100 : GarvoSayFunctionDefault
{
    private const int Stake = 50;

    protected override void OnYesComplete() => SunBargain.Give(Rng.Range(0, 2) == 0 ? Stake : -Stake);
}

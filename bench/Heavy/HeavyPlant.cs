using Engine.Core;

namespace Bench.Heavy;

/// <summary>A plant stand-in: a per-frame attack timer, as the game's shooters keep.</summary>
public sealed class HeavyPlant : Component
{
    public float AttackInterval = 1.4f;
    public float currentAttackInterval;
    public int Shots;

    protected override void Update()
    {
        currentAttackInterval += Time.DeltaTime;
        if (currentAttackInterval < AttackInterval) return;
        currentAttackInterval = 0f;
        Shots++;
    }
}

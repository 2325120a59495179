using Bench.LateWave;
using Engine.Core;
using Zombie.Entity;
using Zombie.Manager;

namespace Bench.BossFight;

/// <summary>
/// The boss fight at its busiest, on the late-wave lawn: the final boss, the zombies of one full summon and
/// ordinary zombies, 150 in all, each made by the zombie manager as the battle makes them, and 600 plant bullets
/// in flight.
/// </summary>
public static class BossFightScene
{
    public const int FinalBoss = 2058;
    public const int Summoned = 10;
    private const int Zombies = 150;
    private const int Bullets = 600;

    /// <summary>The kinds the final boss summons while its health is high.</summary>
    private static readonly int[] SummonKinds = { 2008, 2018, 2028 };

    /// <summary>The fight started; null when the battle does not start.</summary>
    public static LateWaveScene Build(float frameTime) => LateWaveScene.Build(frameTime, Zombies, Bullets, KindOf);

    public static ZombieEntity Boss(LateWaveScene fight) => fight.Crowd[0];

    public static IEnumerable<ZombieEntity> Summons(LateWaveScene fight) => fight.Crowd.Skip(1).Take(Summoned);

    private static int KindOf(ZombieManager manager, int index) => index switch
    {
        0 => FinalBoss,
        <= Summoned => SummonKinds[Rng.Range(0, SummonKinds.Length)],
        _ => manager.GetRandomZombieId(false),
    };
}

using cfg;

namespace Game.Tests.Data;

public class ZombieDataTests
{
    private const int FinalBoss = 2058;

    public static TheoryData<int> KindsCreatedById =>
    [
        // the ordinary kinds, summoned by the bosses
        2001, 2002, 2003, 2004, 2005, 2006,
        2008, 2018, 2028, 2038, 2048,
        2009, 2019, 2029, 2039, 2049,
        // the bosses
        2007, FinalBoss, 2059,
    ];

    [Theory]
    [MemberData(nameof(KindsCreatedById))]
    public void EveryKindTheGameCreatesByIdIsInTheZombieTable(int id) =>
        Assert.NotNull(ShippedData.Tables.Zombie.GetOrDefault(id));

    [Theory]
    [InlineData(2004)] // fast only while it carries its equipment
    [InlineData(2006)] // dodges bullets only while it wears its equipment
    public void KindsWhoseBehaviourNeedsEquipmentWearIt(int id)
    {
        var zombie = ShippedData.Tables.Zombie.Get(id);
        Assert.NotNull(zombie.EquipmentId_Ref);
        Assert.True(zombie.EquipmentId_Ref.Health > 0);
    }

    public static TheoryData<string> WaveTables => ["ZombieTurn0", "ZombieTurn1", "ZombieTurn2"];

    [Theory]
    [MemberData(nameof(WaveTables))]
    public void EveryWaveTableEndsWithTheFinalBossOnTheOnlyLastWave(string table)
    {
        var waves = WavesOf(table);
        var last = waves[^1];
        Assert.True(last.LastWave);
        Assert.True(last.BigWave);
        Assert.All(waves.Take(waves.Count - 1), wave => Assert.False(wave.LastWave));
        // a shuffled wave lets its first entry out last; an ordered wave its last entry
        var lastOut = last.IsRandom ? last.ZombieIdList[0] : last.ZombieIdList[^1];
        Assert.Equal(FinalBoss.ToString(), lastOut);
    }

    private static IReadOnlyList<ZombieTurnRecord> WavesOf(string table)
    {
        var tables = ShippedData.Tables;
        return table switch
        {
            "ZombieTurn0" => tables.ZombieTurn0.DataList,
            "ZombieTurn1" => tables.ZombieTurn1.DataList,
            _ => tables.ZombieTurn2.DataList,
        };
    }
}

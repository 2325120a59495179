using FGUI;

namespace Zombie.Entity;

/// <summary>The run-time copy of one wave row of the wave table the battle's wave type chooses.</summary>
public sealed class ZombieTurnEntity
{
    public float WaitTime;
    public float Duration;
    public bool BigWave;
    public bool LastWave;
    public bool IsRandom;
    /// <summary>Ids in decimal, or an id and a count joined by "*"; the table row's own list.</summary>
    public IReadOnlyList<string> ZombieIdList = new List<string>();

    /// <summary>A copy of <paramref name="zombieTurnData"/> when it is a row of the chosen table's type; else an empty wave.</summary>
    public static ZombieTurnEntity CreateZombieTurnEntity(cfg.ZombieTurnRecord zombieTurnData)
    {
        var entity = new ZombieTurnEntity();
        var row = GameManager.Instance.waveType switch
        {
            0 => zombieTurnData as cfg.ZombieTurnEntity0,
            1 => zombieTurnData as cfg.ZombieTurnEntity1,
            2 => zombieTurnData as cfg.ZombieTurnEntity2,
            _ => (cfg.ZombieTurnRecord)null,
        };
        if (row == null) return entity;
        entity.WaitTime = row.WaitTime;
        entity.Duration = row.Duration;
        entity.BigWave = row.BigWave;
        entity.LastWave = row.LastWave;
        entity.IsRandom = row.IsRandom;
        entity.ZombieIdList = row.ZombieIdList;
        return entity;
    }

    /// <summary>One entity per row of the chosen table, in table order.</summary>
    public static List<ZombieTurnEntity> CreateZombieTurnEntity() =>
        Rows().Select(CreateZombieTurnEntity).ToList();

    /// <summary>The rows of the wave table of the battle's wave type; none for an unknown type.</summary>
    public static IReadOnlyList<cfg.ZombieTurnRecord> Rows()
    {
        var tables = cfg.ZarloUtils.Tables;
        return GameManager.Instance.waveType switch
        {
            0 => tables.ZombieTurn0.DataList,
            1 => tables.ZombieTurn1.DataList,
            2 => tables.ZombieTurn2.DataList,
            _ => Array.Empty<cfg.ZombieTurnRecord>(),
        };
    }
}

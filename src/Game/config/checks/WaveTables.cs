using cfg.qor;

namespace cfg.checks;

/// <summary>The three wave tables with their file names.</summary>
internal static class WaveTables
{
    public static IEnumerable<(string File, IReadOnlyList<ZombieTurnRecord> Waves)> Of(Tables tables)
    {
        yield return (ZombieTurn0.FileName + ".json", tables.ZombieTurn0.DataList);
        yield return (ZombieTurn1.FileName + ".json", tables.ZombieTurn1.DataList);
        yield return (ZombieTurn2.FileName + ".json", tables.ZombieTurn2.DataList);
    }
}

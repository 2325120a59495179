/*
 * Pairs each wave table's rows with its name so that rules can share one loop; the names lack the
 * .json ending, which a problem's file name needs.
 */
using cfg.qor;

namespace cfg.checks;

/// <summary>The three wave tables with their table names ("qor_zombieturn0").</summary>
internal static class WaveTables
{
    public static IEnumerable<(string Table, IReadOnlyList<ZombieTurnRecord> Waves)> Of(Tables tables)
    {
        yield return (ZombieTurn0.FileName, tables.ZombieTurn0.DataList);
        yield return (ZombieTurn1.FileName, tables.ZombieTurn1.DataList);
        yield return (ZombieTurn2.FileName, tables.ZombieTurn2.DataList);
    }
}

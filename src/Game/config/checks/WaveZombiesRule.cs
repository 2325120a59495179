/*
 * Parses the entries of every wave list and looks up their zombie ids in the zombie table. Entries
 * that do not parse are passed over, since WaveEntriesRule reports them; 2004*3 is looked up as
 * 2004.
 */
using cfg.qor;

namespace cfg.checks;

/// <summary>Every zombie id of the wave tables names a zombie.</summary>
public sealed class WaveZombiesRule : ITableRule
{
    public IEnumerable<TableProblem> Check(Tables tables)
    {
        foreach (var (table, waves) in WaveTables.Of(tables))
        {
            var file = table + ".json";
            for (var i = 0; i < waves.Count; i++)
            {
                foreach (var text in waves[i].ZombieIdList)
                {
                    if (WaveEntry.TryParse(text, out var entry, out _) && tables.Zombie.GetOrDefault(entry.ZombieId) == null)
                        yield return new TableProblem(file, $"zombie {entry.ZombieId} is not in {qor.Zombie.FileName}.json", i, WaveEntriesRule.Key);
                }
            }
        }
    }
}

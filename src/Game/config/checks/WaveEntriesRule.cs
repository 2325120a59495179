namespace cfg.checks;

/// <summary>
/// Every wave lists zombies, every entry reads as an id or an id and a count, and no wave queues more zombies
/// than a battle can hold.
/// </summary>
public sealed class WaveEntriesRule : ITableRule
{
    public const string Key = "zombie_id_list";

    public const int MaxWaveZombies = 500;

    public IEnumerable<TableProblem> Check(Tables tables)
    {
        foreach (var (table, waves) in WaveTables.Of(tables))
        {
            var file = table + ".json";
            if (waves.Count == 0) yield return new TableProblem(file, "the table has no waves");
            for (var i = 0; i < waves.Count; i++)
            {
                if (waves[i].ZombieIdList.Count == 0) yield return new TableProblem(file, "the wave has no zombies", i, Key);
                long zombies = 0;
                foreach (var text in waves[i].ZombieIdList)
                {
                    if (WaveEntry.TryParse(text, out var entry, out var error)) zombies += entry.Count;
                    else yield return new TableProblem(file, error, i, Key);
                }
                if (zombies > MaxWaveZombies)
                    yield return new TableProblem(file, $"the wave lets out {zombies} zombies, more than {MaxWaveZombies}", i, Key);
            }
        }
    }
}

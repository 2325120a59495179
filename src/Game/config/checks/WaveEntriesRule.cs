namespace cfg.checks;

/// <summary>Every wave lists zombies, and every entry reads as an id or an id and a count.</summary>
public sealed class WaveEntriesRule : ITableRule
{
    public const string Key = "zombie_id_list";

    public IEnumerable<TableProblem> Check(Tables tables)
    {
        foreach (var (file, waves) in WaveTables.Of(tables))
        {
            if (waves.Count == 0) yield return new TableProblem(file, "the table has no waves");
            for (var i = 0; i < waves.Count; i++)
            {
                if (waves[i].ZombieIdList.Count == 0) yield return new TableProblem(file, "the wave has no zombies", i, Key);
                foreach (var text in waves[i].ZombieIdList)
                {
                    if (!WaveEntry.TryParse(text, out _, out var error)) yield return new TableProblem(file, error, i, Key);
                }
            }
        }
    }
}

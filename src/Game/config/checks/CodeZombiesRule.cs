namespace cfg.checks;

/// <summary>The zombie table holds every kind the code creates by id: the bosses and what they summon.</summary>
public sealed class CodeZombiesRule : ITableRule
{
    public IEnumerable<TableProblem> Check(Tables tables)
    {
        foreach (var boss in ZombieIds.Bosses)
        {
            if (tables.Zombie.GetOrDefault(boss) == null) yield return Missing(boss, "a boss");
            foreach (var id in ZombieIds.SummonPools[boss].SelectMany(pool => pool).Distinct())
            {
                if (tables.Zombie.GetOrDefault(id) == null) yield return Missing(id, $"which boss {boss} summons");
            }
        }
    }

    private static TableProblem Missing(int id, string role) =>
        new(qor.Zombie.FileName + ".json", $"no zombie with id {id}, {role}", Key: "id");
}

namespace cfg.checks;

/// <summary>Zombie kinds that the code names by id: the bosses and the kinds each boss summons.</summary>
public static class ZombieIds
{
    /// <summary>The boss whose death drops the trophy that wins the battle.</summary>
    public const int FinalBoss = 2058;

    public static readonly IReadOnlyList<int> Bosses = [2007, FinalBoss, 2059];

    /// <summary>
    /// The kinds a boss summons, by its share of health left: at 70 % or more, from 30 % to below 70 %, and
    /// below 30 %. Each pool lists every id it may yield.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, IReadOnlyList<IReadOnlyList<int>>> SummonPools =
        new Dictionary<int, IReadOnlyList<IReadOnlyList<int>>>
        {
            [2007] = [[2001, 2002], [2001, 2002, 2003], [2001, 2002, 2003, 2004, 2005, 2006]],
            [FinalBoss] = [[2008, 2018, 2028], [2008, 2018, 2028, 2038], [2008, 2018, 2028, 2038, 2048]],
            [2059] = [[2009, 2019, 2029], [2009, 2019, 2029, 2039], [2009, 2019, 2029, 2039, 2049]],
        };
}

namespace cfg.checks;

/// <summary>The narrator lines that have behaviour classes of their own, and the groups those behaviours ask for.</summary>
public static class BehaviourLines
{
    public static readonly IReadOnlyList<int> SelectIds = Enumerable.Range(1, 18).Select(i => i * 100).ToArray();

    public static readonly IReadOnlyList<int> FixedIds = [100, 200, 300, 400, 500, 600, 700];

    public static readonly IReadOnlyList<int> EffectIds =
        [100, 200, 300, 301, 302, 303, 400, 500, 600, 601, 602, 603, 604, 700, 800, 900, 1000, 1100, 1200, 1300, 1400, 1500, 1600, 1700];

    /// <summary>Effect groups that the answers of questions push.</summary>
    public static readonly IReadOnlyList<int> PushedEffectGroups = [300, 400, 500, 600, 800, 1000, 1400, 1500, 1600, 1700];

    /// <summary>Fixed groups that behaviours push: the shovel is taken, and the follow-up of fixed line 600.</summary>
    public static readonly IReadOnlyList<int> PushedFixedGroups = [100, 700];
}

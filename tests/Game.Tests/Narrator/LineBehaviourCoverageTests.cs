/*
 * Checks the narrator's five line tables against the behaviour classes found by name, in both
 * directions. One test fails for a line outside the speaking tables that has neither a class nor
 * an entry in the dictionary of plain lines. The other fails when such an entry has gained a class
 * or lost its row, and when a line of a speaking table has a class. Both use the same list of
 * table and id pairs and the same lookup.
 */
using cfg.qor;
using Garvo.Entity.Say;
using Game.Tests.Data;

namespace Game.Tests.Narrator;

/// <summary>Every line of the narrator's tables either has a behaviour class of its own or is known to only speak.</summary>
public class LineBehaviourCoverageTests
{
    /// <summary>Tables whose lines only speak: the narrator's chatter and the replies to answers.</summary>
    private static readonly GarvoSayType[] SpeakingTables = [GarvoSayType.Normal, GarvoSayType.Option];

    /// <summary>Lines of the other tables that only speak, with why.</summary>
    private static readonly Dictionary<(GarvoSayType, int), string> KnowinglyPlain = new()
    {
        [(GarvoSayType.Select, 1900)] = "a question of taste: its answers only bring their replies",
        [(GarvoSayType.Select, 2000)] = "a riddle: its answers only bring their replies",
        [(GarvoSayType.Select, 2100)] = "a question of taste: its answers only bring their replies",
        [(GarvoSayType.Select, 2200)] = "a riddle: its answers only bring their replies",
        [(GarvoSayType.Fixed, 101)] = "another wording of group 100, asked for by group",
        [(GarvoSayType.Fixed, 102)] = "another wording of group 100, asked for by group",
        [(GarvoSayType.Fixed, 1001)] = "the end of a normal line's joke",
        [(GarvoSayType.Fixed, 1002)] = "the end of a normal line's joke",
    };

    /// <summary>
    /// Pairs each id with its table, because the dictionary and the class names are both keyed by
    /// the two together.
    /// </summary>
    private static IEnumerable<(GarvoSayType Table, int Id)> Lines()
    {
        var tables = ShippedData.Tables;
        foreach (var l in tables.GarvoSayNormal.DataList) yield return (GarvoSayType.Normal, l.Id);
        foreach (var l in tables.GarvoSayEffect.DataList) yield return (GarvoSayType.Effect, l.Id);
        foreach (var l in tables.GarvoSaySelect.DataList) yield return (GarvoSayType.Select, l.Id);
        foreach (var l in tables.GarvoSayOption.DataList) yield return (GarvoSayType.Option, l.Id);
        foreach (var l in tables.GarvoSayFixed.DataList) yield return (GarvoSayType.Fixed, l.Id);
    }

    /// <summary>
    /// The name is built from the enum member and the id, so (Select, 1900) looks for
    /// Garvo.Entity.Say.Select.GarvoSay1900. Getting the default class back counts as having none,
    /// so a class in another namespace is not seen.
    /// </summary>
    private static bool HasOwnClass(GarvoSayType table, int id) =>
        GarvoSayFunctionRegistry.Find($"Garvo.Entity.Say.{table}.GarvoSay{id}") != typeof(GarvoSayFunctionDefault);

    [Fact]
    public void EveryLineHasItsBehaviourOrIsKnowinglyPlain()
    {
        var missing = Lines()
            .Where(l => !SpeakingTables.Contains(l.Table) && !KnowinglyPlain.ContainsKey(l) && !HasOwnClass(l.Table, l.Id))
            .Select(l => $"{l.Table} {l.Id}").ToList();
        Assert.True(missing.Count == 0, "lines without a behaviour: " + string.Join(", ", missing));
    }

    [Fact]
    public void NoLineKnownAsPlainHasGainedAClassOrLeftTheTables()
    {
        var lines = Lines().ToHashSet();
        // An entry is stale for either reason: its row is gone, or a class now exists and the
        // stated reason no longer holds.
        var stale = KnowinglyPlain.Keys.Where(k => !lines.Contains(k) || HasOwnClass(k.Item1, k.Item2))
            .Select(k => $"{k.Item1} {k.Item2}").ToList();
        var speaking = Lines().Where(l => SpeakingTables.Contains(l.Table) && HasOwnClass(l.Table, l.Id))
            .Select(l => $"{l.Table} {l.Id}").ToList();
        Assert.True(stale.Count == 0 && speaking.Count == 0, "listed as plain but not: " + string.Join(", ", stale.Concat(speaking)));
    }
}

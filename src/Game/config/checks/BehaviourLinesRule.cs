/*
 * Compares the id lists of BehaviourLines with the loaded narrator tables and yields one problem
 * for each id or group that is absent. Ids are looked up by key, while groups are looked up in the
 * sets that LineGroups.Of builds from the lines themselves. Problems come out lazily: missing
 * question, effect and fixed lines first, then missing effect and fixed groups.
 */
using cfg.qor;

namespace cfg.checks;

/// <summary>Every line id that has a behaviour of its own has its line, and every group a behaviour pushes exists.</summary>
public sealed class BehaviourLinesRule : ITableRule
{
    public IEnumerable<TableProblem> Check(Tables tables)
    {
        foreach (var id in BehaviourLines.SelectIds)
        {
            if (tables.GarvoSaySelect.GetOrDefault(id) == null) yield return MissingLine(GarvoSaySelect.FileName, id);
        }
        foreach (var id in BehaviourLines.EffectIds)
        {
            if (tables.GarvoSayEffect.GetOrDefault(id) == null) yield return MissingLine(GarvoSayEffect.FileName, id);
        }
        foreach (var id in BehaviourLines.FixedIds)
        {
            if (tables.GarvoSayFixed.GetOrDefault(id) == null) yield return MissingLine(GarvoSayFixed.FileName, id);
        }
        var effectGroups = LineGroups.Of(tables.GarvoSayEffect.DataList);
        foreach (var group in BehaviourLines.PushedEffectGroups.Where(g => !effectGroups.Contains(g)))
            yield return MissingGroup(GarvoSayEffect.FileName, group);
        var fixedGroups = LineGroups.Of(tables.GarvoSayFixed.DataList);
        foreach (var group in BehaviourLines.PushedFixedGroups.Where(g => !fixedGroups.Contains(g)))
            yield return MissingGroup(GarvoSayFixed.FileName, group);
    }

    private static TableProblem MissingLine(string table, int id) =>
        new(table + ".json", $"no line with id {id}, which has a behaviour of its own", Key: "id");

    private static TableProblem MissingGroup(string table, int group) =>
        new(table + ".json", $"no line in group {group}, which a behaviour asks for", Key: "group_id");
}

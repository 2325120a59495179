using cfg.qor;

namespace cfg.checks;

/// <summary>
/// The answer ids of a question name reply records; the game then speaks the reply group of that id, so the id
/// must also be a group of the reply table.
/// </summary>
public sealed class QuestionOptionRule : ITableRule
{
    public IEnumerable<TableProblem> Check(Tables tables)
    {
        const string file = GarvoSaySelect.FileName + ".json";
        var groups = LineGroups.Of(tables.GarvoSayOption.DataList);
        var questions = tables.GarvoSaySelect.DataList;
        for (var i = 0; i < questions.Count; i++)
        {
            foreach (var (key, id) in new[] { ("option_a_id", questions[i].OptionAId), ("option_b_id", questions[i].OptionBId) })
            {
                if (tables.GarvoSayOption.GetOrDefault(id) == null)
                    yield return new TableProblem(file, $"{id} names no record of {GarvoSayOption.FileName}.json", i, key);
                else if (!groups.Contains(id))
                    yield return new TableProblem(file, $"{id} is no group of {GarvoSayOption.FileName}.json, so the answer gets no reply", i, key);
            }
        }
    }
}

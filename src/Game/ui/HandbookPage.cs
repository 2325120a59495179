using System.Globalization;
using System.Text;
using cfg;

namespace FGUI.Controller;

/// <summary>
/// The texts of one handbook page, read from the tables: the level value's name and the level table (card levels,
/// then plant levels, whose value name wins), and the skill list (card skills, then plant skills, a level heading
/// wherever the level changes within a group). Every line ends with a line break.
/// </summary>
public sealed class HandbookPage
{
    public const int FirstId = 1001;
    public const int LastId = 1008;

    private HandbookPage(CardEntity card, string valueName, string levels, string skills)
    {
        Card = card;
        ValueName = valueName;
        Levels = levels;
        Skills = skills;
    }

    public CardEntity Card { get; }

    /// <summary>The name of the level value, or null when the kind has no levels.</summary>
    public string ValueName { get; }

    public string Levels { get; }
    public string Skills { get; }

    /// <summary>The page of card and plant <paramref name="id"/>; a missing card or plant record is a table error.</summary>
    public static HandbookPage Read(Tables tables, int id)
    {
        var card = tables.Card.GetOrDefault(id) ?? throw Missing("card", id, cfg.qor.Card.FileName);
        _ = tables.Plant.GetOrDefault(id) ?? throw Missing("plant", id, cfg.qor.Plant.FileName);
        var cardLevels = tables.CardLevel.DataList.Where(r => r.Id == id).ToList();
        var plantLevels = tables.PlantLevel.DataList.Where(r => r.Id == id).ToList();
        string valueName = null;
        var levels = new StringBuilder();
        foreach (var group in new IReadOnlyList<LevelRowRecord>[] { cardLevels, plantLevels })
        {
            if (group.Count == 0) continue;
            valueName = group[0].Value1Name;
            foreach (var row in group) levels.Append(Number(row.Level)).Append("级：").Append(Number(row.Value1)).Append('\n');
        }
        var skills = new StringBuilder();
        AppendSkills(skills, tables.CardSkill.DataList.Where(r => r.Id == id));
        AppendSkills(skills, tables.PlantSkill.DataList.Where(r => r.Id == id));
        return new HandbookPage(card, valueName, levels.ToString(), skills.ToString());
    }

    /// <summary>The id after <paramref name="id"/>, from the last back to the first.</summary>
    public static int Next(int id) => id >= LastId ? FirstId : id + 1;

    /// <summary>The id before <paramref name="id"/>, from the first round to the last.</summary>
    public static int Previous(int id) => id - 1 > FirstId - 1 ? id - 1 : LastId;

    private static void AppendSkills(StringBuilder text, IEnumerable<SkillRowRecord> group)
    {
        int? level = null;
        foreach (var skill in group)
        {
            if (skill.Level != level) text.Append('[').Append(Number(skill.Level)).Append("级技能]\n");
            level = skill.Level;
            text.Append(skill.Name).Append('：').Append(skill.MinuteDesc).Append('\n');
        }
    }

    private static TableException Missing(string what, int id, string table) =>
        new($"the handbook has a page for {what} {id}, which the table lacks", "id", file: table + ".json");

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}

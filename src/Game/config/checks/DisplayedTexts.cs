/*
 * Gathers the on-screen strings of the tables as one lazy sequence, which FontCoverageRule walks
 * to look for characters the font cannot draw. Fields yields one inner sequence per column and Of
 * flattens them, so values come column by column, not record by record. Each value carries its
 * file, record position and JSON key, so that a problem can point at it. A text column that Fields
 * does not list is not checked by that rule.
 */
using cfg.qor;
using cfg.qor.level;

namespace cfg.checks;

/// <summary>Every text of the tables that the player reads on screen.</summary>
internal static class DisplayedTexts
{
    /// <summary>
    /// Nothing is read until the caller enumerates, and a second enumeration reads the tables
    /// again.
    /// </summary>
    public static IEnumerable<FieldValue<string>> Of(Tables tables) => Fields(tables).SelectMany(field => field);

    /// <summary>
    /// The key string only labels a value in a problem, while the lambda picks what is read. Change
    /// the two together, or a message will name the wrong column.
    /// </summary>
    private static IEnumerable<IEnumerable<FieldValue<string>>> Fields(Tables t)
    {
        yield return FieldValue<string>.Of(Card.FileName, t.Card.DataList, "name", r => r.Name);
        yield return FieldValue<string>.Of(Card.FileName, t.Card.DataList, "desc", r => r.Desc);
        yield return FieldValue<string>.Of(qor.Plant.FileName, t.Plant.DataList, "name", r => r.Name);
        yield return FieldValue<string>.Of(ZombieEquipment.FileName, t.ZombieEquipment.DataList, "name", r => r.Name);
        yield return FieldValue<string>.Of(qor.Zombie.FileName, t.Zombie.DataList, "name", r => r.Name);
        yield return FieldValue<string>.Of(GarvoSayNormal.FileName, t.GarvoSayNormal.DataList, "content", r => r.Content);
        yield return FieldValue<string>.Of(GarvoSayEffect.FileName, t.GarvoSayEffect.DataList, "content", r => r.Content);
        yield return FieldValue<string>.Of(GarvoSaySelect.FileName, t.GarvoSaySelect.DataList, "content", r => r.Content);
        yield return FieldValue<string>.Of(GarvoSaySelect.FileName, t.GarvoSaySelect.DataList, "option_a_title", r => r.OptionATitle);
        yield return FieldValue<string>.Of(GarvoSaySelect.FileName, t.GarvoSaySelect.DataList, "option_b_title", r => r.OptionBTitle);
        yield return FieldValue<string>.Of(GarvoSayOption.FileName, t.GarvoSayOption.DataList, "content", r => r.Content);
        yield return FieldValue<string>.Of(GarvoSayFixed.FileName, t.GarvoSayFixed.DataList, "content", r => r.Content);
        yield return FieldValue<string>.Of(GameDifficulty.FileName, t.GameDifficulty.DataList, "name", r => r.Name);
        yield return FieldValue<string>.Of(GameStrengthen.FileName, t.GameStrengthen.DataList, "name", r => r.Name);
        yield return FieldValue<string>.Of(GameStrengthen.FileName, t.GameStrengthen.DataList, "describe", r => r.Describe);
        // Both level tables are handled as read-only lists of LevelRowRecord, so one set of
        // lambdas serves them; the explicit tuple type of the array is what brings the two list
        // types together.
        foreach (var (table, rows) in new (string, IReadOnlyList<LevelRowRecord>)[]
                 { (PlantLevel.FileName, t.PlantLevel.DataList), (CardLevel.FileName, t.CardLevel.DataList) })
        {
            yield return FieldValue<string>.Of(table, rows, "value1_name", r => r.Value1Name);
            yield return FieldValue<string>.Of(table, rows, "value2_name", r => r.Value2Name);
            yield return FieldValue<string>.Of(table, rows, "value3_name", r => r.Value3Name);
            yield return FieldValue<string>.Of(table, rows, "value4_name", r => r.Value4Name);
            yield return FieldValue<string>.Of(table, rows, "value5_name", r => r.Value5Name);
        }
        // The same pairing for the two skill tables, through SkillRowRecord.
        foreach (var (table, rows) in new (string, IReadOnlyList<SkillRowRecord>)[]
                 { (PlantSkill.FileName, t.PlantSkill.DataList), (CardSkill.FileName, t.CardSkill.DataList) })
        {
            yield return FieldValue<string>.Of(table, rows, "name", r => r.Name);
            yield return FieldValue<string>.Of(table, rows, "simple_desc", r => r.SimpleDesc);
            yield return FieldValue<string>.Of(table, rows, "minute_desc", r => r.MinuteDesc);
        }
    }
}

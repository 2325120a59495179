/*
 * Checks the text that HandbookPage.Read assembles for one kind from the level and skill tables.
 * Level and Skill write single JSON rows, and Tables joins them into a table set in which the
 * named files are replaced and the others come from the shipped directory. The made-up tables also
 * hold rows of a second kind, which must not turn up on the page. Expected texts are compared
 * whole, so order, headings and line breaks all count.
 */
using System.Text.Json;
using FGUI.Controller;
using Game.Tests.Config;

namespace Game.Tests.MainMenu;

/// <summary>The handbook's level table and skill list, read from small made-up tables.</summary>
public class HandbookPageTests
{
    /// <summary>
    /// In this raw string double braces mark the inserted values and single braces are plain JSON.
    /// The number is written with the invariant culture, since a decimal comma such as 7,5 would
    /// break the JSON.
    /// </summary>
    private static string Level(int id, int level, string name, float value) =>
        $$"""{"id": {{id}}, "level": {{level}}, "need_sun": 10, "value1_name": "{{name}}", "value1": {{value.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "value2_name": "", "value2": 0, "value3_name": "", "value3": 0, "value4_name": "", "value4": 0, "value5_name": "", "value5": 0}""";

    private static string Skill(int id, int level, int index, string name) =>
        $$"""{"id": {{id}}, "level": {{level}}, "index": {{index}}, "name": "{{name}}", "simple_desc": "短", "minute_desc": "{{name}}的说明", "value1": 0, "value2": 0, "value3": 0, "cool_down": 0}""";

    /// <summary>
    /// File names are given without the .json ending, both as keys here and by the loader. A name
    /// given twice makes ToDictionary throw.
    /// </summary>
    private static cfg.Tables Tables(params (string File, string[] Rows)[] replaced)
    {
        var files = replaced.ToDictionary(r => r.File, r => "[" + string.Join(",", r.Rows) + "]");
        return new cfg.Tables(name => JsonDocument.Parse(files.TryGetValue(name, out var text)
            ? text
            : File.ReadAllText(Path.Combine(ShippedTables.Directory, name + ".json"))).RootElement);
    }

    /// <summary>
    /// Two rows of 1001 share level 2 and must come under one heading; the row of 1002 must be
    /// skipped.
    /// </summary>
    private static readonly (string, string[]) CardSkills = (cfg.qor.level.CardSkill.FileName, new[]
    {
        Skill(1001, 2, 0, "甲"), Skill(1001, 2, 1, "乙"), Skill(1002, 2, 0, "别家"), Skill(1001, 4, 0, "丙"),
    });

    /// <summary>
    /// Level 4 occurs in CardSkills too, so the page meets the same level from both tables.
    /// </summary>
    private static readonly (string, string[]) PlantSkills = (cfg.qor.level.PlantSkill.FileName, new[] { Skill(1001, 4, 0, "丁"), Skill(1001, 6, 0, "戊") });

    [Fact]
    public void Card_levels_come_first_and_the_plant_levels_name_the_value()
    {
        var tables = Tables(
            (cfg.qor.level.CardLevel.FileName, new[] { Level(1001, 0, "冷却", 7.5f), Level(1002, 0, "别家", 1), Level(1001, 1, "冷却", 7) }),
            (cfg.qor.level.PlantLevel.FileName, new[] { Level(1001, 0, "间隔", 24), Level(1001, 1, "间隔", 22.25f) }),
            CardSkills, PlantSkills);

        var page = HandbookPage.Read(tables, 1001);

        Assert.Equal("间隔", page.ValueName);
        // Card rows precede plant rows and each table starts again at level 0. Whole values carry
        // no decimals: 7 and 24, beside 7.5 and 22.25.
        Assert.Equal("0级：7.5\n1级：7\n0级：24\n1级：22.25\n", page.Levels);
    }

    [Fact]
    public void A_kind_with_card_levels_only_names_the_card_value()
    {
        var tables = Tables(
            (cfg.qor.level.CardLevel.FileName, new[] { Level(1001, 0, "冷却", 30), Level(1001, 1, "冷却", 28.5f) }),
            (cfg.qor.level.PlantLevel.FileName, new[] { Level(1002, 0, "别家", 1) }),
            CardSkills, PlantSkills);

        var page = HandbookPage.Read(tables, 1001);

        // Plant levels exist here, but only for 1002, so the name falls back to the card's.
        Assert.Equal("冷却", page.ValueName);
        Assert.Equal("0级：30\n1级：28.5\n", page.Levels);
    }

    [Theory]
    [InlineData("qor_card", "qor_card.json")]
    [InlineData("qor_plant", "qor_plant.json")]
    public void A_page_whose_kind_a_table_lacks_names_the_table(string table, string file)
    {
        var shipped = JsonDocument.Parse(File.ReadAllText(Path.Combine(ShippedTables.Directory, table + ".json"))).RootElement;
        // Only kind 1008 is taken out, and only from one table, so the exception has to name that
        // table and not the other one.
        var kept = shipped.EnumerateArray().Where(r => r.GetProperty("id").GetInt32() != 1008).Select(r => r.GetRawText()).ToArray();
        var tables = Tables((table, kept));

        var e = Assert.Throws<cfg.TableException>(() => HandbookPage.Read(tables, 1008));

        Assert.StartsWith(file, e.Message);
        Assert.Contains("1008", e.Message);
    }

    [Fact]
    public void Each_skill_group_heads_its_levels_afresh()
    {
        var tables = Tables(CardSkills, PlantSkills);

        var page = HandbookPage.Read(tables, 1001);

        // The level 4 heading appears twice because card skills and plant skills are grouped
        // separately, even at an equal level.
        Assert.Equal("[2级技能]\n甲：甲的说明\n乙：乙的说明\n[4级技能]\n丙：丙的说明\n[4级技能]\n丁：丁的说明\n[6级技能]\n戊：戊的说明\n", page.Skills);
    }
}

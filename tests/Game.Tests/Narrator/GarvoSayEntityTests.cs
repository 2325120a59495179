/*
 * Checks how a configuration record becomes a GarvoSayEntity, including the defaults filled in for
 * empty fields. Small JSON records are built by hand, wrapped in the generated record types and
 * passed to the matching CreateGarvoSay overload. Questions also have their references resolved
 * against the shipped tables first, because their answers point to reply records.
 */
using System.Text.Json;
using cfg;
using Garvo.Entity;
using Garvo.Enum;

namespace Game.Tests.Narrator;

public class GarvoSayEntityTests
{
    /// <summary>
    /// Read once and shared by the tests; an error while reading fails the test run instead of
    /// leaving half-filled tables.
    /// </summary>
    private static readonly Tables Shipped = ZarloUtils.Read(Config.ShippedTables.Directory, e => Assert.Fail(e));
    private static JsonElement Record(string fields) => JsonDocument.Parse("{" + fields + "}").RootElement;

    /// <summary>
    /// The numbers at the end reappear as enum values in the assertions: next_type 1 is Effect,
    /// next_trigger 2 is TypeQueue and grade_type 2 is Bad.
    /// </summary>
    private static string Line(int id, int groupId, string soundName) =>
        $"\"id\": {id}, \"group_id\": {groupId}, \"content\": \"说{id}\", \"sound_name\": \"{soundName}\", \"repeatable\": false, "
        + "\"skin_name\": \"Up\", \"next_group_id\": 7, \"next_type\": 1, \"next_trigger\": 2, \"grade_type\": 2";

    private static GarvoSayEntity Question(string titleA, string titleB, int optionAId, int optionBId)
    {
        var record = new GarvoSaySelectEntity(Record(Line(50, 0, "") + $", \"limit_time\": 8, \"option_a_title\": \"{titleA}\", "
            + $"\"option_b_title\": \"{titleB}\", \"option_a_id\": {optionAId}, \"option_b_id\": {optionBId}, \"default_option\": true"));
        // Has to come before the conversion, which gets the reply groups through the resolved
        // references.
        record.ResolveRef(Shipped);
        return GarvoSayEntity.CreateGarvoSay(record);
    }

    public static TheoryData<string, int, int, string, SayType> Lines => new()
    {
        // table, group id, expected group, sound name, expected type
        { "normal", 0, 31, "", SayType.Normal },
        { "effect", 12, 12, "hum", SayType.Effect },
        { "option", 0, 31, "hum", SayType.Option },
        { "fixed", 5, 5, "", SayType.Fixed },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_line_without_group_is_its_own_group_and_without_sound_name_sounds_by_its_id(
        string table, int groupId, int expectedGroup, string soundName, SayType type)
    {
        var json = Record(Line(31, groupId, soundName));
        var line = table switch
        {
            "normal" => GarvoSayEntity.CreateGarvoSay(new GarvoSayNormalEntity(json)),
            "effect" => GarvoSayEntity.CreateGarvoSay(new GarvoSayEffectEntity(json)),
            "option" => GarvoSayEntity.CreateGarvoSay(new GarvoSayOptionEntity(json)),
            _ => GarvoSayEntity.CreateGarvoSay(new GarvoSayFixedEntity(json)),
        };

        Assert.Equal((31, expectedGroup, type), (line.id, line.groupId, line.type));
        // An empty name falls back to the id as text, so id 31 gives "31", while "hum" is kept.
        Assert.Equal(soundName == "" ? "31" : soundName, line.soundName);
        Assert.Equal(("说31", false, "Up"), (line.content, line.repeatable, line.skinName));
        Assert.Equal((7, SayType.Effect, NextTrigger.TypeQueue, GradeType.Bad), (line.nextGroupId, line.nextType, line.nextTrigger, line.gradeType));
        // These fields belong to questions; the other four kinds of line leave them at zero or
        // null.
        Assert.Equal((0f, 0, 0, null), (line.limitTime, line.optionAGroupId, line.optionBGroupId, line.optionATitle));
    }

    [Fact]
    public void A_question_without_answer_texts_offers_yes_and_no()
    {
        var reply = Shipped.GarvoSayOption.DataList[0].Id;

        var line = Question("", "", reply, reply);

        Assert.Equal(("是", "否"), (line.optionATitle, line.optionBTitle));
        Assert.Equal((SayType.Select, 50, "50"), (line.type, line.groupId, line.soundName));
        Assert.Equal((8f, true), (line.limitTime, line.defaultOption));
    }

    [Fact]
    public void An_answer_naming_no_reply_record_has_no_reply_group()
    {
        var reply = Shipped.GarvoSayOption.DataList[0].Id;
        // One above the highest id cannot match a record, whatever the shipped table holds. The
        // other answer is valid, which shows that one bad reference does not spoil both.
        var missing = Shipped.GarvoSayOption.DataList.Max(o => o.Id) + 1;

        var line = Question("来", "不来", missing, reply);

        Assert.Equal(("来", "不来"), (line.optionATitle, line.optionBTitle));
        Assert.Equal((0, reply), (line.optionAGroupId, line.optionBGroupId));
    }

    [Fact]
    public void A_missing_record_gives_no_line()
    {
        // The casts pick the overload, since a bare null would fit several of them.
        Assert.Null(GarvoSayEntity.CreateGarvoSay((GarvoSayNormalEntity)null));
        Assert.Null(GarvoSayEntity.CreateGarvoSay((GarvoSaySelectEntity)null));
    }
}

using System.Text.Json;

namespace cfg;

/// <summary>A question with two answers.</summary>
public sealed class GarvoSaySelectEntity : ConfigRecord
{
    public const int TypeId = -1891151911;

    public GarvoSaySelectEntity(JsonElement record)
    {
        Id = RecordReader.ReadInt(record, "id");
        GroupId = RecordReader.ReadInt(record, "group_id");
        Content = RecordReader.ReadString(record, "content");
        SoundName = RecordReader.ReadString(record, "sound_name");
        Repeatable = RecordReader.ReadBool(record, "repeatable");
        SkinName = RecordReader.ReadString(record, "skin_name");
        LimitTime = RecordReader.ReadFloat(record, "limit_time");
        OptionATitle = RecordReader.ReadString(record, "option_a_title");
        OptionBTitle = RecordReader.ReadString(record, "option_b_title");
        OptionAId = RecordReader.ReadInt(record, "option_a_id");
        OptionBId = RecordReader.ReadInt(record, "option_b_id");
        DefaultOption = RecordReader.ReadBool(record, "default_option");
        NextGroupId = RecordReader.ReadInt(record, "next_group_id");
        NextType = RecordReader.ReadEnum<qor.GarvoSayType>(record, "next_type");
        NextTrigger = RecordReader.ReadEnum<qor.GarvoNextType>(record, "next_trigger");
        GradeType = RecordReader.ReadEnum<qor.GarvoGradeType>(record, "grade_type");
    }

    /// <summary>Record id; the table key.</summary>
    public int Id { get; }

    /// <summary>Group of lines the line belongs to.</summary>
    public int GroupId { get; }

    /// <summary>The spoken text.</summary>
    public string Content { get; }

    /// <summary>Voice clip name.</summary>
    public string SoundName { get; }

    /// <summary>The line may be spoken more than once.</summary>
    public bool Repeatable { get; }

    /// <summary>Name of the narrator's look for the line.</summary>
    public string SkinName { get; }

    /// <summary>Seconds the player has to answer.</summary>
    public float LimitTime { get; }

    /// <summary>Caption of answer A.</summary>
    public string OptionATitle { get; }

    /// <summary>Caption of answer B.</summary>
    public string OptionBTitle { get; }

    /// <summary>Id of the reply record of answer A.</summary>
    public int OptionAId { get; }

    /// <summary>The record named by OptionAId, or null; set by ResolveRef.</summary>
    public GarvoSayOptionEntity OptionAId_Ref { get; private set; }

    /// <summary>Id of the reply record of answer B.</summary>
    public int OptionBId { get; }

    /// <summary>The record named by OptionBId, or null; set by ResolveRef.</summary>
    public GarvoSayOptionEntity OptionBId_Ref { get; private set; }

    /// <summary>True: answer A is taken when time runs out.</summary>
    public bool DefaultOption { get; }

    /// <summary>Group of the line that follows.</summary>
    public int NextGroupId { get; }

    /// <summary>Table of the line that follows.</summary>
    public qor.GarvoSayType NextType { get; }

    /// <summary>When the following line is spoken.</summary>
    public qor.GarvoNextType NextTrigger { get; }

    /// <summary>Whether the line is good, bad or neutral for the player.</summary>
    public qor.GarvoGradeType GradeType { get; }

    public static GarvoSaySelectEntity DeserializeGarvoSaySelectEntity(JsonElement record) => new(record);

    public override void ResolveRef(Tables tables)
    {
        OptionAId_Ref = tables.GarvoSayOption.GetOrDefault(OptionAId);
        OptionBId_Ref = tables.GarvoSayOption.GetOrDefault(OptionBId);
    }

    public override int GetTypeId() => TypeId;

    public override string ToString() =>
        new RecordText().Add("id", Id).Add("groupId", GroupId).Add("content", Content).Add("soundName", SoundName)
            .Add("repeatable", Repeatable).Add("skinName", SkinName).Add("limitTime", LimitTime)
            .Add("optionATitle", OptionATitle).Add("optionBTitle", OptionBTitle).Add("optionAId", OptionAId)
            .Add("optionBId", OptionBId).Add("defaultOption", DefaultOption).Add("nextGroupId", NextGroupId)
            .Add("nextType", NextType).Add("nextTrigger", NextTrigger).Add("gradeType", GradeType).ToString();
}

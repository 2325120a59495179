using System.Text.Json;

namespace cfg;

/// <summary>The layout shared by the narrator's plain line tables.</summary>
public abstract class GarvoLineRecord : ConfigRecord
{
    protected GarvoLineRecord(JsonElement record)
    {
        Id = RecordReader.ReadInt(record, "id");
        GroupId = RecordReader.ReadInt(record, "group_id");
        Content = RecordReader.ReadString(record, "content");
        SoundName = RecordReader.ReadString(record, "sound_name");
        Repeatable = RecordReader.ReadBool(record, "repeatable");
        SkinName = RecordReader.ReadString(record, "skin_name");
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

    /// <summary>Group of the line that follows.</summary>
    public int NextGroupId { get; }

    /// <summary>Table of the line that follows.</summary>
    public qor.GarvoSayType NextType { get; }

    /// <summary>When the following line is spoken.</summary>
    public qor.GarvoNextType NextTrigger { get; }

    /// <summary>Whether the line is good, bad or neutral for the player.</summary>
    public qor.GarvoGradeType GradeType { get; }

    public override string ToString() =>
        new RecordText().Add("id", Id).Add("groupId", GroupId).Add("content", Content).Add("soundName", SoundName)
            .Add("repeatable", Repeatable).Add("skinName", SkinName).Add("nextGroupId", NextGroupId)
            .Add("nextType", NextType).Add("nextTrigger", NextTrigger).Add("gradeType", GradeType).ToString();
}

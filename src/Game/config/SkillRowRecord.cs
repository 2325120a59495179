using System.Text.Json;

namespace cfg;

/// <summary>A skill offered at a level.</summary>
public abstract class SkillRowRecord : ConfigRecord
{
    protected SkillRowRecord(JsonElement record)
    {
        Id = RecordReader.ReadInt(record, "id");
        Level = RecordReader.ReadInt(record, "level");
        Index = RecordReader.ReadInt(record, "index");
        Name = RecordReader.ReadString(record, "name");
        SimpleDesc = RecordReader.ReadString(record, "simple_desc");
        MinuteDesc = RecordReader.ReadString(record, "minute_desc");
        Value1 = RecordReader.ReadFloat(record, "value1");
        Value2 = RecordReader.ReadFloat(record, "value2");
        Value3 = RecordReader.ReadFloat(record, "value3");
        CoolDown = RecordReader.ReadFloat(record, "cool_down");
    }

    /// <summary>Plant or card id (not unique in the table).</summary>
    public int Id { get; }

    /// <summary>Level at which the skill is offered.</summary>
    public int Level { get; }

    /// <summary>Position among the skills of the same id and level.</summary>
    public int Index { get; }

    /// <summary>Skill name.</summary>
    public string Name { get; }

    /// <summary>Short description.</summary>
    public string SimpleDesc { get; }

    /// <summary>Full description.</summary>
    public string MinuteDesc { get; }

    /// <summary>First parameter.</summary>
    public float Value1 { get; }

    /// <summary>Second parameter.</summary>
    public float Value2 { get; }

    /// <summary>Third parameter.</summary>
    public float Value3 { get; }

    /// <summary>Cooldown in seconds (super skills).</summary>
    public float CoolDown { get; }

    public override string ToString() =>
        new RecordText().Add("id", Id).Add("level", Level).Add("index", Index).Add("name", Name)
            .Add("simpleDesc", SimpleDesc).Add("minuteDesc", MinuteDesc).Add("value1", Value1).Add("value2", Value2)
            .Add("value3", Value3).Add("coolDown", CoolDown).ToString();
}

using System.Text.Json;

namespace cfg;

/// <summary>One level of one plant or card.</summary>
public abstract class LevelRowRecord : ConfigRecord
{
    protected LevelRowRecord(JsonElement record)
    {
        Id = RecordReader.ReadInt(record, "id");
        Level = RecordReader.ReadInt(record, "level");
        NeedSun = RecordReader.ReadInt(record, "need_sun");
        Value1Name = RecordReader.ReadString(record, "value1_name");
        Value1 = RecordReader.ReadFloat(record, "value1");
        Value2Name = RecordReader.ReadString(record, "value2_name");
        Value2 = RecordReader.ReadFloat(record, "value2");
        Value3Name = RecordReader.ReadString(record, "value3_name");
        Value3 = RecordReader.ReadFloat(record, "value3");
        Value4Name = RecordReader.ReadString(record, "value4_name");
        Value4 = RecordReader.ReadFloat(record, "value4");
        Value5Name = RecordReader.ReadString(record, "value5_name");
        Value5 = RecordReader.ReadFloat(record, "value5");
    }

    /// <summary>Plant or card id (not unique in the table).</summary>
    public int Id { get; }

    /// <summary>The level this row describes.</summary>
    public int Level { get; }

    /// <summary>Sun needed for an attempt at this level.</summary>
    public int NeedSun { get; }

    /// <summary>Label of Value1.</summary>
    public string Value1Name { get; }

    /// <summary>Value 1 at this level.</summary>
    public float Value1 { get; }

    /// <summary>Label of Value2.</summary>
    public string Value2Name { get; }

    /// <summary>Value 2 at this level.</summary>
    public float Value2 { get; }

    /// <summary>Label of Value3.</summary>
    public string Value3Name { get; }

    /// <summary>Value 3 at this level.</summary>
    public float Value3 { get; }

    /// <summary>Label of Value4.</summary>
    public string Value4Name { get; }

    /// <summary>Value 4 at this level.</summary>
    public float Value4 { get; }

    /// <summary>Label of Value5.</summary>
    public string Value5Name { get; }

    /// <summary>Value 5 at this level.</summary>
    public float Value5 { get; }

    public override string ToString() =>
        new RecordText().Add("id", Id).Add("level", Level).Add("needSun", NeedSun).Add("value1Name", Value1Name)
            .Add("value1", Value1).Add("value2Name", Value2Name).Add("value2", Value2).Add("value3Name", Value3Name)
            .Add("value3", Value3).Add("value4Name", Value4Name).Add("value4", Value4).Add("value5Name", Value5Name)
            .Add("value5", Value5).ToString();
}

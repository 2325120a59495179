using System.Text.Json;

namespace cfg;

/// <summary>The success chance of a level-up attempt made at one level.</summary>
public sealed class PlantLevelProbabilityEntity : ConfigRecord
{
    public const int TypeId = 1397900671;

    public PlantLevelProbabilityEntity(JsonElement record)
    {
        Level = RecordReader.ReadInt(record, "level");
        Probability = RecordReader.ReadFloat(record, "probability");
    }

    /// <summary>The level; the table key.</summary>
    public int Level { get; }

    /// <summary>Chance of success.</summary>
    public float Probability { get; }

    public static PlantLevelProbabilityEntity DeserializePlantLevelProbabilityEntity(JsonElement record) => new(record);

    public override int GetTypeId() => TypeId;

    public override string ToString() =>
        new RecordText().Add("level", Level).Add("probability", Probability).ToString();
}

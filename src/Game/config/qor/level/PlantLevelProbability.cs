/*
 * Builds a table keyed by each record's Level from a JSON root, passing the base class the
 * deserializer, the key selector and the key's name.
 */
using System.Text.Json;

namespace cfg.qor.level;

/// <summary>The records of "qor_level_plantlevelprobability", by level.</summary>
public sealed class PlantLevelProbability : MapTable<PlantLevelProbabilityEntity>
{
    public const string FileName = "qor_level_plantlevelprobability";

    public PlantLevelProbability(JsonElement root) : base(root, PlantLevelProbabilityEntity.DeserializePlantLevelProbabilityEntity, r => r.Level, "level") { }

    protected override string TableName => FileName;
}

/*
 * Gives plant skills their own record type and id, and leaves reading the JSON to the
 * SkillRowRecord constructor.
 */
using System.Text.Json;

namespace cfg;

/// <summary>A skill of a plant kind.</summary>
public sealed class PlantSkillEntity : SkillRowRecord
{
    public const int TypeId = -989345207;

    public PlantSkillEntity(JsonElement record) : base(record) { }

    public static PlantSkillEntity DeserializePlantSkillEntity(JsonElement record) => new(record);

    public override int GetTypeId() => TypeId;
}

/*
 * Gives plant levels their own record type and id, while the LevelRowRecord constructor reads all
 * the fields.
 */
using System.Text.Json;

namespace cfg;

/// <summary>One level of one plant kind.</summary>
public sealed class PlantLevelEntity : LevelRowRecord
{
    public const int TypeId = -1453348548;

    public PlantLevelEntity(JsonElement record) : base(record) { }

    public static PlantLevelEntity DeserializePlantLevelEntity(JsonElement record) => new(record);

    public override int GetTypeId() => TypeId;
}

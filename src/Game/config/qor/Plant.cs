/*
 * Reads the plant records through MapTable, keyed by Id, the same id that the matching card has.
 */
using System.Text.Json;

namespace cfg.qor;

/// <summary>The records of "qor_plant", by id.</summary>
public sealed class Plant : MapTable<PlantEntity>
{
    public const string FileName = "qor_plant";

    public Plant(JsonElement root) : base(root, PlantEntity.DeserializePlantEntity, r => r.Id, "id") { }

    protected override string TableName => FileName;
}

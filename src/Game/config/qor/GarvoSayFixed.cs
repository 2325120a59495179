/*
 * Reads the fixed lines through MapTable, keyed by Id; BehaviourLinesRule expects ids 100 to 700
 * in steps of 100.
 */
using System.Text.Json;

namespace cfg.qor;

/// <summary>The records of "qor_garvosayfixed", by id.</summary>
public sealed class GarvoSayFixed : MapTable<GarvoSayFixedEntity>
{
    public const string FileName = "qor_garvosayfixed";

    public GarvoSayFixed(JsonElement root) : base(root, GarvoSayFixedEntity.DeserializeGarvoSayFixedEntity, r => r.Id, "id") { }

    protected override string TableName => FileName;
}

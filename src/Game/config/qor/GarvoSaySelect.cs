/*
 * Reads the questions through MapTable, keyed by Id; BehaviourLinesRule expects ids 100 to 1800 in
 * steps of 100.
 */
using System.Text.Json;

namespace cfg.qor;

/// <summary>The records of "qor_garvosayselect", by id.</summary>
public sealed class GarvoSaySelect : MapTable<GarvoSaySelectEntity>
{
    public const string FileName = "qor_garvosayselect";

    public GarvoSaySelect(JsonElement root) : base(root, GarvoSaySelectEntity.DeserializeGarvoSaySelectEntity, r => r.Id, "id") { }

    protected override string TableName => FileName;
}

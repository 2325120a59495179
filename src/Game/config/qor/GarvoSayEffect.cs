/*
 * Reads the effect lines through MapTable, keyed by Id; LineGroups.Of derives their groups
 * separately, since several lines may share one.
 */
using System.Text.Json;

namespace cfg.qor;

/// <summary>The records of "qor_garvosayeffect", by id.</summary>
public sealed class GarvoSayEffect : MapTable<GarvoSayEffectEntity>
{
    public const string FileName = "qor_garvosayeffect";

    public GarvoSayEffect(JsonElement root) : base(root, GarvoSayEffectEntity.DeserializeGarvoSayEffectEntity, r => r.Id, "id") { }

    protected override string TableName => FileName;
}

/*
 * Reads the normal narrator lines through MapTable, keyed by Id; DisplayedTexts passes their
 * content on to the font check.
 */
using System.Text.Json;

namespace cfg.qor;

/// <summary>The records of "qor_garvosaynormal", by id.</summary>
public sealed class GarvoSayNormal : MapTable<GarvoSayNormalEntity>
{
    public const string FileName = "qor_garvosaynormal";

    public GarvoSayNormal(JsonElement root) : base(root, GarvoSayNormalEntity.DeserializeGarvoSayNormalEntity, r => r.Id, "id") { }

    protected override string TableName => FileName;
}

using System.Text.Json;

namespace cfg;

/// <summary>A reply to an answer of a question.</summary>
public sealed class GarvoSayOptionEntity : GarvoLineRecord
{
    public const int TypeId = 1792697490;

    public GarvoSayOptionEntity(JsonElement record) : base(record) { }

    public static GarvoSayOptionEntity DeserializeGarvoSayOptionEntity(JsonElement record) => new(record);

    public override int GetTypeId() => TypeId;
}

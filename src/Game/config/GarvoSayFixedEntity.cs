using System.Text.Json;

namespace cfg;

/// <summary>A line spoken only when a behaviour asks for it.</summary>
public sealed class GarvoSayFixedEntity : GarvoLineRecord
{
    public const int TypeId = 680916317;

    public GarvoSayFixedEntity(JsonElement record) : base(record) { }

    public static GarvoSayFixedEntity DeserializeGarvoSayFixedEntity(JsonElement record) => new(record);

    public override int GetTypeId() => TypeId;
}

using System.Text.Json;

namespace cfg;

/// <summary>A line the narrator says for its own sake.</summary>
public sealed class GarvoSayNormalEntity : GarvoLineRecord
{
    public const int TypeId = 514194308;

    public GarvoSayNormalEntity(JsonElement record) : base(record) { }

    public static GarvoSayNormalEntity DeserializeGarvoSayNormalEntity(JsonElement record) => new(record);

    public override int GetTypeId() => TypeId;
}

/*
 * Separates battle-changing lines from the other narrator tables by type and id alone;
 * GarvoLineRecord reads and prints the fields.
 */
using System.Text.Json;

namespace cfg;

/// <summary>A line whose behaviour changes the battle.</summary>
public sealed class GarvoSayEffectEntity : GarvoLineRecord
{
    public const int TypeId = -21213010;

    public GarvoSayEffectEntity(JsonElement record) : base(record) { }

    public static GarvoSayEffectEntity DeserializeGarvoSayEffectEntity(JsonElement record) => new(record);

    public override int GetTypeId() => TypeId;
}

/*
 * Carries no state beyond that of ZombieTurnRecord; GetTypeId is what tells it from the other two
 * wave classes.
 */
using System.Text.Json;

namespace cfg;

/// <summary>A wave of the straight-to-the-boss battle.</summary>
public sealed class ZombieTurnEntity2 : ZombieTurnRecord
{
    public const int TypeId = -297019572;

    public ZombieTurnEntity2(JsonElement record) : base(record) { }

    public static ZombieTurnEntity2 DeserializeZombieTurnEntity2(JsonElement record) => new(record);

    public override int GetTypeId() => TypeId;
}

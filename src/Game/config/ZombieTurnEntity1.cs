/*
 * Adds a factory and its own type id to ZombieTurnRecord, whose constructor reads all the fields
 * from the JSON object.
 */
using System.Text.Json;

namespace cfg;

/// <summary>A wave of the three-wave battle.</summary>
public sealed class ZombieTurnEntity1 : ZombieTurnRecord
{
    public const int TypeId = -297019573;

    public ZombieTurnEntity1(JsonElement record) : base(record) { }

    public static ZombieTurnEntity1 DeserializeZombieTurnEntity1(JsonElement record) => new(record);

    public override int GetTypeId() => TypeId;
}

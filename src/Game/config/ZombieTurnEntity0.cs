/*
 * Leaves reading and printing of the fields to ZombieTurnRecord, adding a factory and a type id
 * unlike its siblings'.
 */
using System.Text.Json;

namespace cfg;

/// <summary>A wave of the six-wave battle.</summary>
public sealed class ZombieTurnEntity0 : ZombieTurnRecord
{
    public const int TypeId = -297019574;

    public ZombieTurnEntity0(JsonElement record) : base(record) { }

    public static ZombieTurnEntity0 DeserializeZombieTurnEntity0(JsonElement record) => new(record);

    public override int GetTypeId() => TypeId;
}

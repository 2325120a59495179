/*
 * Gives card levels their own record type and id, while the LevelRowRecord constructor reads all
 * the fields.
 */
using System.Text.Json;

namespace cfg;

/// <summary>One level of one card.</summary>
public sealed class CardLevelEntity : LevelRowRecord
{
    public const int TypeId = 110629687;

    public CardLevelEntity(JsonElement record) : base(record) { }

    public static CardLevelEntity DeserializeCardLevelEntity(JsonElement record) => new(record);

    public override int GetTypeId() => TypeId;
}

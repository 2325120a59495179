/*
 * Gives card skills their own record type and id, and leaves reading the JSON to the
 * SkillRowRecord constructor.
 */
using System.Text.Json;

namespace cfg;

/// <summary>A skill of a card.</summary>
public sealed class CardSkillEntity : SkillRowRecord
{
    public const int TypeId = 574633028;

    public CardSkillEntity(JsonElement record) : base(record) { }

    public static CardSkillEntity DeserializeCardSkillEntity(JsonElement record) => new(record);

    public override int GetTypeId() => TypeId;
}

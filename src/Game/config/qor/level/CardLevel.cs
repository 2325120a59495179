using System.Text.Json;

namespace cfg.qor.level;

/// <summary>The records of "qor_level_cardlevel" in file order.</summary>
public sealed class CardLevel : ListTable<CardLevelEntity>
{
    public const string FileName = "qor_level_cardlevel";

    public CardLevel(JsonElement root) : base(root, CardLevelEntity.DeserializeCardLevelEntity) { }
}

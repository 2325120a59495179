using System.Text.Json;

namespace cfg.qor.level;

/// <summary>The records of "qor_level_cardskill" in file order.</summary>
public sealed class CardSkill : ListTable<CardSkillEntity>
{
    public const string FileName = "qor_level_cardskill";

    public CardSkill(JsonElement root) : base(root, CardSkillEntity.DeserializeCardSkillEntity) { }
}

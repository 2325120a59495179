using CardSlot;
using Skill.Entity;

namespace Plant.Entity;

/// <summary>The rules the card-skill kinds share: their skills live on the tray's card of the same id.</summary>
public static class CardSkillRules
{
    /// <summary>The tray's card of the plant's kind; none outside a battle.</summary>
    public static CardEntity Card(PlantEntity plant) => CardSlotManager.Instance?.GetCardById(plant.id);

    public static bool Has(CardEntity card, SkillCoordinate at) => card != null && card.HasSkill(at);

    /// <summary>value1 of the card's skill at <paramref name="at"/>, or null when the card lacks it.</summary>
    public static float? Value1(CardEntity card, SkillCoordinate at) => card?.GetSkill(at)?.value1;
}

/*
 * Tells HandManager which action a click takes; None means an empty hand.
 */
namespace Hand.Enum;

public enum HandItemType
{
    None = 0,
    Plant = 1,
    Shovel = 2,
    LevelUpButton = 3,
}

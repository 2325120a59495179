using Engine.Core;
using Hand.Enum;

namespace Hand.Entity;

/// <summary>What the player's hand holds.</summary>
public sealed class HandItemEntity
{
    public HandItemType type;
    public GameObject item;
}

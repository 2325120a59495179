using Engine.Core;
using Hand.Enum;

namespace Hand.Entity;

/// <summary>What the player's hand holds.</summary>
public sealed class HandItemEntity
{
    public HandItemType type;
    public GameObject item;

    /// <summary>Empties the hand; what it held leaves the scene.</summary>
    public void Drop()
    {
        type = HandItemType.None;
        if (item == null) return;
        Component.Destroy(item);
        item = null;
    }
}

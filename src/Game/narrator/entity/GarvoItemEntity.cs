/*
 * Pairs a sprite with a flag; both methods set the two together.
 */
using Engine.Rendering;

namespace Garvo.Entity;

/// <summary>The picture of what the narrator holds.</summary>
public sealed class GarvoItemEntity
{
    public bool hasItem;
    public Sprite itemImg;

    public bool SetItem(Sprite itemImg)
    {
        this.itemImg = itemImg;
        // A null picture leaves the same state as RemoveItem, yet the call still returns true.
        hasItem = itemImg != null;
        return true;
    }

    public void RemoveItem()
    {
        hasItem = false;
        itemImg = null;
    }
}

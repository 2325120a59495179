using Engine.Core;

namespace Garvo.Manager;

/// <summary>The narrator's bans on the player's hand: planting, digging up and levelling up.</summary>
public sealed class GarvoBuffManager : SceneSingleton<GarvoBuffManager>
{
    public bool banPlace;
    public bool banShovel;
    public bool banLevelUp;
}

using Engine.Core;

namespace Garvo.Manager;

/// <summary>The narrator's manager. For now it holds what the bosses tell the narrator.</summary>
public sealed class GarvoManager : SceneSingleton<GarvoManager>
{
    /// <summary>A boss lives: the narrator's rolling attack is off.</summary>
    public bool disableBowling;
}

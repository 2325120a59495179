using Engine.Core;

namespace Garvo.Manager;

/// <summary>The narrator's manager. For now it holds its body, its line template and what the bosses tell it.</summary>
public sealed class GarvoManager : SceneSingleton<GarvoManager>
{
    /// <summary>The narrator's body (set in the scene).</summary>
    public GameObject garvoObj;

    /// <summary>Template of the object that carries a line's behaviour (set in the scene).</summary>
    public GameObject garvoFunctionObj;

    /// <summary>A boss lives: the narrator's rolling attack is off.</summary>
    public bool disableBowling;
}

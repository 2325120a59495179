using Engine.Core;

namespace Garvo.Manager;

/// <summary>The switch that lets the narrator's behaviour tree act; the battle turns it on once the narrator is on the lawn.</summary>
public sealed class GarvoBehaviorManager : SceneSingleton<GarvoBehaviorManager>
{
    public bool enabled;
}

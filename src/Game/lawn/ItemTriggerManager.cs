using Engine.Core;

namespace Grass.Manager;

/// <summary>The scene's owner of the lawn's cell triggers.</summary>
public sealed class ItemTriggerManager : SceneSingleton<ItemTriggerManager>
{
}

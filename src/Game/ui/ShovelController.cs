using Engine.Core;

namespace FGUI.Controller;

/// <summary>Marks the held shovel so the lawn's cells recognise it.</summary>
public sealed class ShovelController : Component
{
    public bool isGarvoHand;
}

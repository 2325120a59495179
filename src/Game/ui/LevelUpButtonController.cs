using Engine.Core;

namespace FGUI.Controller;

/// <summary>Marks the held level-up button so the lawn's cells recognise it.</summary>
public sealed class LevelUpButtonController : Component
{
    public bool isGarvoHand;
}

namespace Engine.UI;

/// <summary>What a transition track animates. Position and scale use both values, alpha and rotation the first.</summary>
public enum UiTransitionProperty
{
    Position,
    Scale,
    Alpha,
    Rotation,
}

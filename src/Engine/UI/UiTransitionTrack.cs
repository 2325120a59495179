using System.Numerics;

namespace Engine.UI;

/// <summary>One keyframed segment of a transition: a property of a target going from one value to another.</summary>
public readonly record struct UiTransitionTrack(
    UiObject Target, UiTransitionProperty Property, float Start, float Duration, Vector2 From, Vector2 To, UiEase Ease)
{
    public float End => Start + Duration;

    internal void Apply(float time)
    {
        var t = Duration <= 0f ? 1f : (time - Start) / Duration;
        var v = Vector2.Lerp(From, To, UiEasing.Apply(Ease, t));
        switch (Property)
        {
            case UiTransitionProperty.Position: Target.Position = v; break;
            case UiTransitionProperty.Scale: Target.SetScale(v.X, v.Y); break;
            case UiTransitionProperty.Alpha: Target.Alpha = v.X; break;
            case UiTransitionProperty.Rotation: Target.Rotation = v.X; break;
        }
    }
}

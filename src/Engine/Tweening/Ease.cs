namespace Engine.Tweening;

/// <summary>The shape of a tween's progress over its duration; new tweens use <see cref="Easing.Default"/>.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InSine,
    OutSine,
    InOutSine,
    OutBack,
}

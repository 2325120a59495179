namespace Engine.Animation;

/// <summary>How a track moves between two keys.</summary>
public enum Interpolation
{
    /// <summary>Straight line from one key to the next.</summary>
    Linear,

    /// <summary>Holds each key until the next one.</summary>
    Step,

    /// <summary>Eases in and out of every key (smoothstep).</summary>
    Smooth,
}

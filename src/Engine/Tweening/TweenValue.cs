namespace Engine.Tweening;

/// <summary>What a tween changes: reads its start when the tween begins, then applies eased progress.</summary>
internal abstract class TweenValue
{
    /// <summary>Called once, when the tween's delay is over.</summary>
    public abstract void Begin();

    /// <summary>Sets the target to the value at <paramref name="progress"/> (0 start, 1 end; eases may overshoot).</summary>
    public abstract void Apply(float progress, bool snapping);
}

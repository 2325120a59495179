namespace Engine.Tweening;

/// <summary>Advances every running tween of a host.</summary>
public sealed class TweenRunner
{
    internal void Tick(float deltaTime)
    {
    }

    /// <summary>Kills the tweens bound to <paramref name="target"/>.</summary>
    internal void KillTarget(object target)
    {
    }
}

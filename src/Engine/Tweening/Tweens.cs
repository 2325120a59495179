using Engine.Core;

namespace Engine.Tweening;

/// <summary>The tweens of the host running on this thread.</summary>
public static class Tweens
{
    private static TweenRunner? Runner => GameHost.Current?.Tweens;

    /// <summary>Kills, without completing, every tween bound to <paramref name="target"/>.</summary>
    public static void KillAll(object target) => Runner?.KillAll(target);

    public static bool IsTweening(object target) => Runner?.IsTweening(target) ?? false;

    /// <summary>A new empty sequence, killed with <paramref name="owner"/> when one is given.</summary>
    public static Sequence Sequence(object? owner = null) =>
        (Runner ?? throw new InvalidOperationException("tweens need a running game host, and none was made on this thread")).Sequence(owner);
}

using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tweening;

/// <summary>
/// Handle of a value animation bound to a target. Options chain (<c>sun.FadeTo(0, 0.3f).SetDelay(8).OnComplete(...)</c>);
/// a handle whose tween has ended (or a default one) is inert: options and kills do nothing. A tween made on a
/// destroyed target (or a disposed interface object) is never made. A tween inside a <see cref="Sequence"/> is
/// driven and killed by its sequence.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenState _state;
    private readonly int _version;

    internal Tween(TweenState state)
    {
        _state = state;
        _version = state.Version;
    }

    /// <summary>The live state behind this handle, or null once the tween has ended.</summary>
    internal TweenState? State => _state != null && _state.Version == _version ? _state : null;

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive => State != null;

    /// <summary>Active and past its delay: it is changing its target.</summary>
    public bool IsPlaying => State is { Started: true };

    public Tween SetEase(Ease ease)
    {
        if (State is { } s) s.Ease = ease;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> before reading the start value and moving.</summary>
    public Tween SetDelay(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        if (State is not { } s) return this;
        RequireOwnTiming(s);
        if (s.Started) throw new InvalidOperationException("the tween has already begun; its delay can no longer change");
        s.Delay = seconds;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times (-1: until killed), restarting or going back and forth.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (count == 0 || count < -1) throw new ArgumentOutOfRangeException(nameof(count), count, "loops must be -1 (forever) or at least 1");
        if (State is not { } s) return this;
        RequireOwnTiming(s);
        s.Loops = count;
        s.LoopType = type;
        return this;
    }

    /// <summary>Rounds the animated floats and vectors to whole units.</summary>
    public Tween SetSnapping(bool snapping = true)
    {
        if (State is { } s) s.Snapping = snapping;
        return this;
    }

    /// <summary>Runs once when the tween reaches its end, or when it is killed with completion; replaces an earlier one.</summary>
    public Tween OnComplete(Action? action)
    {
        if (State is { } s) s.Completed = action;
        return this;
    }

    /// <summary>
    /// Runs once whenever the tween ends: after <see cref="OnComplete"/> when it completes, alone when it is killed
    /// (by <see cref="Kill"/>, by its sequence or with its target). Replaces an earlier one.
    /// </summary>
    public Tween OnKill(Action? action)
    {
        if (State is { } s) s.Killed = action;
        return this;
    }

    /// <summary>
    /// Stops the tween where it is, or with <paramref name="complete"/> jumps to its end values and runs
    /// <see cref="OnComplete"/> first. Inside a sequence this acts on the whole sequence.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (State is not { } s) return;
        var root = s.Parent ?? s;
        if (complete) root.Complete();
        else root.End(false);
    }

    /// <summary>Animates a float of <paramref name="owner"/> through accessors; dies with <paramref name="owner"/>.</summary>
    public static Tween To(object owner, Func<float> get, Action<float> set, float end, float duration) =>
        Make(owner, new AccessorTweenValue<float>(get, set, end, TweenBlends.Float), duration);

    public static Tween To(object owner, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        Make(owner, new AccessorTweenValue<Vector3>(get, set, end, TweenBlends.Vector), duration);

    public static Tween To(object owner, Func<Color> get, Action<Color> set, Color end, float duration) =>
        Make(owner, new AccessorTweenValue<Color>(get, set, end, TweenBlends.Colour), duration);

    /// <summary>Adds <paramref name="delta"/> to a vector over the tween; several such tweens on one value add up.</summary>
    internal static Tween By(object owner, Func<Vector3> get, Action<Vector3> set, Vector3 delta, float duration) =>
        Make(owner, new VectorDeltaTweenValue(get, set, delta), duration);

    internal static Tween Make(object owner, TweenValue value, float duration)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentOutOfRangeException.ThrowIfNegative(duration);
        if (IsDestroyed(owner)) return default;
        return RunnerFor(owner).Create(owner, value, duration);
    }

    internal static bool IsDestroyed(object? target) => target switch
    {
        Component c => c.IsDestroyed,
        Transform t => t.GameObject.IsDestroyed,
        GameObject g => g.IsDestroyed,
        UiObject u => u.IsDisposed,
        _ => false,
    };

    private static TweenRunner RunnerFor(object owner)
    {
        var host = owner switch
        {
            Component c => c.HostOrNone,
            Transform t => t.GameObject.Scene?.Host,
            GameObject g => g.Scene?.Host,
            UiObject u => u.Root?.Host,
            _ => null,
        } ?? GameHost.Current;
        return host?.Tweens ?? throw new InvalidOperationException("tweens need a running game host, and none was made on this thread");
    }

    private static void RequireOwnTiming(TweenState s)
    {
        if (s.Parent != null) throw new InvalidOperationException("a tween in a sequence keeps the timing it joined with");
    }

    public bool Equals(Tween other) => ReferenceEquals(_state, other._state) && _version == other._version;
    public override bool Equals(object? obj) => obj is Tween t && Equals(t);
    public override int GetHashCode() => HashCode.Combine(_state, _version);
    public static bool operator ==(Tween a, Tween b) => a.Equals(b);
    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}

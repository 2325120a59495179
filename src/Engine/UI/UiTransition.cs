using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A named, keyframed animation of a component's children. Played forward, time runs from 0 to
/// <see cref="Duration"/>; backward, from <see cref="Duration"/> to 0. At any time every track that has begun
/// is applied in start order, so later keys win. The completion callback runs once, at the end of the play.
/// </summary>
public sealed class UiTransition : IUiAnimation
{
    private readonly List<UiTransitionTrack> _tracks = new();
    private Action? _onComplete;
    private bool _reversed;
    private float _time;
    private bool _ticking;

    public UiTransition(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }
    /// <summary>The component the transition was added to, or null before that.</summary>
    public UiComponent? Owner { get; internal set; }
    public bool Playing { get; private set; }
    public float Duration { get; private set; }

    /// <summary>Adds a track; <paramref name="start"/> and <paramref name="duration"/> are in seconds.</summary>
    public UiTransition Add(UiObject target, UiTransitionProperty property, float start, float duration,
        Vector2 from, Vector2 to, UiEase ease = UiEase.QuadOut)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (start < 0f || duration < 0f) throw new ArgumentOutOfRangeException(nameof(start), $"transition '{Name}': negative time");
        var track = new UiTransitionTrack(target, property, start, duration, from, to, ease);
        var i = _tracks.FindLastIndex(t => t.Start <= start) + 1;
        _tracks.Insert(i, track);
        Duration = MathF.Max(Duration, track.End);
        return this;
    }

    public UiTransition Add(UiObject target, UiTransitionProperty property, float start, float duration,
        float from, float to, UiEase ease = UiEase.QuadOut) =>
        Add(target, property, start, duration, new Vector2(from, from), new Vector2(to, to), ease);

    public void Play(Action? onComplete = null) => Begin(false, onComplete);
    public void PlayReverse(Action? onComplete = null) => Begin(true, onComplete);

    /// <summary>Ends a play at once on its final values, without its callback.</summary>
    public void Stop()
    {
        if (!Playing) return;
        Playing = false;
        _onComplete = null;
        ApplyAt(_reversed ? 0f : Duration);
    }

    UiObject? IUiAnimation.Owner => Owner;

    bool IUiAnimation.Advance(float deltaTime)
    {
        if (!Playing) return _ticking = false;
        _time += _reversed ? -deltaTime : deltaTime;
        var done = _reversed ? _time <= 0f : _time >= Duration;
        if (done) _time = _reversed ? 0f : Duration;
        ApplyAt(_time);
        if (!done) return true;
        Playing = false;
        var callback = _onComplete;
        _onComplete = null;
        callback?.Invoke();
        return _ticking = Playing;
    }

    private void Begin(bool reversed, Action? onComplete)
    {
        var root = Owner?.Root ?? UiRoot.Current
            ?? throw new InvalidOperationException($"transition '{Name}' cannot play: no UI root on this host");
        _reversed = reversed;
        _onComplete = onComplete;
        _time = reversed ? Duration : 0f;
        ApplyAt(_time);
        Playing = true;
        if (_ticking) return;
        _ticking = true;
        root.AddAnimation(this);
    }

    private void ApplyAt(float time)
    {
        foreach (var track in _tracks)
        {
            // The first key of each target and property holds before it starts.
            if (track.Start <= time || IsFirstKey(track)) track.Apply(time);
        }
    }

    private bool IsFirstKey(UiTransitionTrack track)
    {
        foreach (var t in _tracks)
        {
            if (t.Equals(track)) return true;
            if (t.Target == track.Target && t.Property == track.Property) return false;
        }
        return false;
    }
}

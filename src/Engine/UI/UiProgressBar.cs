/*
 * Draws a track with a fill sized by Ratio, and can move its value over time. TweenValue hands a
 * ValueTween to the UI root, whose Tick calls Advance until it returns false. The bar and its
 * tween share _value and _tween: the bar stops a tween by setting Done, and the tween clears
 * _tween when it finishes.
 */
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A bar filled by its value in the range; <see cref="TweenValue"/> animates the value on the interface clock.</summary>
public class UiProgressBar : UiComponent
{
    /// <summary>
    /// _value is stored as given, even outside the range; only Ratio clamps it.
    /// </summary>
    private float _min, _max = 100f, _value;
    private ValueTween? _tween;

    public float Min { get => _min; set => _min = value; }
    public float Max { get => _max; set => _max = value; }

    /// <summary>Setting the value stops an animation of it.</summary>
    public float Value
    {
        get => _value;
        set
        {
            StopTween();
            _value = value;
        }
    }

    /// <summary>Fills from the right edge.</summary>
    public bool Reverse { get; set; }

    public Color TrackColor { get; set; } = new(0.25f, 0.2f, 0.14f, 0.85f);
    public Color FillColor { get; set; } = new(0.55f, 0.85f, 0.3f);
    public Color LineColor { get; set; } = new(0.36f, 0.24f, 0.12f);

    /// <summary>The value's place in the range, clamped to 0..1.</summary>
    public float Ratio => _max > _min ? Math.Clamp((_value - _min) / (_max - _min), 0f, 1f) : 0f;

    public bool IsTweening => _tween is { Done: false };

    /// <summary>Moves the value to <paramref name="target"/> over <paramref name="duration"/> seconds.</summary>
    public void TweenValue(float target, float duration, Action? onComplete = null)
    {
        StopTween();
        // Finishes at once without needing a root, and keeps a zero duration out of the division
        // in Advance.
        if (duration <= 0f)
        {
            _value = target;
            onComplete?.Invoke();
            return;
        }
        var root = Root ?? UiRoot.Current ?? throw new InvalidOperationException("progress bar cannot animate: no UI root on this host");
        _tween = new ValueTween(this, _value, target, duration, onComplete);
        root.AddAnimation(_tween);
    }

    protected override void DrawSelf(in UiCanvas canvas)
    {
        var r = MathF.Min(Height / 2, 8f);
        canvas.RoundRect(0, 0, Width, Height, r, TrackColor, LineColor, 2f);
        // Leaves a margin of 2 units on each side: width 104 at ratio 0.5 gives a fill of 50,
        // starting at 2, or at 52 when reversed.
        var w = (Width - 4) * Ratio;
        if (w <= 0.5f) return;
        canvas.RoundRect(Reverse ? Width - 2 - w : 2, 2, w, Height - 4, MathF.Max(0, r - 2), FillColor);
    }

    public override void Dispose()
    {
        StopTween();
        base.Dispose();
    }

    private void StopTween()
    {
        // The root still holds the tween, so the flag makes its next Advance return false and the
        // root drops it. A tween stopped this way does not call its onComplete.
        if (_tween != null) _tween.Done = true;
        _tween = null;
    }

    private sealed class ValueTween : IUiAnimation
    {
        private readonly UiProgressBar _bar;
        private readonly float _from, _to, _duration;
        private readonly Action? _onComplete;
        private float _time;

        public ValueTween(UiProgressBar bar, float from, float to, float duration, Action? onComplete)
        {
            _bar = bar;
            _from = from;
            _to = to;
            _duration = duration;
            _onComplete = onComplete;
        }

        public bool Done;

        public UiObject Owner => _bar;

        public bool Advance(float deltaTime)
        {
            if (Done) return false;
            _time += deltaTime;
            var t = MathF.Min(1f, _time / _duration);
            // Writes the field because the Value setter would stop this tween. From 20 to 80 over
            // 2 seconds, 0.5 seconds in, t is 0.25 and the value 35.
            _bar._value = _from + (_to - _from) * t;
            if (t < 1f) return true;
            Done = true;
            // Cleared before the callback, so an onComplete that starts another tween keeps it.
            _bar._tween = null;
            _onComplete?.Invoke();
            return false;
        }
    }
}

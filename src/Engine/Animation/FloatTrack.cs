/*
 * Samples number keys at a given time and hands the result to the bound channel, which picks the
 * transform axis, rotation or alpha to write.
 */
namespace Engine.Animation;

/// <summary>A number on a part: a local position or scale axis, the local rotation in degrees, or a renderer's alpha.</summary>
public sealed class FloatTrack : AnimationTrack
{
    private readonly float[] _times;
    private readonly float[] _values;

    public FloatTrack(string? path, TrackProperty property, Interpolation interpolation, params (float Time, float Value)[] keys)
        : base(path, property)
    {
        // WriteFloat has no case for these two, so such a track would silently write nothing.
        if (property is TrackProperty.Color or TrackProperty.Sprite)
            throw new ArgumentException($"{property} is not a number track", nameof(property));
        _times = CheckTimes(Path, property, keys);
        _values = keys.Select(k => k.Value).ToArray();
        Interpolation = interpolation;
    }

    public Interpolation Interpolation { get; }
    public override IReadOnlyList<float> Times => _times;

    public float Evaluate(float time)
    {
        var i = Locate(_times, time, out var f);
        // Exactly on a key there is no blend, and i + 1 stays unread. Otherwise keys 2 and 6 with
        // a shaped fraction of 0.25 give 2 + 4 * 0.25 = 3.
        if (f == 0f) return _values[i];
        var a = _values[i];
        return a + (_values[i + 1] - a) * Shape(Interpolation, f);
    }

    internal override void Apply(in BoundChannel target, float time) => target.WriteFloat(Property, Evaluate(time));
}

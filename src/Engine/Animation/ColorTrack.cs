/*
 * Samples colour keys at a given time and writes the result to the bound sprite renderer, with
 * times and values held in parallel arrays that share one index.
 */
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>The whole colour (alpha included) of a part's sprite renderer.</summary>
public sealed class ColorTrack : AnimationTrack
{
    private readonly float[] _times;
    private readonly Color[] _values;

    public ColorTrack(string? path, Interpolation interpolation, params (float Time, Color Value)[] keys)
        : base(path, TrackProperty.Color)
    {
        _times = CheckTimes(Path, TrackProperty.Color, keys);
        _values = keys.Select(k => k.Value).ToArray();
        Interpolation = interpolation;
    }

    public Interpolation Interpolation { get; }
    public override IReadOnlyList<float> Times => _times;

    public Color Evaluate(float time)
    {
        var i = Locate(_times, time, out var f);
        // The next key is read only when f is nonzero, so Locate must give 0 on the last key.
        return f == 0f ? _values[i] : Color.Lerp(_values[i], _values[i + 1], Shape(Interpolation, f));
    }

    internal override void Apply(in BoundChannel target, float time)
    {
        if (target.Renderer != null) target.Renderer.Color = Evaluate(time);
    }
}

namespace Engine.Animation;

/// <summary>
/// Keys for one property of one part. <see cref="Path"/> is the part's path of child names from the animator's
/// object ("Root/Head"); an empty path is the animator's own object.
/// </summary>
public abstract class AnimationTrack
{
    private protected AnimationTrack(string? path, TrackProperty property)
    {
        Path = path ?? "";
        Property = property;
    }

    public string Path { get; }
    public TrackProperty Property { get; }

    /// <summary>Key times in seconds, ascending.</summary>
    public abstract IReadOnlyList<float> Times { get; }

    /// <summary>Writes the track's value at <paramref name="time"/> on the part.</summary>
    internal abstract void Apply(in BoundChannel target, float time);

    /// <summary>
    /// Finds the key segment holding <paramref name="time"/>: index of its first key, and how far into the segment
    /// (0..1). Before the first key and after the last the fraction is 0 on the nearest key.
    /// </summary>
    private protected static int Locate(float[] times, float time, out float fraction)
    {
        fraction = 0f;
        var last = times.Length - 1;
        if (time <= times[0]) return 0;
        if (time >= times[last]) return last;
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (times[mid] <= time) lo = mid;
            else hi = mid;
        }
        var span = times[hi] - times[lo];
        fraction = span > 0f ? (time - times[lo]) / span : 0f;
        return lo;
    }

    private protected static float Shape(Interpolation mode, float fraction) => mode switch
    {
        Interpolation.Step => 0f,
        Interpolation.Smooth => fraction * fraction * (3f - 2f * fraction),
        _ => fraction,
    };

    /// <summary>Checks a key list: at least one key, times ascending.</summary>
    private protected static float[] CheckTimes<T>(string path, TrackProperty property, (float Time, T Value)[]? keys)
    {
        if (keys == null || keys.Length == 0)
            throw new ArgumentException($"track {property} of '{path}' needs at least one key", nameof(keys));
        var times = new float[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            times[i] = keys[i].Time;
            if (i > 0 && times[i] < times[i - 1])
                throw new ArgumentException($"track {property} of '{path}': key times must ascend ({times[i - 1]} then {times[i]})", nameof(keys));
        }
        return times;
    }
}

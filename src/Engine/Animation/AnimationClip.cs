/*
 * Collects the tracks of one animation, with its length and loop flag, through calls that each
 * return the clip for chaining. The typed helpers build a track and hand it to Add, the one place
 * where tracks enter the list. The clip holds no playback state: each Animator keeps its own time
 * and applies the tracks at it, so several can play one clip.
 */
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// A keyframed animation of a rig of parts. Tracks are added fluently:
/// <code>
/// new AnimationClip("Walk", 1f, loop: true)
///     .Rotation("Root/Head", (0f, -5f), (0.5f, 5f), (1f, -5f))
///     .Sprites("Root/Body", (0f, stepA), (0.5f, stepB));
/// </code>
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = new();

    public AnimationClip(string name, float length, bool loop)
    {
        // Written as a negated test so that NaN is refused too; Animator divides by the length and
        // takes the time modulo it.
        if (!(length > 0f)) throw new ArgumentOutOfRangeException(nameof(length), $"clip '{name}' needs a positive length, not {length}");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }

    /// <summary>
    /// With length 1, a time of 2.5 samples a looping clip at 0.5 and any other clip at 1, its end.
    /// </summary>
    public bool Loop { get; }
    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    public AnimationClip Add(AnimationTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        // Two tracks on the same property of one part would overwrite each other on every frame.
        foreach (var t in _tracks)
            if (t.Path == track.Path && t.Property == track.Property)
                throw new ArgumentException($"clip '{Name}' already animates {track.Property} of '{track.Path}'", nameof(track));
        // Animator pairs tracks with channels by list index, so the order must hold and tracks
        // must be added before a controller builds its layout.
        _tracks.Add(track);
        return this;
    }

    public AnimationClip PositionX(string path, params (float Time, float Value)[] keys) => Float(path, TrackProperty.PositionX, Interpolation.Linear, keys);
    public AnimationClip PositionY(string path, params (float Time, float Value)[] keys) => Float(path, TrackProperty.PositionY, Interpolation.Linear, keys);
    public AnimationClip Rotation(string path, params (float Time, float Value)[] keys) => Float(path, TrackProperty.Rotation, Interpolation.Linear, keys);
    public AnimationClip ScaleX(string path, params (float Time, float Value)[] keys) => Float(path, TrackProperty.ScaleX, Interpolation.Linear, keys);
    public AnimationClip ScaleY(string path, params (float Time, float Value)[] keys) => Float(path, TrackProperty.ScaleY, Interpolation.Linear, keys);
    public AnimationClip Alpha(string path, params (float Time, float Value)[] keys) => Float(path, TrackProperty.Alpha, Interpolation.Linear, keys);

    /// <summary>
    /// The way to get stepped or smoothed keys, since the shorthands above fix the interpolation to
    /// linear.
    /// </summary>
    public AnimationClip Float(string path, TrackProperty property, Interpolation interpolation, params (float Time, float Value)[] keys) =>
        Add(new FloatTrack(path, property, interpolation, keys));

    public AnimationClip Color(string path, params (float Time, Color Value)[] keys) => Add(new ColorTrack(path, Interpolation.Linear, keys));

    public AnimationClip Sprites(string path, params (float Time, Sprite Sprite)[] keys) => Add(new SpriteTrack(path, keys));
}

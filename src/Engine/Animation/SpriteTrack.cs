using Engine.Rendering;

namespace Engine.Animation;

/// <summary>Sprite swaps on a part's sprite renderer: each key's sprite shows from its time until the next key.</summary>
public sealed class SpriteTrack : AnimationTrack
{
    private readonly float[] _times;
    private readonly Sprite[] _sprites;

    public SpriteTrack(string? path, params (float Time, Sprite Sprite)[] keys)
        : base(path, TrackProperty.Sprite)
    {
        _times = CheckTimes(Path, TrackProperty.Sprite, keys);
        _sprites = keys.Select(k => k.Sprite).ToArray();
    }

    public override IReadOnlyList<float> Times => _times;

    public Sprite Evaluate(float time) => _sprites[Locate(_times, time, out _)];

    internal override void Apply(in BoundChannel target, float time)
    {
        if (target.Renderer != null) target.Renderer.Sprite = Evaluate(time);
    }
}

using Engine.Core;
using Game.Content.Art;

namespace Game.Showcase;

/// <summary>Fires a particle preset at its object's position at once and then every <see cref="Every"/> seconds.</summary>
public sealed class GalleryBurst : Component
{
    public ParticlePreset Preset;
    public float Every = 1.5f;

    private float _time = float.MaxValue;

    protected override void Update()
    {
        _time += Time.DeltaTime;
        if (_time < Every) return;
        _time = 0;
        ParticlePresets.Spawn(GameObject.Scene, Preset, Transform.Position);
    }
}

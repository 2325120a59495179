/*
 * Drives scale and alpha from one shared wave on each Update, so the glow is largest when it is
 * most opaque; with no SpriteRenderer found in Awake, only the scale moves.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Art;

/// <summary>Breathes a glow sprite: its scale and alpha swing softly with a period of <see cref="Period"/> seconds.</summary>
public sealed class GlowPulse : Component
{
    public float Period = 1.6f;
    public float MinScale = 0.9f;
    public float MaxScale = 1.12f;
    public float MinAlpha = 0.55f;
    public float MaxAlpha = 0.95f;

    private SpriteRenderer _renderer;
    private float _time;

    protected override void Awake() => _renderer = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        _time = (_time + Time.DeltaTime) % Period;
        // Runs from 0 through 1 at half the period and back, so wrapping the time causes no jump.
        var wave = 0.5f - 0.5f * MathF.Cos(2 * MathF.PI * _time / Period);
        var s = MinScale + (MaxScale - MinScale) * wave;
        Transform.LocalScale = new Vector3(s, s, 1);
        if (_renderer != null) _renderer.Color = _renderer.Color.WithAlpha(MinAlpha + (MaxAlpha - MinAlpha) * wave);
    }
}

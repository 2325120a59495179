/*
 * Animates a sun from its drop to its removal, all from one age counter that starts with the first
 * update. Update lowers it until it reaches LandY, then bobs it around that height, and removes
 * the object when the age reaches Life.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Scenes;

/// <summary>A sun that drifts down to where it was dropped, bobs there with a glow cycling its hue, then fades.</summary>
public sealed class DemoSun : Component
{
    public float LandY;
    public float FallSpeed = 3.5f;
    public float Life = 4f;
    public SpriteRenderer Glow;

    private SpriteRenderer _renderer;
    private float _age;
    /// <summary>
    /// NaN means still falling; a number is the height it bobs around.
    /// </summary>
    private float _restY = float.NaN;

    protected override void Awake() => _renderer = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        _age += dt;
        var p = Transform.LocalPosition;
        if (float.IsNaN(_restY))
        {
            p.Y = MathF.Max(LandY, p.Y - FallSpeed * dt);
            if (p.Y <= LandY) _restY = LandY;
        }
        else p.Y = _restY + MathF.Sin(_age * 3f) * 0.08f;
        Transform.LocalPosition = p;

        if (Glow != null)
        {
            Glow.Transform.LocalRotation += 40f * dt;
            Glow.Material.SetFloat(Material.Hue, (MathF.Sin(_age * 1.3f) * 0.5f + 0.5f) * 0.12f);
        }
        // Full until 0.6 s before the end: with Life 4, fading starts at 3.4 s and is half done at
        // 3.7 s.
        var fade = Math.Clamp((Life - _age) / 0.6f, 0f, 1f);
        _renderer.Color = Color.White.WithAlpha(fade);
        if (Glow != null) Glow.Color = Color.White.WithAlpha(fade * 0.9f);
        if (_age >= Life) Destroy(GameObject);
    }
}

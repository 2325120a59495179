/*
 * Start schedules the sun's whole life as tweens: a fall to LandY, then a delayed fade of sprite
 * and glow that ends by destroying the object. Update only adds the bob, once the fall's
 * completion callback has set _landed, and turns and tints the optional Glow.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;

namespace Game.Showcase;

/// <summary>A sun that drifts down to where it was dropped, bobs there with a glow cycling its hue, then fades away.</summary>
public sealed class DemoSun : Component
{
    public float LandY;
    public float FallSpeed = 3.5f;
    public float Life = 5f;
    public SpriteRenderer Glow;

    private float _age;
    private bool _landed;

    protected override void Start()
    {
        var renderer = GetComponent<SpriteRenderer>();
        // Duration is distance over speed: 7 units at 3.5 take 2 s. The 0.2 floor keeps it
        // positive when the sun starts at or below LandY.
        var fall = Math.Max(0.2f, (Transform.Position.Y - LandY) / FallSpeed);
        Transform.MoveYTo(LandY, fall).SetEase(Ease.OutBack).OnComplete(() => _landed = true);
        renderer.FadeTo(0f, 0.6f).SetDelay(fall + Life).OnComplete(() => Destroy(GameObject));
        Glow?.FadeTo(0f, 0.6f).SetDelay(fall + Life);
    }

    protected override void Update()
    {
        _age += Time.DeltaTime;
        if (_landed) Transform.LocalPosition = new Vector3(Transform.LocalPosition.X, LandY + MathF.Sin(_age * 3f) * 0.08f, 0f);
        if (Glow == null) return;
        Glow.Transform.LocalRotation += 40f * Time.DeltaTime;
        Glow.Material.SetFloat(Material.Hue, (MathF.Sin(_age * 1.3f) * 0.5f + 0.5f) * 0.12f);
    }
}

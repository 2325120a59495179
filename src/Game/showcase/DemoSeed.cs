/*
 * Moves a seed to the right and ends it in one of two ways: past the right edge it just
 * disappears, while on a target it reports the hit, raises the caption's count and leaves a spark
 * burst.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Showcase;

/// <summary>A seed flying right; on touching a target it bursts into sparks and is gone.</summary>
public sealed class DemoSeed : Component
{
    public float Speed = 7f;
    public float RightEdge = 14f;
    public Sprite BurstSprite;

    protected override void Update()
    {
        // Scaled by frame time, so speed does not depend on frame rate: at 7 units a second, a
        // 0.02 second frame moves it 0.14.
        Transform.LocalPosition += new Vector3(Speed * Time.DeltaTime, 0f, 0f);
        Transform.LocalRotation -= 540f * Time.DeltaTime;
        if (Transform.Position.X > RightEdge) Destroy(GameObject);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var target = other.GetComponent<DemoTarget>();
        // Other triggers, such as the lawn's, carry no DemoTarget and are ignored. The pending
        // check keeps a seed that touches two targets at once from scoring twice.
        if (target == null || GameObject.IsDestroyPending) return;
        target.Hit();
        var caption = GameObject.Find("Caption")?.GetComponent<DemoCaption>();
        if (caption != null) caption.Hits++;
        Burst();
        Destroy(GameObject);
    }

    private void Burst()
    {
        // The sparks get their own object because the seed is destroyed right after;
        // DestroyWhenDone then removes it.
        var burst = GameObject.Scene.Create("Burst");
        burst.Transform.LocalPosition = Transform.Position;
        var e = burst.AddComponent<ParticleEmitter>();
        e.Sprite = BurstSprite;
        e.MinLifetime = 0.35f;
        e.MaxLifetime = 0.7f;
        e.MinSpeed = 1.5f;
        e.MaxSpeed = 4f;
        e.Direction = 150f;
        e.Spread = 160f;
        e.Gravity = 6f;
        e.StartSize = 0.28f;
        e.EndSize = 0.06f;
        e.StartColor = new Color(1f, 0.92f, 0.45f);
        e.EndColor = new Color(1f, 0.55f, 0.15f, 0f);
        e.MinRotationSpeed = -360f;
        e.MaxRotationSpeed = 360f;
        e.SortingOrder = 30;
        e.DestroyWhenDone = true;
        e.Emit(16);
    }
}

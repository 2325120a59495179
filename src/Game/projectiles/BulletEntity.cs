using System.Numerics;
using Audio.Manager;
using Bullet.Enum;
using Engine.Audio;
using Effect.Controller;
using Engine.Core;
using Engine.Physics;

namespace Bullet.Entity;

/// <summary>
/// Base of every projectile: its numbers, its straight motion, its row and column filter and its hit sequence.
/// The shooter copies a template and sets the numbers on the copy; the first frame runs <see cref="OnStart"/>
/// (which may override them), then every frame runs <see cref="OnBeforeUpdate"/>, <see cref="BulletMove"/> and
/// <see cref="OnAfterUpdate"/>. A trigger contact that passes <see cref="OnCondition"/> runs <see cref="OnEffect"/>.
/// </summary>
public abstract class BulletEntity : Component
{
    public string name;
    public float attack;
    public float speed;

    /// <summary>Lifetime in seconds from the first frame; 0 or less lives until something removes it.</summary>
    public float duration;

    /// <summary>Targets it may still pass through after the current one; negative is without limit.</summary>
    public int pierce;

    public int effectRowIndex = -1;
    public int effectColumnIndex = -1;

    /// <summary>The last hit is spent: no further contact passes the condition.</summary>
    public bool triggered;

    public BulletDirection direction = BulletDirection.Right;

    /// <summary>The lawn's edge lines remove this bullet when it reaches them.</summary>
    public bool isLineDestroy = true;

    public AudioClip hitSound;
    public GameObject hitEffectPrefab;

    /// <summary>
    /// A hit shows its burst only while fewer effects than this are alive: past a few hundred splats a player sees
    /// no more of them, and a crowd's thousands would cost more than the rest of the frame.
    /// </summary>
    public const int MaxLiveEffectsForAHit = 500;
    public BulletHitEffectLocation hitEffectLocation = BulletHitEffectLocation.Self;
    public AudioClip createSound;
    public GameObject createEffectPrefab;

    private Rigidbody2D _rigidbody;

    public new string Name { get => name; set => name = value; }
    public float Attack { get => attack; set => attack = value; }
    public float Speed { get => speed; set => speed = value; }
    public float Duration { get => duration; set => duration = value; }
    public int Pierce { get => pierce; set => pierce = value; }
    public int EffectRowIndex { get => effectRowIndex; set => effectRowIndex = value; }
    public int EffectColumnIndex { get => effectColumnIndex; set => effectColumnIndex = value; }
    public bool Triggered { get => triggered; set => triggered = value; }
    public BulletDirection Direction { get => direction; set => direction = value; }

    /// <summary>Where the physics body is (the object's own position when it has none); setting moves it at once.</summary>
    protected Vector2 BodyPosition
    {
        get => _rigidbody != null ? _rigidbody.Position : new Vector2(Transform.Position.X, Transform.Position.Y);
        set
        {
            if (_rigidbody != null) _rigidbody.Position = value;
            else Transform.Position = new Vector3(value, Transform.Position.Z);
        }
    }

    protected override void Awake() => _rigidbody = GetComponent<Rigidbody2D>();

    protected override void Start()
    {
        OnStart();
        PlayOneShot(createSound);
        if (createEffectPrefab != null) Instantiate(createEffectPrefab, Transform.Position);
        ArrangeLifetime();
    }

    /// <summary>Removes the bullet <see cref="duration"/> seconds from now when it has a lifetime.</summary>
    protected void ArrangeLifetime()
    {
        if (duration > 0) Invoke(nameof(DestroySelf), duration);
    }

    protected override void Update()
    {
        OnBeforeUpdate();
        BulletMove();
        OnAfterUpdate();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (OnCondition(other)) OnEffect(other.GameObject);
    }

    // ---- hooks of the branches and kinds ----
    protected virtual bool OnCondition(Collider2D col) => !triggered && col != null && col.GameObject != null;

    protected virtual void OnStart() { }

    protected virtual void BulletMove()
    {
        if (speed <= 0) return;
        var step = Time.DeltaTime * speed;
        var p = BodyPosition;
        BodyPosition = new Vector2(direction == BulletDirection.Right ? p.X + step : p.X - step, p.Y);
    }

    protected virtual void OnBeforeUpdate() { }

    protected virtual void OnAfterUpdate() { }

    /// <summary>Hit sound, hit effect, and the bullet is spent when it may pierce no further.</summary>
    protected virtual void OnEffect(GameObject target)
    {
        PlayOneShot(hitSound);
        if (hitEffectPrefab != null && EffectController.LiveIn(GameObject.Scene) < MaxLiveEffectsForAHit)
        {
            var at = hitEffectLocation == BulletHitEffectLocation.Target ? target.Transform.Position : Transform.Position;
            Instantiate(hitEffectPrefab, at);
        }
        if (pierce == 0) triggered = true;
    }

    /// <summary>Removes the bullet at the end of this frame; contacts later in the frame still see it.</summary>
    public void DestroySelf() => Destroy(GameObject);

    /// <summary>The row and column filter: -1 lets any row or column through.</summary>
    public bool CheckPosition(int row, int column) =>
        (effectRowIndex == -1 || effectRowIndex == row) && (effectColumnIndex == -1 || effectColumnIndex == column);

    /// <summary>Decreases a positive pierce, or removes the bullet when it has none left.</summary>
    protected void PierceStep()
    {
        if (pierce == 0) DestroySelf();
        else if (pierce > 0) pierce--;
    }

    protected static void PlayOneShot(AudioClip clip) =>
        AudioManager.Instance?.PlayOneShot(clip, AudioManager.UseEffectVolume, 0, 1);
}

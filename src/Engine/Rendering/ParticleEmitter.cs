using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A simple CPU particle emitter, advanced after the tweens. It throws <see cref="Burst"/> particles each time it
/// becomes enabled and active, <see cref="Rate"/> per second until <see cref="Stop"/>, and any number more through
/// <see cref="Emit"/>. Each particle leaves the emitter in a direction within <see cref="Spread"/> degrees around
/// <see cref="Direction"/> (0 = right, 90 = up, turned with the emitter), falls with <see cref="Gravity"/>, and
/// goes from its start size and colour to its end ones over its life. Without a sprite a particle is a soft dot.
/// Sizes are widths in world units; a sprite keeps its aspect.
/// </summary>
public sealed class ParticleEmitter : Component, ILateTick
{
    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private float _pending;
    private bool _stopped;
    private bool _hasEmitted;

    /// <summary>The particle image; null draws a soft dot.</summary>
    public Sprite? Sprite { get; set; }
    public int Burst { get; set; }

    /// <summary>Particles per second while not stopped.</summary>
    public float Rate { get; set; }

    public float MinLifetime { get; set; } = 1f;
    public float MaxLifetime { get; set; } = 1f;
    public float MinSpeed { get; set; } = 1f;
    public float MaxSpeed { get; set; } = 1f;

    /// <summary>Degrees, counter-clockwise from the right.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Width in degrees of the cone of directions (360 = all around).</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Downward acceleration in world units per second squared.</summary>
    public float Gravity { get; set; }

    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; } = 0.2f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Degrees per second, drawn per particle between the two.</summary>
    public float MinRotationSpeed { get; set; }
    public float MaxRotationSpeed { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>Particles stay where they were emitted when the emitter moves; otherwise they move with it.</summary>
    public bool WorldSpace { get; set; } = true;

    /// <summary>Destroys the emitter's object once it has emitted and nothing is left alive or to come.</summary>
    public bool DestroyWhenDone { get; set; }

    public int MaxParticles { get; set; } = 1000;

    public int ParticleCount => _count;
    public bool IsEmitting => !_stopped && Rate > 0f;

    /// <summary>Still emitting, or particles still alive.</summary>
    public bool IsAlive => IsEmitting || _count > 0;

    internal ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Emits <paramref name="count"/> particles at once.</summary>
    public void Emit(int count)
    {
        if (count <= 0) return;
        var rng = Host.Random;
        var origin = Vector2.Zero;
        var turn = 0f;
        if (WorldSpace)
        {
            var p = Transform.Position;
            origin = new Vector2(p.X, p.Y);
            turn = Transform.Rotation;
        }
        for (var i = 0; i < count && Reserve(); i++)
        {
            var angle = (Direction + turn + Spread * (rng.Value - 0.5f)) * MathF.PI / 180f;
            var speed = rng.Range(MinSpeed, MaxSpeed);
            _particles[_count++] = new Particle
            {
                Position = origin,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Lifetime = Math.Max(1e-3f, rng.Range(MinLifetime, MaxLifetime)),
                Spin = rng.Range(MinRotationSpeed, MaxRotationSpeed),
            };
        }
        _hasEmitted = true;
    }

    /// <summary>Resumes continuous emission.</summary>
    public void Play() => _stopped = false;

    /// <summary>Ends continuous emission; particles in flight live out their lives.</summary>
    public void Stop()
    {
        _stopped = true;
        _pending = 0f;
    }

    /// <summary>Removes every particle at once.</summary>
    public void Clear() => _count = 0;

    public void LateTick(float deltaTime)
    {
        if (!IsActiveAndEnabled) return;
        Advance(deltaTime);
        if (IsEmitting)
        {
            _pending += Rate * deltaTime;
            var n = (int)_pending;
            _pending -= n;
            Emit(n);
        }
        if (DestroyWhenDone && _hasEmitted && !IsAlive) Destroy(GameObject);
    }

    protected internal override void OnEnable()
    {
        _stopped = false;
        Emit(Burst);
    }

    internal override void Register(GameHost host) => EmitterSet.Of(host).Add(this);
    internal override void Unregister(GameHost host) => EmitterSet.Of(host).Remove(this);

    private void Advance(float dt)
    {
        var fall = new Vector2(0f, -Gravity * dt);
        var alive = 0;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += fall;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            if (alive != i) _particles[alive] = p;
            alive++;
        }
        _count = alive;
    }

    private bool Reserve()
    {
        if (_count < _particles.Length) return true;
        if (_count >= MaxParticles) return false;
        Array.Resize(ref _particles, Math.Min(MaxParticles, Math.Max(16, _particles.Length * 2)));
        return true;
    }
}

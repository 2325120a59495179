using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Game.Content.Title;

/// <summary>
/// A zombie on the title lawn: it walks in from the street to <see cref="StopX"/>, falls there as if the plants had
/// got it, lies a moment, then comes round again from <see cref="StartX"/> after <see cref="Pause"/> seconds.
/// </summary>
public sealed class TitleWalker : Component
{
    public const float DeathSeconds = 1.6f;

    public float StartX;
    public float StopX;
    public float Speed = 0.8f;
    public float Pause = 2f;

    /// <summary>Seconds before the first walk, so the walkers of several rows do not march in step.</summary>
    public float Delay;

    private Animator _animator;
    private float _wait;
    private bool _walking;

    protected override void Start()
    {
        _animator = GetComponent<Animator>();
        _wait = Delay;
        Place(StartX);
    }

    protected override void Update()
    {
        if (!_walking)
        {
            _wait -= Time.DeltaTime;
            if (_wait > 0) return;
            _walking = true;
            Place(StartX);
            _animator?.Play("Walk", 0f);
            return;
        }
        var x = Transform.LocalPosition.X - Speed * Time.DeltaTime;
        Place(x);
        if (x > StopX) return;
        _walking = false;
        _wait = DeathSeconds + Pause;
        _animator?.Play("Death", 0f);
    }

    private void Place(float x)
    {
        var at = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(x, at.Y, at.Z);
    }
}

using Engine.Animation;
using Engine.Core;

namespace Game.Content.Title;

/// <summary>A plant on the title lawn that plays its attack every <see cref="Every"/> seconds and idles between.</summary>
public sealed class TitleShooter : Component
{
    public float Every = 1.8f;

    /// <summary>Seconds before the first attack.</summary>
    public float Offset;

    private Animator _animator;
    private float _time;

    protected override void Start()
    {
        _animator = GetComponent<Animator>();
        _animator?.Play("Idle", 0f);
        _time = -Offset;
    }

    protected override void Update()
    {
        _time += Time.DeltaTime;
        if (_animator is { IsFinished: true }) _animator.Play("Idle", 0f);
        if (_time < Every) return;
        _time = 0;
        _animator?.Play("Attack", 0f);
    }
}

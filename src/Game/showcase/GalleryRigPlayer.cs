using Engine.Animation;
using Engine.Core;

namespace Game.Showcase;

/// <summary>Plays one animator state of its object again and again, every <see cref="Every"/> seconds.</summary>
public sealed class GalleryRigPlayer : Component
{
    public string State = "Idle";
    public float Every = 2f;

    private Animator _animator;
    private float _time;

    protected override void Start()
    {
        _animator = GetComponent<Animator>();
        _animator?.Play(State, 0f);
    }

    protected override void Update()
    {
        _time += Time.DeltaTime;
        if (_time < Every) return;
        _time = 0;
        _animator?.Play(State, 0f);
    }
}

using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Title;

/// <summary>
/// A plant on the title lawn: it plays <see cref="State"/> every <see cref="Every"/> seconds and idles between. A
/// shooter given a <see cref="Shot"/> sends it flying along its row with each attack, until it passes behind the
/// title board at <see cref="Reach"/>.
/// </summary>
public sealed class TitleShooter : Component
{
    private const float ShotSpeed = 7f;
    private static readonly Vector3 Muzzle = new(0.35f, 0.55f, 0);

    public string State = "Attack";
    public float Every = 1.8f;

    /// <summary>Seconds before the first attack.</summary>
    public float Offset;

    public Sprite Shot;
    public float Reach = 6.5f;

    private Animator _animator;
    private GameObject _shot;
    private float _time;

    protected override void Start()
    {
        _animator = GetComponent<Animator>();
        _animator?.Play("Idle", 0f);
        _time = -Offset;
        if (Shot == null) return;
        _shot = GameObject.Scene.Create("Shot", Transform);
        var look = _shot.AddComponent<SpriteRenderer>();
        look.Sprite = Shot;
        look.SortingOrder = 300;
        _shot.SetActive(false);
    }

    protected override void Update()
    {
        _time += Time.DeltaTime;
        if (_animator is { IsFinished: true }) _animator.Play("Idle", 0f);
        Fly();
        if (_time < Every) return;
        _time = 0;
        _animator?.Play(State, 0f);
        if (_shot == null) return;
        _shot.Transform.LocalPosition = Muzzle;
        _shot.SetActive(true);
    }

    private void Fly()
    {
        if (_shot is not { ActiveSelf: true }) return;
        var at = _shot.Transform.LocalPosition + new Vector3(ShotSpeed * Time.DeltaTime, 0, 0);
        _shot.Transform.LocalPosition = at;
        if (Transform.Position.X + at.X > Reach) _shot.SetActive(false);
    }
}

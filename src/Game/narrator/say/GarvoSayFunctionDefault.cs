using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using FGUI;
using Garvo.Constant;
using Garvo.Enum;
using Garvo.Manager;

namespace Garvo.Entity.Say;

/// <summary>
/// The whole life of a line: sun bonus, skin and voice on activation, then talk, after and linger phases, each
/// timed by its own counter, the default answer of a question when time runs out, the reply and the follow-up line.
/// Lines with an effect of their own derive from it and fill the empty hooks.
/// </summary>
public class GarvoSayFunctionDefault : GarvoSayFunction
{
    public const int SunPerLineStrengthen = 3;
    public const int SunPerLine = 50;

    /// <summary>Talk time of a line without a voice and without a duration of its own.</summary>
    public const float SilentSayDuration = 5f;

    public const string BulletRoot = "Prefabs/GarvoBullet/";

    /// <summary>Where a finished routine moves <see cref="afterCurrentTime"/>.</summary>
    public const float AfterPhaseEndsSoon = 29f;

    protected Rigidbody2D _rigidbody;
    protected BoxCollider2D _boxCollider;

    /// <summary>What the battle report keeps of this line; set by the manager when the line starts.</summary>
    internal GarvoSpokenLine spokenLine;

    private List<(string name, Action undo)> _pendingUndos;

    public GarvoSayFunctionDefault()
    {
        sayDuration = -1;
    }

    protected override void Awake() => OnAwake();

    protected override void Start()
    {
        var manager = GarvoManager.Instance;
        _rigidbody = manager?.rigidbody2D;
        _boxCollider = manager?.GetComponent<BoxCollider2D>();
        isTalk = true;
        OnStart();
    }

    protected override void Update()
    {
        if (!available) return;
        var dt = Time.DeltaTime;
        if (isBeforeDestroy)
        {
            beforeDestroyCurrentTime += dt;
            if (beforeDestroyCurrentTime >= beforeDestroyDuration) Destroy(GameObject);
        }
        if (isAfter)
        {
            afterCurrentTime += dt;
            if (afterCurrentTime >= afterDuration) AfterEnd();
        }
        if (isTalk)
        {
            sayCurrentTime += dt;
            if (sayDuration != -1)
            {
                if (sayCurrentTime >= sayDuration) TimeOut();
            }
            else if (garvoSayEntity.type != SayType.Select && !(GarvoManager.Instance?.audioSource?.IsPlaying ?? false))
            {
                TimeOut();
            }
        }
        OnUpdate();
    }

    /// <summary>
    /// However the object goes (its linger ends, the battle ends, the scene closes), an activated line ends once and
    /// its undo steps still due run now.
    /// </summary>
    protected override void OnDestroy()
    {
        if (!available) return;
        available = false;
        OnEnd();
        if (_pendingUndos == null) return;
        foreach (var (name, undo) in _pendingUndos.ToArray())
        {
            CancelInvoke(name);
            undo();
        }
        _pendingUndos = null;
    }

    /// <summary>Runs <paramref name="undo"/> once after <paramref name="delay"/> seconds, or when the object goes first.</summary>
    protected void ScheduleUndo(string name, Action undo, float delay)
    {
        (_pendingUndos ??= new List<(string, Action)>()).Add((name, undo));
        Invoke(name, () =>
        {
            _pendingUndos?.RemoveAll(u => u.name == name);
            undo();
        }, delay);
    }

    /// <summary>Ends the after phase on the next frame for <see cref="afterDuration"/> up to 30 (within a second at 30).</summary>
    public void EndAfterPhaseSoon() => afterCurrentTime = AfterPhaseEndsSoon;

    public override bool OnCondition() => true;

    protected override void OnAwake() { }

    protected override void OnStart() { }

    protected override void OnActivation() { }

    protected override void OnUpdate() { }

    protected override void OnComplete() { }

    protected override void OnYesComplete() { }

    protected override void OnNoComplete() { }

    protected override void OnAfterSayStart() { }

    protected override void OnAfterSayEnd() { }

    protected override void OnEnd() { }

    public override void Activation()
    {
        var manager = GarvoManager.Instance;
        if (GameManager.Instance?.strengthenIndex == SunPerLineStrengthen) SunManager.Instance?.ChangeSun(SunPerLine);
        if (!string.IsNullOrEmpty(garvoSayEntity.skinName)) manager?.ChangeSkin(garvoSayEntity.skinName);
        var clip = Garvo.Utils.GarvoUtils.Instance?.GetGarvoSaySound(garvoSayEntity);
        var voice = manager?.audioSource;
        if (voice != null)
        {
            voice.Clip = clip;
            if (clip != null) voice.Play();
        }
        if (garvoSayEntity.type == SayType.Select)
        {
            var limit = garvoSayEntity.limitTime;
            sayDuration = limit > 0 ? (sayDuration > 0 ? sayDuration + limit : limit) : -1;
        }
        if (clip == null && sayDuration == -1) sayDuration = SilentSayDuration;
        available = true;
        OnActivation();
    }

    /// <summary>A question's time ran out: its default answer; any other line just ends its talk.</summary>
    public void TimeOut()
    {
        if (garvoSayEntity.type != SayType.Select) SayEnd();
        else if (garvoSayEntity.defaultOption) SelectYes();
        else SelectNo();
    }

    public override void SelectYes()
    {
        if (selected) return;
        selected = true;
        global::Utils.Debug.Log("选择是", "Garvo");
        Answer(GarvoSpokenLine.AnswerA);
        OnYesComplete();
        Reply(garvoSayEntity.optionAGroupId);
        SayEnd();
    }

    public override void SelectNo()
    {
        if (selected) return;
        selected = true;
        global::Utils.Debug.Log("选择否", "Garvo");
        Answer(GarvoSpokenLine.AnswerB);
        OnNoComplete();
        Reply(garvoSayEntity.optionBGroupId);
        SayEnd();
    }

    private void Answer(string answer)
    {
        if (spokenLine != null) spokenLine.answer = answer;
    }

    private static void Reply(int groupId)
    {
        var manager = GarvoManager.Instance;
        if (groupId > 0 && manager != null) manager.TalkPush(manager.GetGarvoSay(groupId, SayType.Option, false));
    }

    public override void StartDestroy() => isBeforeDestroy = true;

    protected override void SayEnd()
    {
        OnComplete();
        if (afterDuration > 0) GarvoManager.Instance?.CloseGarvoSayDialogUI();
        isTalk = false;
        isAfter = true;
        OnAfterSayStart();
    }

    protected override void AfterEnd()
    {
        OnAfterSayEnd();
        var manager = GarvoManager.Instance;
        if (manager != null && garvoSayEntity.nextGroupId > 0)
        {
            var next = manager.GetGarvoSay(garvoSayEntity.nextGroupId, garvoSayEntity.nextType, false);
            switch (garvoSayEntity.nextTrigger)
            {
                case NextTrigger.Immediate:
                    manager.TalkPush(next);
                    break;
                case NextTrigger.GlobalQueue:
                    manager.PredictionTalkPush(next, true);
                    break;
                case NextTrigger.TypeQueue:
                    manager.PredictionTalkPush(next, false);
                    break;
            }
        }
        isAfter = false;
        manager?.TalkNext();
    }

    protected override GameObject GetBulletPrefab(string name) => Resources.Load<GameObject>(BulletRoot + name);
}

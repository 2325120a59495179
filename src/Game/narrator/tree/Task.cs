using Engine.AI;
using Engine.Core;
using Game.Content.Narrator;
using Garvo.Entity;
using Garvo.Enum;
using Garvo.Manager;
using Utils;

namespace Garvo.BehaviorTree.Action;

/// <summary>Says a line of a kind drawn by the weights, when one may be taken, and runs until it is spoken.</summary>
public sealed class Task : ActionTask
{
    public SharedInt normalWeight;
    public SharedInt effectWeight;
    public SharedInt selectWeight;
    public SharedBool canHasTask;
    private GarvoSayEntity _currentTask;

    public override void OnStart()
    {
        var garvo = GarvoManager.Instance;
        if (canHasTask.Value && garvo != null)
        {
            garvo.TalkPush(GetRandomTask());
            _currentTask = garvo.currentGarvoSayEntity;
            canHasTask.Value = false;
            Debug.Log("任务加入队列", GarvoTree.LogGroup);
        }
        GarvoTree.Play(GarvoMotions.Talk, true);
    }

    public override TaskResult OnUpdate()
    {
        var garvo = GarvoManager.Instance;
        if (garvo is not { isTalking: true }) return TaskResult.Success;
        if (_currentTask == garvo.currentGarvoSayEntity && garvo.currentGarvoSayFunction is not { isAfter: true })
        {
            GarvoTree.Play(GarvoMotions.Talk, false);
            return TaskResult.Running;
        }
        _currentTask = garvo.currentGarvoSayEntity;
        return TaskResult.Success;
    }

    public GarvoSayEntity GetRandomTask() => GarvoManager.Instance.GetRandomGarvoSay(DrawType());

    /// <summary>The kind of the next line: normal, effect or question, in proportion to the weights.</summary>
    public SayType DrawType()
    {
        int n = normalWeight.Value, e = effectWeight.Value, s = selectWeight.Value;
        var sum = n + e + s;
        var r = sum > 0 ? Rng.Range(0, sum) : 0;
        return r < n ? SayType.Normal : r < n + e ? SayType.Effect : SayType.Select;
    }
}

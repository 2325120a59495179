using Engine.AI;
using Engine.Core;
using Garvo.Manager;
using Utils;

namespace Garvo.BehaviorTree.Action;

/// <summary>
/// May the narrator take on a line now? Checked every <see cref="intervalTime"/> seconds, with a chance that grows
/// with the time and the number of moves wandered since the last line. Passes at once while the narrator talks.
/// </summary>
public sealed class Assign : ConditionalTask
{
    public const float DefaultIntervalTime = 0.5f;

    public float intervalTime = DefaultIntervalTime;
    private float _currentIntervalTime;
    public SharedFloat currentMoveTime;
    public SharedInt successMoveCount;
    public SharedBool canHasTask;

    public override void OnStart()
    {
        _currentIntervalTime = 0;
        if (intervalTime <= 0) intervalTime = DefaultIntervalTime;
    }

    public override TaskResult OnUpdate()
    {
        if (GarvoManager.Instance is { isTalking: true } || canHasTask.Value) return TaskResult.Success;
        _currentIntervalTime += Time.DeltaTime;
        if (_currentIntervalTime < intervalTime) return TaskResult.Failure;
        _currentIntervalTime = 0;
        Debug.Log("尝试进入可获取任务状态", GarvoTree.LogGroup);
        if (Rng.Value > Chance()) return TaskResult.Failure;
        canHasTask.Value = true;
        currentMoveTime.Value = 0;
        successMoveCount.Value = 0;
        return TaskResult.Success;
    }

    /// <summary>The chance to speak at this check.</summary>
    public float Chance()
    {
        var p = intervalTime * (currentMoveTime.Value / 100 + successMoveCount.Value * 0.15f);
        return GarvoTree.Quick ? p * 1.5f : p;
    }
}

using System.Numerics;
using Engine.AI;
using Engine.Core;
using Game.Content.Narrator;
using Garvo.Manager;
using Utils;

namespace Garvo.BehaviorTree.Action;

/// <summary>
/// Walks the narrator to a random place of the lawn at least <see cref="MinDistance"/> away. Counts the time spent
/// walking and the walks completed; a walk cut short by another move forgets both.
/// </summary>
public sealed class Move : ActionTask
{
    public const float MinDistance = 2;
    public const float MinMoveTime = 3;
    public const float MaxMoveTime = 8;

    public SharedBool isMoving;
    public SharedFloat currentMoveTime;
    public SharedInt successMoveCount;
    private float _moveTime;
    private bool _success;
    private bool _failure;
    private int _walk;

    public override void OnStart()
    {
        GarvoTree.Play(GarvoMotions.Move, true);
        Debug.Log("开始移动", GarvoTree.LogGroup);
        isMoving.Value = false;
        _success = _failure = false;
        var walk = ++_walk;
        var time = Rng.Range(MinMoveTime, MaxMoveTime);
        _moveTime = GarvoTree.Quick ? time / 2 : time;
        if (Garvo.Utils.GarvoUtils.Instance?.GetProperDistance(MinDistance) is not { } place) return;
        GarvoManager.Instance.Move(place, _moveTime, false, () => _success = walk == _walk, () => Ended(walk));
    }

    public override TaskResult OnUpdate()
    {
        isMoving.Value = GarvoManager.Instance is { isMoving: true };
        if (isMoving.Value)
        {
            currentMoveTime.Value += Time.DeltaTime;
            return TaskResult.Running;
        }
        if (!_success) return TaskResult.Failure;
        successMoveCount.Value++;
        return TaskResult.Success;
    }

    public override void OnEnd()
    {
        if (_failure && !_success) Forget();
    }

    // A walk of an earlier run ending late is none of this run's business.
    private void Ended(int walk)
    {
        if (walk != _walk) return;
        _failure = true;
        // A line that took over may have ended this task before its own move stopped the walk.
        if (!IsRunning && !_success) Forget();
    }

    // Another move took over the walk: the wandering starts again from nothing.
    private void Forget()
    {
        successMoveCount.Value = 0;
        currentMoveTime.Value = 0;
    }
}

/*
 * Draws a length on start, then adds up frame time until it is reached, staying in the running
 * state meanwhile; talk cuts the count short with the same success result.
 */
using Engine.AI;
using Engine.Core;
using Game.Content.Narrator;
using Garvo.Manager;

namespace Garvo.BehaviorTree.Action;

/// <summary>Idles for a random while; ends at once when the narrator starts to talk.</summary>
public sealed class Wait : ActionTask
{
    public SharedFloat waitTime;
    public float minWaitTime = 2;
    public float maxWaitTime = 6;
    private float _currentWaitTime;

    public override void OnStart()
    {
        _currentWaitTime = 0;
        var time = Rng.Range(minWaitTime, maxWaitTime);
        // Quick mode keeps a fifth, so a draw of 5 s becomes 1 s and the default range shrinks to
        // 0.4 to 1.2 s.
        waitTime.Value = GarvoTree.Quick ? time * 0.2f : time;
        GarvoTree.Play(GarvoMotions.Idle, true);
    }

    public override TaskResult OnUpdate()
    {
        if (GarvoManager.Instance is { isTalking: true }) return TaskResult.Success;
        _currentWaitTime += Time.DeltaTime;
        return _currentWaitTime >= waitTime.Value ? TaskResult.Success : TaskResult.Running;
    }
}

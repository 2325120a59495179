using Engine.AI;
using Game.Content.Narrator;
using Garvo.Manager;

namespace Garvo.BehaviorTree.Action;

/// <summary>Idles while the line being spoken plays out its effect.</summary>
public sealed class After : ActionTask
{
    public override void OnStart() => GarvoTree.Play(GarvoMotions.Idle, true);

    public override TaskResult OnUpdate() =>
        GarvoManager.Instance is { isTalking: true, currentGarvoSayFunction.isAfter: true } ? TaskResult.Running : TaskResult.Success;
}

using Engine.AI;
using Garvo.Manager;
using Utils;

namespace Garvo.BehaviorTree.Conditional;

/// <summary>Passes once the narrator's behaviour manager is switched on.</summary>
public sealed class Enabled : ConditionalTask
{
    /// <summary>The switch-on has been logged.</summary>
    public bool isEnabled;

    public override TaskResult OnUpdate()
    {
        if (GarvoBehaviorManager.Instance is not { enabled: true }) return TaskResult.Failure;
        if (!isEnabled)
        {
            isEnabled = true;
            Debug.Log("Garvo行为树已启用", GarvoTree.LogGroup);
        }
        return TaskResult.Success;
    }
}

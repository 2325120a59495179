namespace Engine.AI;

/// <summary>What a task answers on each tick.</summary>
public enum TaskResult
{
    Running,
    Success,
    Failure,
}

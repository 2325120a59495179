namespace Engine.AI;

/// <summary>What a task answers on each tick.</summary>
public enum TaskStatus
{
    Running,
    Success,
    Failure,
}

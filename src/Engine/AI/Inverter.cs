namespace Engine.AI;

/// <summary>Turns its child's success into failure and failure into success.</summary>
public sealed class Inverter : Decorator
{
    public Inverter(TreeTask child) : base(child) { }

    public override TaskStatus OnUpdate() => Child.Tick() switch
    {
        TaskStatus.Success => TaskStatus.Failure,
        TaskStatus.Failure => TaskStatus.Success,
        _ => TaskStatus.Running,
    };
}

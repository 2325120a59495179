namespace Engine.AI;

/// <summary>A leaf task that does something over one or more ticks.</summary>
public abstract class ActionTask : TreeTask
{
}

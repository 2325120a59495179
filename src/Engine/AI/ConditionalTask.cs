namespace Engine.AI;

/// <summary>A leaf task that tests something and answers success or failure.</summary>
public abstract class ConditionalTask : TreeTask
{
}

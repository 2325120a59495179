/*
 * Holds one child, fixed at construction, and forwards awaken, abort and pause to it; subclasses
 * tick it and derive their own result.
 */
namespace Engine.AI;

/// <summary>A task that runs one child and shapes its answer.</summary>
public abstract class Decorator : TreeTask
{
    protected Decorator(TreeTask child) => Child = child ?? throw new ArgumentNullException(nameof(child));

    public TreeTask Child { get; }

    internal override void Awaken(BehaviourTree owner)
    {
        base.Awaken(owner);
        Child.Awaken(owner);
    }

    /// <summary>
    /// The child's OnEnd runs before the decorator's.
    /// </summary>
    internal override void Abort()
    {
        Child.Abort();
        base.Abort();
    }

    internal override void Pause(bool paused)
    {
        base.Pause(paused);
        Child.Pause(paused);
    }
}

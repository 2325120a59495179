/*
 * Passes awaken, abort and pause on to every child, while subclasses choose in OnUpdate which
 * children to tick and what their results mean.
 */
namespace Engine.AI;

/// <summary>A task that runs child tasks.</summary>
public abstract class Composite : TreeTask
{
    protected Composite(params TreeTask[] children)
    {
        foreach (var c in children) AddChild(c);
    }

    public List<TreeTask> Children { get; } = new();

    public Composite AddChild(TreeTask child)
    {
        ArgumentNullException.ThrowIfNull(child);
        Children.Add(child);
        return this;
    }

    internal override void Awaken(BehaviourTree owner)
    {
        base.Awaken(owner);
        foreach (var c in Children) c.Awaken(owner);
    }

    /// <summary>
    /// Children end before their parent, so their OnEnd runs first; a child that is not running
    /// ignores the call.
    /// </summary>
    internal override void Abort()
    {
        foreach (var c in Children) c.Abort();
        base.Abort();
    }

    internal override void Pause(bool paused)
    {
        base.Pause(paused);
        foreach (var c in Children) c.Pause(paused);
    }
}

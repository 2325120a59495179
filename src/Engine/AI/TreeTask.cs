using Engine.Core;

namespace Engine.AI;

/// <summary>
/// A node of a behaviour tree. Hooks, in order: <see cref="OnAwake"/> once, when the tree first runs (shared
/// variables are bound by then); <see cref="OnStart"/> when the task begins; <see cref="OnUpdate"/> on the same
/// tick and on every tick after it while it answers <see cref="TaskResult.Running"/>; <see cref="OnEnd"/> when it
/// answers success or failure, or is cut short by its parent or the tree's destruction; <see cref="OnPause"/>
/// (true, then false) while the tree is disabled in the middle of the task. A running task is resumed on the next
/// tick, without a new <see cref="OnStart"/>.
/// </summary>
public abstract class TreeTask
{
    private string? _name;
    private BehaviourTree? _owner;

    /// <summary>A name for logs and debugging; the class name unless set.</summary>
    public string Name
    {
        get => _name ?? GetType().Name;
        set => _name = value;
    }

    /// <summary>The tree running this task; known once the tree first runs it.</summary>
    public BehaviourTree Owner => _owner ?? throw new InvalidOperationException($"task '{Name}' is not in a running tree yet");

    public GameObject GameObject => Owner.GameObject;
    public Transform Transform => Owner.Transform;

    /// <summary>Begun and not yet ended.</summary>
    public bool IsRunning { get; private set; }

    public virtual void OnAwake() { }
    public virtual void OnStart() { }
    public virtual TaskResult OnUpdate() => TaskResult.Success;
    public virtual void OnEnd() { }
    public virtual void OnPause(bool paused) { }

    internal virtual void Awaken(BehaviourTree owner)
    {
        _owner = owner;
        SharedVariableBinder.Bind(this, owner);
        OnAwake();
    }

    /// <summary>Begins the task if it is not running, updates it, and ends it when it has an answer.</summary>
    internal TaskResult Tick()
    {
        if (!IsRunning)
        {
            IsRunning = true;
            OnStart();
        }
        var status = OnUpdate();
        if (status != TaskResult.Running && IsRunning)
        {
            IsRunning = false;
            OnEnd();
        }
        return status;
    }

    /// <summary>Ends a running task without an answer (its parent finished first, or the tree went away).</summary>
    internal virtual void Abort()
    {
        if (!IsRunning) return;
        IsRunning = false;
        OnEnd();
    }

    internal virtual void Pause(bool paused)
    {
        if (IsRunning) OnPause(paused);
    }
}

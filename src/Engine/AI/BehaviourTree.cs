using Engine.Core;

namespace Engine.AI;

/// <summary>
/// Runs a tree of tasks on its object: the root is ticked once per frame, in the update phase, while this
/// component is enabled and its object active. Disabling it pauses the running tasks (<see cref="TreeTask.OnPause"/>
/// with true, then false when it is enabled again, and they resume where they were); destroying it ends them.
/// When the root finishes, the tree stops, or begins the root again on the next frame with
/// <see cref="RestartWhenComplete"/>. Tasks reach the object through <see cref="TreeTask.GameObject"/> and the
/// tree's named variables through their shared-variable fields or <see cref="GetVariable"/>.
/// Trees are built by code for each object; a copy of a template does not take its template's root.
/// </summary>
public sealed class BehaviourTree : Component
{
    private readonly Dictionary<string, SharedVariable> _variables = new();
    private TreeTask? _awakened;
    private bool _complete;
    private bool _paused;

    public string BehaviourName { get; set; } = "Behaviour";

    [NoCopy] public TreeTask? Root { get; set; }

    public bool RestartWhenComplete { get; set; }

    /// <summary>Running until the root finishes, then its answer.</summary>
    public TaskResult Status { get; private set; }

    /// <summary>The variable of that name, or null.</summary>
    public SharedVariable? GetVariable(string name) => _variables.GetValueOrDefault(name);

    /// <summary>The variable of that name, or null; an error when it has another kind.</summary>
    public T? GetVariable<T>(string name) where T : SharedVariable
    {
        var v = GetVariable(name);
        if (v == null) return null;
        if (v is T t) return t;
        throw new InvalidOperationException($"tree '{BehaviourName}': variable '{name}' is a {v.GetType().Name}, not a {typeof(T).Name}");
    }

    /// <summary>Declares a variable, or gives an existing one of the same kind the new value.</summary>
    public void SetVariable(string name, SharedVariable variable)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(variable);
        if (_variables.TryGetValue(name, out var existing))
        {
            if (existing.GetType() != variable.GetType())
                throw new InvalidOperationException($"tree '{BehaviourName}': variable '{name}' is a {existing.GetType().Name}, not a {variable.GetType().Name}");
            existing.SetValue(variable.GetValue());
            return;
        }
        variable.Name = name;
        _variables[name] = variable;
    }

    /// <summary>Sets the value of a declared variable.</summary>
    public void SetVariableValue(string name, object? value)
    {
        if (!_variables.TryGetValue(name, out var v))
            throw new KeyNotFoundException($"tree '{BehaviourName}' has no variable '{name}'");
        v.SetValue(value);
    }

    /// <summary>The tree's variable that a task's field stands for; the task's own one when the tree has none yet.</summary>
    internal SharedVariable Bind(string name, SharedVariable own, TreeTask task)
    {
        if (!_variables.TryGetValue(name, out var existing))
        {
            _variables[name] = own;
            return own;
        }
        if (existing.GetType() != own.GetType())
            throw new InvalidOperationException(
                $"tree '{BehaviourName}': task '{task.Name}' wants variable '{name}' as a {own.GetType().Name}, but it is a {existing.GetType().Name}");
        return existing;
    }

    protected internal override void Update()
    {
        if (Root == null) return;
        if (!ReferenceEquals(_awakened, Root))
        {
            _awakened?.Abort();
            _awakened = Root;
            _complete = false;
            Root.Awaken(this);
        }
        if (_complete)
        {
            if (!RestartWhenComplete) return;
            _complete = false;
        }
        Status = Root.Tick();
        _complete = Status != TaskResult.Running;
    }

    protected internal override void OnDisable()
    {
        if (_awakened == null || _paused) return;
        _paused = true;
        _awakened.Pause(true);
    }

    protected internal override void OnEnable()
    {
        if (!_paused) return;
        _paused = false;
        _awakened?.Pause(false);
    }

    protected internal override void OnDestroy() => _awakened?.Abort();
}

namespace Engine.AI;

/// <summary>
/// Runs its child again each time it finishes, at most once per tick: <see cref="Count"/> times (at least once)
/// and then succeeds, or for ever with <see cref="RepeatForever"/>. With <see cref="EndOnFailure"/> a failing run
/// ends the repeater with failure.
/// </summary>
public sealed class Repeater : Decorator
{
    private int _runs;

    public Repeater(TreeTask child) : base(child) { }

    public int Count { get; set; } = 1;
    public bool RepeatForever { get; set; }
    public bool EndOnFailure { get; set; }

    public override void OnStart() => _runs = 0;

    public override TaskResult OnUpdate()
    {
        var status = Child.Tick();
        if (status == TaskResult.Running) return TaskResult.Running;
        if (EndOnFailure && status == TaskResult.Failure) return TaskResult.Failure;
        _runs++;
        return !RepeatForever && _runs >= Count ? TaskResult.Success : TaskResult.Running;
    }
}

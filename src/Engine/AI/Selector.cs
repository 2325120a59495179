namespace Engine.AI;

/// <summary>
/// Tries its children in order: succeeds with the first that succeeds, fails when all have failed. With
/// <see cref="AbortLowerPriority"/>, while a later child runs, the leading conditional of each earlier child is
/// updated again on every tick; as soon as one stops failing, the running child is cut short and that earlier child
/// runs from its start.
/// </summary>
public sealed class Selector : Composite
{
    private int _index;

    public Selector(params TreeTask[] children) : base(children) { }

    public bool AbortLowerPriority { get; set; }

    public override void OnStart() => _index = 0;

    public override TaskResult OnUpdate()
    {
        if (AbortLowerPriority) TakeOverByEarlierChild();
        while (_index < Children.Count)
        {
            var status = Children[_index].Tick();
            if (status != TaskResult.Failure) return status;
            _index++;
        }
        return TaskResult.Failure;
    }

    private void TakeOverByEarlierChild()
    {
        for (var i = 0; i < _index && _index < Children.Count; i++)
        {
            if (LeadingConditional(Children[i]) is not { } guard || guard.OnUpdate() == TaskResult.Failure) continue;
            Children[_index].Abort();
            _index = i;
            return;
        }
    }

    private static ConditionalTask? LeadingConditional(TreeTask task) => task switch
    {
        ConditionalTask conditional => conditional,
        Composite { Children.Count: > 0 } composite => LeadingConditional(composite.Children[0]),
        _ => null,
    };
}

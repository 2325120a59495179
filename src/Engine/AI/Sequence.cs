namespace Engine.AI;

/// <summary>Runs its children in order: fails with the first that fails, succeeds when all have succeeded.</summary>
public sealed class Sequence : Composite
{
    private int _index;

    public Sequence(params TreeTask[] children) : base(children) { }

    public override void OnStart() => _index = 0;

    public override TaskResult OnUpdate()
    {
        while (_index < Children.Count)
        {
            var status = Children[_index].Tick();
            if (status != TaskResult.Success) return status;
            _index++;
        }
        return TaskResult.Success;
    }
}

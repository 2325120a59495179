namespace Engine.AI;

/// <summary>Tries its children in order: succeeds with the first that succeeds, fails when all have failed.</summary>
public sealed class Selector : Composite
{
    private int _index;

    public Selector(params TreeTask[] children) : base(children) { }

    public override void OnStart() => _index = 0;

    public override TaskResult OnUpdate()
    {
        while (_index < Children.Count)
        {
            var status = Children[_index].Tick();
            if (status != TaskResult.Failure) return status;
            _index++;
        }
        return TaskResult.Failure;
    }
}

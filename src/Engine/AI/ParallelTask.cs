namespace Engine.AI;

/// <summary>
/// Ticks all its unfinished children on every tick: fails as soon as one fails (ending the others), succeeds when
/// all have succeeded.
/// </summary>
public sealed class ParallelTask : Composite
{
    private bool[] _finished = Array.Empty<bool>();

    public ParallelTask(params TreeTask[] children) : base(children) { }

    public override void OnStart()
    {
        if (_finished.Length != Children.Count) _finished = new bool[Children.Count];
        else Array.Clear(_finished);
    }

    public override TaskResult OnUpdate()
    {
        var running = false;
        for (var i = 0; i < Children.Count; i++)
        {
            if (_finished[i]) continue;
            var status = Children[i].Tick();
            if (status == TaskResult.Failure)
            {
                foreach (var c in Children) c.Abort();
                return TaskResult.Failure;
            }
            if (status == TaskResult.Running) running = true;
            else _finished[i] = true;
        }
        return running ? TaskResult.Running : TaskResult.Success;
    }
}

using Engine.AI;
using Engine.Hosting;

namespace Engine.Tests.AI;

/// <summary>A headless scene with one object running a behaviour tree, ticked once per step.</summary>
internal sealed class TreeFixture
{
    public readonly HeadlessHost Host = new();
    public readonly List<string> Log = new();
    public readonly BehaviourTree Tree;

    public TreeFixture(Func<List<string>, TreeTask> root)
    {
        Host.Host.NewEmptyScene();
        Tree = Host.Scene.Create("garvo").AddComponent<BehaviourTree>();
        Tree.Root = root(Log);
    }

    /// <summary>Steps one frame and returns what the tasks logged in it.</summary>
    public List<string> Step()
    {
        Log.Clear();
        Host.Step();
        return new List<string>(Log);
    }
}

/// <summary>
/// An action that answers from a script, one letter per update (R running, S success, F failure; the last letter
/// repeats), and logs its hooks as "name.hook".
/// </summary>
internal sealed class Scripted : ActionTask
{
    private readonly List<string> _log;
    private readonly string _script;
    private int _updates;

    public Scripted(string name, string script, List<string> log)
    {
        Name = name;
        _script = script;
        _log = log;
    }

    public override void OnStart() => _log.Add($"{Name}.start");

    public override TaskResult OnUpdate()
    {
        _log.Add($"{Name}.update");
        return _script[Math.Min(_updates++, _script.Length - 1)] switch
        {
            'R' => TaskResult.Running,
            'S' => TaskResult.Success,
            _ => TaskResult.Failure,
        };
    }

    public override void OnEnd() => _log.Add($"{Name}.end");
    public override void OnPause(bool paused) => _log.Add($"{Name}.pause({paused})");
}

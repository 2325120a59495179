/*
 * Runs small behaviour trees in a headless scene and checks how tasks share variables, pause, end
 * and restart. Each test hands its root task to a TreeFixture, whose Step advances one frame and
 * returns the hooks logged in it. Shared fields are bound when the tree first runs, not when it is
 * built, so a binding error comes out of Step rather than out of the constructor.
 */
using Engine.AI;
using Engine.Core;

namespace Engine.Tests.AI;

public class BehaviourTreeTests
{
    private sealed class Counter : ActionTask
    {
        /// <summary>
        /// Left null, the field is bound to the tree variable of the field's own name, which the
        /// tree creates if nobody has set it. Renaming the field would therefore cut the link with
        /// Reader.
        /// </summary>
        public SharedInt successMoveCount = null;
        /// <summary>
        /// An explicit name wins over the field name, so this shares one value with Reader's
        /// differently named moveTime field.
        /// </summary>
        public SharedFloat currentMoveTime = new("moveTime");
        /// <summary>
        /// Without a name it stays private to the task: Reader still sees False after Counter has
        /// written true.
        /// </summary>
        public SharedBool scratch = new();
        public string OwnerName;

        public override void OnAwake() => OwnerName = GameObject.Name;

        public override TaskResult OnUpdate()
        {
            successMoveCount.Value++;
            currentMoveTime.Value += 0.5f;
            scratch.Value = true;
            return TaskResult.Success;
        }
    }

    private sealed class Reader : ConditionalTask
    {
        public SharedInt successMoveCount = null;
        public SharedFloat moveTime = new("moveTime");
        public SharedBool scratch = new();
        public readonly List<string> Seen = new();

        public override TaskResult OnUpdate()
        {
            Seen.Add($"{successMoveCount.Value} {moveTime.Value} {scratch.Value}");
            return TaskResult.Success;
        }
    }

    /// <summary>
    /// Clashes on purpose: the same field name as in Counter, but a float where Counter binds an
    /// int.
    /// </summary>
    private sealed class WantsFloat : ConditionalTask
    {
        public SharedFloat successMoveCount = null;
    }

    [Fact]
    public void TwoTasksNamingTheSameVariableShareItAndUnnamedOnesStayTheirOwn()
    {
        var counter = new Counter();
        var reader = new Reader();
        var f = new TreeFixture(_ => new Sequence(counter, reader));
        f.Tree.SetVariable("successMoveCount", new SharedInt { Value = 10 });

        f.Step();
        // A finished root does not run again by itself, so the second step needs this. Counter
        // runs before Reader in each pass, hence 10 + 1 and 0.5, then 12 and 1.
        f.Tree.RestartWhenComplete = true;
        f.Step();

        Assert.Equal(new[] { "11 0.5 False", "12 1 False" }, reader.Seen);
        Assert.Equal(12, f.Tree.GetVariable<SharedInt>("successMoveCount").Value);
        Assert.Equal(1f, f.Tree.GetVariable<SharedFloat>("moveTime").Value);
        Assert.Null(f.Tree.GetVariable("scratch"));
        Assert.Equal("garvo", counter.OwnerName);
    }

    [Fact]
    public void ValuesSetOnTheTreeReachTheBoundTasks()
    {
        var reader = new Reader();
        var f = new TreeFixture(_ => reader);
        f.Tree.RestartWhenComplete = true;
        f.Step();

        // SetVariableValue throws for an unknown name. It works here because the first step bound
        // Reader and so created the variable.
        f.Tree.SetVariableValue("successMoveCount", 7);
        f.Tree.SetVariable("moveTime", new SharedFloat { Value = 2.5f });
        f.Step();

        Assert.Equal("7 2.5 False", reader.Seen[^1]);
    }

    [Fact]
    public void AVariableOfAnotherKindIsAClearError()
    {
        var f = new TreeFixture(_ => new Sequence(new Counter(), new WantsFloat()));

        var e = Assert.Throws<InvalidOperationException>(() => f.Step());

        Assert.Contains("successMoveCount", e.Message);
        Assert.Contains("WantsFloat", e.Message);
        Assert.Throws<KeyNotFoundException>(() => f.Tree.SetVariableValue("missing", 1));
        Assert.Throws<InvalidOperationException>(() => f.Tree.GetVariable<SharedBool>("successMoveCount"));
    }

    [Fact]
    public void ATaskAskedForItsObjectBeforeItsTreeRunsSaysSo()
    {
        var counter = new Counter { Name = "walk" };
        var f = new TreeFixture(_ => counter);

        var e = Assert.Throws<InvalidOperationException>(() => counter.GameObject);
        Assert.Contains("'walk'", e.Message);

        f.Step();
        Assert.Equal("garvo", counter.GameObject.Name);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    public void ADisabledTreePausesItsRunningTasksAndResumesThemWhereTheyWere(string how)
    {
        // The first two steps use up two of the R letters, so after the pause one R and the final
        // S remain.
        var f = new TreeFixture(log => new Sequence(new Scripted("a", "S", log), new Scripted("wait", "RRRS", log)));
        f.Step();
        f.Step();

        System.Action<bool> set = how == "disable" ? on => f.Tree.Enabled = on : on => f.Tree.GameObject.SetActive(on);
        // The log is cleared by hand because the pause hook fires inside set, not in the next
        // frame, and Step would wipe it. Task a has already ended, so it gets no pause call.
        f.Log.Clear();
        set(false);
        Assert.Equal(new[] { "wait.pause(True)" }, f.Log);
        Assert.Empty(f.Step());
        Assert.Empty(f.Step());

        f.Log.Clear();
        set(true);
        Assert.Equal(new[] { "wait.pause(False)" }, f.Log);
        Assert.Equal(new[] { "wait.update" }, f.Step());
        Assert.Equal(new[] { "wait.update", "wait.end" }, f.Step());
    }

    [Fact]
    public void DestroyingTheTreeEndsItsRunningTasks()
    {
        // The script never finishes, so only the destruction can cause the end hook.
        var f = new TreeFixture(log => new Scripted("move", "R", log));
        f.Step();

        Component.Destroy(f.Tree.GameObject);

        // The frame of the destroy still ticks; the object goes at its end.
        Assert.Equal(new[] { "move.update", "move.pause(True)", "move.end" }, f.Step());
        Assert.Empty(f.Step());
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 4)]
    public void AFinishedRootRunsAgainOnlyWhenTheTreeRestarts(bool restart, int starts)
    {
        // The root fails within a single update, and a restarted root waits for the next frame:
        // four steps give four starts, never more.
        var f = new TreeFixture(log => new Scripted("root", "F", log));
        f.Tree.RestartWhenComplete = restart;
        var log = new List<string>();

        for (var i = 0; i < 4; i++) log.AddRange(f.Step());

        Assert.Equal(starts, log.Count(l => l == "root.start"));
        Assert.Equal(TaskResult.Failure, f.Tree.Status);
    }
}

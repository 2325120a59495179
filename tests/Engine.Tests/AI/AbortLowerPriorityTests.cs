using Engine.AI;

namespace Engine.Tests.AI;

public class AbortLowerPriorityTests
{
    /// <summary>A guard that answers from a script like <see cref="Scripted"/> and logs its hooks.</summary>
    private sealed class Guard : ConditionalTask
    {
        private readonly List<string> _log;
        private readonly string _script;
        private int _updates;

        public Guard(string script, List<string> log)
        {
            Name = "g";
            _script = script;
            _log = log;
        }

        public override void OnStart() => _log.Add("g.start");

        public override TaskResult OnUpdate()
        {
            _log.Add("g.update");
            return _script[Math.Min(_updates++, _script.Length - 1)] == 'S' ? TaskResult.Success : TaskResult.Failure;
        }
    }

    [Theory]
    // The guard leads the first child directly or through a sequence; it fails twice, then succeeds.
    [InlineData(false)]
    [InlineData(true)]
    public void AnEarlierGuardThatStopsFailingCutsTheRunningChildShort(bool inSequence)
    {
        var f = new TreeFixture(log =>
        {
            var guard = new Guard("FFS", log);
            TreeTask first = inSequence ? new Sequence(guard, new Scripted("t", "R", log)) : guard;
            return new Selector(first, new Scripted("w", "R", log)) { AbortLowerPriority = true };
        });

        Assert.Equal(new[] { "g.start", "g.update", "w.start", "w.update" }, f.Step());
        // Updated again without a new start, so a guard can count time across ticks.
        Assert.Equal(new[] { "g.update", "w.update" }, f.Step());
        var taken = f.Step();

        Assert.Equal(new[] { "g.update", "w.end", "g.start", "g.update" }, taken.Take(4));
        if (inSequence) Assert.Equal(new[] { "t.start", "t.update" }, taken.Skip(4));
        else Assert.Equal(TaskResult.Success, f.Tree.Status);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutTheOptionOrWithoutALeadingGuardTheRunningChildGoesOn(bool option)
    {
        var f = new TreeFixture(log =>
        {
            // With the option on, the earlier child leads with an action, which is never updated again.
            TreeTask first = option ? new Sequence(new Scripted("a", "F", log)) : new Guard("FS", log);
            return new Selector(first, new Scripted("w", "R", log)) { AbortLowerPriority = option };
        });

        f.Step();

        Assert.Equal(new[] { "w.update" }, f.Step());
        Assert.Equal(new[] { "w.update" }, f.Step());
    }
}

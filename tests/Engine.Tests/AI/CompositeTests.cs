using Engine.AI;
using Parallel = Engine.AI.Parallel;
using TaskStatus = Engine.AI.TaskStatus;

namespace Engine.Tests.AI;

public class CompositeTests
{
    private static TreeTask[] Children(string scripts, List<string> log) =>
        scripts.Split(',', StringSplitOptions.RemoveEmptyEntries).Select((s, i) => (TreeTask)new Scripted(((char)('a' + i)).ToString(), s, log)).ToArray();

    [Theory]
    [InlineData("sequence", "S,S,S", TaskStatus.Success, "abc")]
    [InlineData("sequence", "S,F,S", TaskStatus.Failure, "ab")]
    [InlineData("sequence", "F,S", TaskStatus.Failure, "a")]
    [InlineData("sequence", "", TaskStatus.Success, "")]
    [InlineData("selector", "F,S,F", TaskStatus.Success, "ab")]
    [InlineData("selector", "F,F,F", TaskStatus.Failure, "abc")]
    [InlineData("selector", "S,F", TaskStatus.Success, "a")]
    [InlineData("selector", "", TaskStatus.Failure, "")]
    [InlineData("sequence", "S,R,S", TaskStatus.Running, "ab")]
    [InlineData("selector", "F,R,S", TaskStatus.Running, "ab")]
    public void SequencesAndSelectorsAnswerFromTheirChildrenInOneTick(string kind, string scripts, TaskStatus expected, string ran)
    {
        var f = new TreeFixture(log => kind == "sequence" ? new Sequence(Children(scripts, log)) : new Selector(Children(scripts, log)));

        var log = f.Step();

        Assert.Equal(expected, f.Tree.Status);
        Assert.Equal(ran.Select(c => $"{c}.start"), log.Where(l => l.EndsWith(".start")));
    }

    [Theory]
    [InlineData("sequence", "S,RRS,S")]
    [InlineData("selector", "F,RRS,S")]
    public void ARunningChildIsResumedNextTickWithoutRerunningFinishedSiblings(string kind, string scripts)
    {
        var f = new TreeFixture(log => kind == "sequence" ? new Sequence(Children(scripts, log)) : new Selector(Children(scripts, log)));

        Assert.Equal(new[] { "a.start", "a.update", "a.end", "b.start", "b.update" }, f.Step());
        Assert.Equal(new[] { "b.update" }, f.Step());
        var third = f.Step();

        Assert.Equal(TaskStatus.Success, f.Tree.Status);
        if (kind == "sequence") Assert.Equal(new[] { "b.update", "b.end", "c.start", "c.update", "c.end" }, third);
        else Assert.Equal(new[] { "b.update", "b.end" }, third);
    }

    [Fact]
    public void AParallelTicksItsUnfinishedChildrenEachTickAndSucceedsWhenAllHave()
    {
        var f = new TreeFixture(log => new Parallel(Children("RRS,S", log)));

        Assert.Equal(new[] { "a.start", "a.update", "b.start", "b.update", "b.end" }, f.Step());
        Assert.Equal(TaskStatus.Running, f.Tree.Status);
        Assert.Equal(new[] { "a.update" }, f.Step());
        Assert.Equal(new[] { "a.update", "a.end" }, f.Step());
        Assert.Equal(TaskStatus.Success, f.Tree.Status);
    }

    [Fact]
    public void AParallelFailsWithTheFirstFailingChildAndEndsTheOthers()
    {
        var f = new TreeFixture(log => new Parallel(Children("R,RF,R", log)));
        f.Step();

        var log = f.Step();

        Assert.Equal(TaskStatus.Failure, f.Tree.Status);
        Assert.Equal(new[] { "a.update", "b.update", "b.end", "a.end", "c.end" }, log);
    }

    [Theory]
    [InlineData(3, false, false, "S", 3, TaskStatus.Success, 3)]
    [InlineData(3, false, false, "RS", 6, TaskStatus.Success, 3)]   // a run of two ticks, three times
    [InlineData(2, false, false, "F", 2, TaskStatus.Success, 2)]
    [InlineData(5, false, true, "SSF", 3, TaskStatus.Failure, 3)]
    [InlineData(5, false, false, "SSF", 4, TaskStatus.Running, 4)]
    [InlineData(1, true, false, "S", 10, TaskStatus.Running, 10)]
    [InlineData(1, true, true, "SSSF", 4, TaskStatus.Failure, 4)]
    public void ARepeaterRunsItsChildUpToItsCountOrForEver(int count, bool forever, bool endOnFailure, string script, int frames, TaskStatus expected, int starts)
    {
        var f = new TreeFixture(log => new Repeater(new Scripted("a", script, log)) { Count = count, RepeatForever = forever, EndOnFailure = endOnFailure });
        var log = new List<string>();

        for (var i = 0; i < frames; i++) log.AddRange(f.Step());

        Assert.Equal(expected, f.Tree.Status);
        Assert.Equal(starts, log.Count(l => l == "a.start"));
        f.Step();
        if (expected != TaskStatus.Running) Assert.Empty(f.Log);
    }

    [Theory]
    [InlineData("S", TaskStatus.Failure)]
    [InlineData("F", TaskStatus.Success)]
    [InlineData("R", TaskStatus.Running)]
    public void AnInverterSwapsSuccessAndFailure(string script, TaskStatus expected)
    {
        var f = new TreeFixture(log => new Inverter(new Scripted("a", script, log)));
        f.Step();
        Assert.Equal(expected, f.Tree.Status);
    }
}

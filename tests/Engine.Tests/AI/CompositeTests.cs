/*
 * Checks what composite and decorator tasks answer and which children they run, frame by frame.
 * Children are Scripted tasks built from compact strings; they log each hook under a letter, so
 * the log returned by Step shows both order and omissions. The tree's Status after a step is the
 * root task's answer.
 */
using Engine.AI;

namespace Engine.Tests.AI;

public class CompositeTests
{
    /// <summary>
    /// Splits on commas and names the children a, b, c by position: "S,RRS,S" makes b run for two
    /// ticks and succeed on the third. Empty entries are dropped, so an empty string gives a
    /// composite with no children.
    /// </summary>
    private static TreeTask[] Children(string scripts, List<string> log) =>
        scripts.Split(',', StringSplitOptions.RemoveEmptyEntries).Select((s, i) => (TreeTask)new Scripted(((char)('a' + i)).ToString(), s, log)).ToArray();

    /// <summary>
    /// The last argument holds the letters of the children expected to start, in order. With no
    /// children a sequence succeeds and a selector fails.
    /// </summary>
    [Theory]
    [InlineData("sequence", "S,S,S", TaskResult.Success, "abc")]
    [InlineData("sequence", "S,F,S", TaskResult.Failure, "ab")]
    [InlineData("sequence", "F,S", TaskResult.Failure, "a")]
    [InlineData("sequence", "", TaskResult.Success, "")]
    [InlineData("selector", "F,S,F", TaskResult.Success, "ab")]
    [InlineData("selector", "F,F,F", TaskResult.Failure, "abc")]
    [InlineData("selector", "S,F", TaskResult.Success, "a")]
    [InlineData("selector", "", TaskResult.Failure, "")]
    [InlineData("sequence", "S,R,S", TaskResult.Running, "ab")]
    [InlineData("selector", "F,R,S", TaskResult.Running, "ab")]
    public void SequencesAndSelectorsAnswerFromTheirChildrenInOneTick(string kind, string scripts, TaskResult expected, string ran)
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

        Assert.Equal(TaskResult.Success, f.Tree.Status);
        // Once b succeeds the sequence goes on to c in the same tick, while the selector already
        // has its answer and leaves c unstarted.
        if (kind == "sequence") Assert.Equal(new[] { "b.update", "b.end", "c.start", "c.update", "c.end" }, third);
        else Assert.Equal(new[] { "b.update", "b.end" }, third);
    }

    [Fact]
    public void AParallelTicksItsUnfinishedChildrenEachTickAndSucceedsWhenAllHave()
    {
        // Child b finishes in the first tick and is not updated again while a uses up its three
        // letters.
        var f = new TreeFixture(log => new ParallelTask(Children("RRS,S", log)));

        Assert.Equal(new[] { "a.start", "a.update", "b.start", "b.update", "b.end" }, f.Step());
        Assert.Equal(TaskResult.Running, f.Tree.Status);
        Assert.Equal(new[] { "a.update" }, f.Step());
        Assert.Equal(new[] { "a.update", "a.end" }, f.Step());
        Assert.Equal(TaskResult.Success, f.Tree.Status);
    }

    [Fact]
    public void AParallelFailsWithTheFirstFailingChildAndEndsTheOthers()
    {
        // In the second tick b fails before c's turn, so c is ended without another update, after
        // a.
        var f = new TreeFixture(log => new ParallelTask(Children("R,RF,R", log)));
        f.Step();

        var log = f.Step();

        Assert.Equal(TaskResult.Failure, f.Tree.Status);
        Assert.Equal(new[] { "a.update", "b.update", "b.end", "a.end", "c.end" }, log);
    }

    /// <summary>
    /// At most one run of the child ends per frame. Scripted keeps its place across runs, so "RS"
    /// takes two ticks the first time and one tick afterwards: three runs are over by the fourth of
    /// six frames. A failed run counts like any other unless EndOnFailure is set, and RepeatForever
    /// overrides the count.
    /// </summary>
    [Theory]
    [InlineData(3, false, false, "S", 3, TaskResult.Success, 3)]
    [InlineData(3, false, false, "RS", 6, TaskResult.Success, 3)]   // a run of two ticks, three times
    [InlineData(2, false, false, "F", 2, TaskResult.Success, 2)]
    [InlineData(5, false, true, "SSF", 3, TaskResult.Failure, 3)]
    [InlineData(5, false, false, "SSF", 4, TaskResult.Running, 4)]
    [InlineData(1, true, false, "S", 10, TaskResult.Running, 10)]
    [InlineData(1, true, true, "SSSF", 4, TaskResult.Failure, 4)]
    public void ARepeaterRunsItsChildUpToItsCountOrForEver(int count, bool forever, bool endOnFailure, string script, int frames, TaskResult expected, int starts)
    {
        var f = new TreeFixture(log => new Repeater(new Scripted("a", script, log)) { Count = count, RepeatForever = forever, EndOnFailure = endOnFailure });
        var log = new List<string>();

        for (var i = 0; i < frames; i++) log.AddRange(f.Step());

        Assert.Equal(expected, f.Tree.Status);
        Assert.Equal(starts, log.Count(l => l == "a.start"));
        // One step more shows that a finished repeater stays quiet, since the tree is not set to
        // restart.
        f.Step();
        if (expected != TaskResult.Running) Assert.Empty(f.Log);
    }

    [Theory]
    [InlineData("S", TaskResult.Failure)]
    [InlineData("F", TaskResult.Success)]
    [InlineData("R", TaskResult.Running)]
    public void AnInverterSwapsSuccessAndFailure(string script, TaskResult expected)
    {
        // Running passes through unchanged; only finished answers are swapped.
        var f = new TreeFixture(log => new Inverter(new Scripted("a", script, log)));
        f.Step();
        Assert.Equal(expected, f.Tree.Status);
    }
}

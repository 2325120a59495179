/*
 * Checks when completion and kill callbacks run, in what order, and how often. Tweens are started
 * on a TweenStage, whose log records each callback with its frame number. Both natural endings and
 * kills from outside or from within another callback are covered, along with calls on handles
 * whose tween is already over.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenCallbackTests
{
    [Fact]
    public void CompletionsOfOneFrameRunInTheOrderTheTweensWereMade()
    {
        var stage = new TweenStage();
        var a = stage.NewTransform("a");
        var b = stage.NewTransform("b");
        // Delay plus duration is 0.5 s for all three, so they end together in frame 5 and only the
        // order of creation can decide the order of the log.
        b.MoveXTo(1f, 0.2f).SetDelay(0.3f).OnComplete(stage.Note("first"));
        a.ScaleTo(2f, 0.5f).OnComplete(stage.Note("second"));
        b.RotateTo(90f, 0.1f).SetDelay(0.4f).OnComplete(stage.Note("third"));

        stage.Step(6);

        Assert.Equal(new[] { "first@5", "second@5", "third@5" }, stage.Log);
    }

    [Fact]
    public void ACompletionThatKillsTweensBeforeAndAfterItInTheSameTickStopsThemWhereTheyAre()
    {
        var stage = new TweenStage();
        var done = stage.NewTransform("done");
        var a = stage.NewTransform("a");
        var b = stage.NewTransform("b");
        var c = stage.NewTransform("c");
        done.MoveXTo(1f, 0.2f).OnComplete(stage.Note("done"));
        a.MoveXTo(1f, 1f).OnKill(stage.Note("a-kill"));
        // The kills change the set of running tweens while the tick is still going through it. "b"
        // is logged last, which shows that the kill callbacks run inside KillAll and not at the
        // end of the frame.
        b.MoveXTo(1f, 0.2f).OnComplete(() =>
        {
            Tweens.KillAll(a);
            Tweens.KillAll(c);
            stage.Note("b")();
        });
        c.MoveXTo(1f, 1f).OnKill(stage.Note("c-kill"));
        stage.Step();
        var cAfterFirst = c.Position.X;

        // On the second tick the first tween ends, a moves, then b's completion kills a and c; c, after b, does not move again.
        stage.Step();
        var aAfterSecond = a.Position.X;
        stage.Step(3);

        Assert.Equal(new[] { "done@2", "a-kill@2", "c-kill@2", "b@2" }, stage.Log);
        Assert.True(aAfterSecond > 0 && cAfterFirst > 0);
        // a is held to its place after the second tick and c to its place after the first, because
        // c's turn in the second tick had not come when it was killed.
        Assert.Equal((aAfterSecond, cAfterFirst), (a.Position.X, c.Position.X));
        Assert.False(Tweens.IsTweening(a) || Tweens.IsTweening(b) || Tweens.IsTweening(c));
    }

    [Fact]
    public void CompleteRunsOnceThenKillRunsOnce()
    {
        var stage = new TweenStage();
        var tween = stage.NewTransform().MoveXTo(1f, 0.3f).OnComplete(stage.Note("complete")).OnKill(stage.Note("kill"));

        stage.Step(10);
        // The tween ended in frame 3, so neither kill may log anything more, not even the one that
        // asks for completion.
        tween.Kill();
        tween.Kill(true);

        Assert.Equal(new[] { "complete@3", "kill@3" }, stage.Log);
    }

    [Theory]
    [InlineData(false, 0f, 0.5f, "kill@5")]
    [InlineData(true, 0f, 1f, "complete@5 kill@5")]
    [InlineData(false, 1f, 0f, "kill@5")]
    [InlineData(true, 1f, 1f, "complete@5 kill@5")]
    public void KillStopsWhereItIsAndKillWithCompleteJumpsToTheEnd(bool complete, float delay, float expectedX, string expectedLog)
    {
        var stage = new TweenStage();
        var t = stage.NewTransform();
        var tween = t.MoveXTo(1f, 1f).SetEase(Ease.Linear).SetDelay(delay)
            .OnComplete(stage.Note("complete")).OnKill(stage.Note("kill"));
        stage.Step(5);

        // With a delay of 1 s the tween is still waiting in frame 5: a plain kill leaves X at 0,
        // while completing jumps to 1 although it never moved. The repeated call must add nothing
        // to the log.
        tween.Kill(complete);
        tween.Kill(complete);
        stage.Step(10);

        Assert.False(tween.IsActive);
        Assert.Equal(expectedX, t.Position.X, 4);
        Assert.Equal(expectedLog, string.Join(' ', stage.Log));
    }

    [Fact]
    public void AnEndedHandleStaysInert()
    {
        var stage = new TweenStage();
        var t = stage.NewTransform();
        var tween = t.MoveXTo(1f, 0.1f);
        stage.Step();

        tween.OnComplete(stage.Note("late")).SetEase(Ease.InQuad).Kill(true);
        // A default handle never had a tween, yet it takes the same chained calls as an ended one
        // and does nothing.
        default(Tween).OnKill(stage.Note("default")).Kill();

        Assert.False(tween.IsPlaying);
        Assert.Empty(stage.Log);
    }
}

/*
 * Checks how tweens, intervals and callbacks chained into a sequence share one timeline, and how
 * the sequence ends. Each test builds a TweenStage, chains steps, then steps frames of 0.1 s and
 * compares positions and the log. A log entry such as "a@5" names the callback and the frame it
 * ran in, so the log proves both order and timing. Endings covered are running out, being killed,
 * being completed early, and losing a target or owner.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void StepsRunAtTheirPlaceOnTheTimeline()
    {
        var stage = new TweenStage();
        var a = stage.NewTransform("a");
        var b = stage.NewTransform("b");
        var c = stage.NewTransform("c");
        // The timeline in seconds: a from 0 to 0.5, b joined to it from 0 to 0.3, a gap to 0.7,
        // the callback at 0.7, then a-up to 1.0. The insert puts c at 0.2 to 0.4 without moving
        // anything else, so the duration stays 1.
        var seq = Tweens.Sequence()
            .Append(a.MoveXTo(1f, 0.5f).SetEase(Ease.Linear).OnComplete(stage.Note("a")))
            .Join(b.MoveXTo(1f, 0.3f).OnComplete(stage.Note("b")))
            .AppendInterval(0.2f)
            .AppendCallback(stage.Note("callback"))
            .Append(a.MoveYTo(1f, 0.3f).OnComplete(stage.Note("a-up")))
            .Insert(0.2f, c.MoveXTo(1f, 0.2f).SetEase(Ease.Linear).OnComplete(stage.Note("c")))
            .OnComplete(stage.Note("sequence"));
        Assert.Equal(1f, seq.Duration, 4);

        stage.Step();
        Assert.Equal(0.2f, a.Position.X, 4);
        stage.Step();
        // After two frames the time is 0.2, just where c begins, so it has not moved yet; one
        // frame later it is halfway through its 0.2 s.
        Assert.Equal(0f, c.Position.X);
        stage.Step();
        Assert.Equal(0.5f, c.Position.X, 4);
        stage.Step(7);

        Assert.Equal(new[] { "b@3", "c@4", "a@5", "callback@7", "a-up@10", "sequence@10" }, stage.Log);
        Assert.Equal(new Vector3(1f, 1f, 0f), a.Position);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void ALaterStepReadsItsStartWhenItsTurnComes()
    {
        var stage = new TweenStage();
        var sun = stage.NewTransform();
        Tweens.Sequence()
            .Append(sun.MoveTo(new Vector3(0f, 1f, 0f), 0.5f))
            .Append(sun.MoveTo(new Vector3(1f, 1f, 0f), 0.5f).SetEase(Ease.Linear));

        // At 0.7 s the second move is 0.2 / 0.5 = 0.4 along. Y stays at 1 only if that move took
        // its start after the first one ended; a start read when the sequence was built would have
        // Y climb again from 0.
        stage.Step(7);
        Assert.Equal(0.4f, sun.Position.X, 4);
        Assert.Equal(1f, sun.Position.Y, 4);
    }

    [Fact]
    public void KillingASequenceStopsItsStepsAndSkipsWhatIsLeft()
    {
        var stage = new TweenStage();
        var t = stage.NewTransform();
        var first = t.MoveXTo(1f, 0.5f).SetEase(Ease.Linear).OnKill(stage.Note("first-kill"));
        var seq = Tweens.Sequence()
            .Append(first)
            .AppendCallback(stage.Note("callback"))
            .Append(t.MoveYTo(1f, 0.5f).OnComplete(stage.Note("second")))
            .OnComplete(stage.Note("complete"))
            .OnKill(stage.Note("kill"));
        stage.Step(2);

        // Killing one step takes the whole sequence with it. The step's own kill callback comes
        // first, then the sequence's, both still in frame 2, and no later step or completion runs.
        first.Kill();
        stage.Step(10);

        Assert.False(seq.IsActive);
        Assert.Equal(new Vector3(0.4f, 0f, 0f), t.Position);
        Assert.Equal(new[] { "first-kill@2", "kill@2" }, stage.Log);
    }

    [Fact]
    public void CompletingASequenceRunsEveryRemainingStepInTimelineOrder()
    {
        var stage = new TweenStage();
        var t = stage.NewTransform();
        var seq = Tweens.Sequence()
            .Append(t.MoveXTo(1f, 0.5f).OnComplete(stage.Note("x")))
            .AppendCallback(stage.Note("callback"))
            .Append(t.MoveYTo(1f, 0.5f).OnComplete(stage.Note("y")))
            .OnComplete(stage.Note("complete"));
        stage.Step(2);

        // No frame is stepped after this, so everything left must happen inside the call,
        // including the Y move that had not begun.
        seq.Kill(complete: true);

        Assert.Equal(new Vector3(1f, 1f, 0f), t.Position);
        Assert.Equal(new[] { "x@2", "callback@2", "y@2", "complete@2" }, stage.Log);
    }

    [Fact]
    public void ASequenceDiesWithTheTargetOfAnyOfItsSteps()
    {
        var stage = new TweenStage();
        var sun = stage.NewTransform("sun");
        var other = stage.NewTransform("other");
        var seq = Tweens.Sequence()
            .Append(sun.MoveXTo(1f, 0.5f))
            .Append(other.MoveXTo(1f, 0.5f))
            .OnKill(stage.Note("kill"));
        stage.Step(2);

        // The destruction shows on the next frame, hence "kill@3". The step on the other object
        // never got its turn, and must still be released so that its target does not count as
        // tweening.
        Component.Destroy(sun.GameObject);
        stage.Step(10);

        Assert.False(seq.IsActive);
        Assert.Equal(0f, other.Position.X);
        Assert.False(Tweens.IsTweening(other));
        Assert.Equal(new[] { "kill@3" }, stage.Log);
    }

    [Fact]
    public void ASequenceDiesWithItsOwner()
    {
        var stage = new TweenStage();
        var owner = stage.Scene.Create("owner");
        // With only an interval and a callback there is no target to follow, so the owner passed
        // in is what ties the sequence to the scene. Twenty frames go well past the callback's
        // time of 1 s.
        var seq = Tweens.Sequence(owner).AppendInterval(1f).AppendCallback(stage.Note("callback"));

        Component.Destroy(owner);
        stage.Step(20);

        Assert.False(seq.IsActive);
        Assert.Empty(stage.Log);
    }

    [Theory]
    [InlineData("a tween that already ran")]
    [InlineData("a tween that loops forever")]
    [InlineData("a tween of another sequence")]
    [InlineData("a step after the sequence began")]
    [InlineData("a delay on a step")]
    public void MisuseIsRejected(string misuse)
    {
        var stage = new TweenStage();
        var t = stage.NewTransform();
        // Only the offending call goes into act; the setup runs outside it, so an exception thrown
        // there fails the test instead of passing for the expected one.
        Action act;
        switch (misuse)
        {
            // One frame of a 1 s tween is enough: having begun, not having ended, is what bars it.
            case "a tween that already ran":
                var ran = t.MoveXTo(1f, 1f);
                stage.Step();
                act = () => Tweens.Sequence().Append(ran);
                break;
            case "a tween that loops forever":
                act = () => Tweens.Sequence().Append(t.MoveXTo(1f, 1f).SetLoops(-1));
                break;
            case "a tween of another sequence":
                var shared = t.MoveXTo(1f, 1f);
                Tweens.Sequence().Append(shared);
                act = () => Tweens.Sequence().Append(shared);
                break;
            case "a step after the sequence began":
                var begun = Tweens.Sequence().AppendInterval(1f);
                stage.Step();
                act = () => begun.AppendCallback(() => { });
                break;
            // Covers "a delay on a step": once a tween belongs to a sequence, its place on the
            // timeline is fixed.
            default:
                var step = t.MoveXTo(1f, 1f);
                Tweens.Sequence().Append(step);
                act = () => step.SetDelay(1f);
                break;
        }

        var error = Record.Exception(act);

        Assert.True(error is InvalidOperationException or ArgumentException, $"{misuse}: {error?.GetType().Name ?? "no error"}");
    }

    [Fact]
    public void AddingToAnEndedSequenceKillsWhatIsAdded()
    {
        var stage = new TweenStage();
        var t = stage.NewTransform();
        // An empty sequence ends on its first frame. Appending to it does not throw, unlike
        // appending to one that is still running; the tween is killed instead, so it cannot run
        // loose on its own.
        var ended = Tweens.Sequence();
        stage.Step();

        var tween = t.MoveXTo(1f, 0.1f).OnKill(stage.Note("kill"));
        ended.Append(tween);
        stage.Step(3);

        Assert.False(tween.IsActive);
        Assert.Equal(0f, t.Position.X);
        Assert.Single(stage.Log);
    }
}

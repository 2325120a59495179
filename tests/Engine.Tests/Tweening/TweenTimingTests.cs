/*
 * Checks when tweens on a transform start, move and finish, counted in fixed frames. A test makes
 * a tween, steps the headless host or a TweenStage a known number of times, then compares the
 * position or scale and the log. The expected values imply that a TweenStage step lasts 0.1 s, so
 * a one-second tween takes ten steps. Notes in the stage log read "text@step", which pins a
 * callback to the step it ran on.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenTimingTests
{
    /// <summary>
    /// The frame count is the duration divided by the frame time, such as 0.3 / (1/60) = 18. Since
    /// 1/60 has no exact binary value, summed frame times can land slightly beside the duration,
    /// yet the tween must end on that frame, neither one early nor one late.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.5f, 5)]
    [InlineData(1f / 60f, 0.5f, 30)]
    [InlineData(1f / 60f, 0.3f, 18)]
    [InlineData(1f / 30f, 1f, 30)]
    public void ATweenEndsOnTheFrameItsDurationIsOver(float frameTime, float duration, int frames)
    {
        var headless = new HeadlessHost(frameTime: frameTime);
        var t = headless.Host.NewEmptyScene().Create("t").Transform;
        var tween = t.MoveXTo(2f, duration);

        // One frame short of the end the tween must still be running and below its target; the
        // single step that follows must finish it exactly on 2.
        headless.Step(frames - 1);
        Assert.True(tween.IsActive);
        Assert.True(t.Position.X < 2f);

        headless.Step();
        Assert.False(tween.IsActive);
        Assert.Equal(2f, t.Position.X);
    }

    /// <summary>
    /// Five steps are half of the one-second duration. Quadratic ease-out gives 1 - (1 - 0.5)² =
    /// 0.75, while the linear tween beside it gives 0.5 and so confirms the elapsed time.
    /// </summary>
    [Fact]
    public void WithoutAnEaseATweenEasesOutQuadratically()
    {
        var stage = new TweenStage();
        var eased = stage.NewTransform("eased");
        var linear = stage.NewTransform("linear");
        eased.MoveXTo(1f, 1f);
        linear.MoveXTo(1f, 1f).SetEase(Ease.Linear);

        stage.Step(5);

        Assert.Equal(0.75f, eased.Position.X, 4);
        Assert.Equal(0.5f, linear.Position.X, 4);
    }

    [Fact]
    public void ADelayedTweenReadsItsStartWhenTheDelayEnds()
    {
        var stage = new TweenStage();
        var t = stage.NewTransform();
        var tween = t.MoveXTo(1f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnComplete(stage.Note("done"));

        // After 0.3 s of a 0.5 s delay the tween is active but not yet playing, and has not
        // written the position.
        stage.Step(3);
        Assert.Equal(0f, t.Position.X);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);

        // Moving the transform during the delay shows when the start is read. Seven more steps
        // make 1.0 s, which is 0.5 s into the movement: halfway from 0.5 to 1 is 0.75. A start
        // read at creation would give 0.5.
        t.Position = new Vector3(0.5f, 0f, 0f);
        stage.Step(7);
        Assert.True(tween.IsPlaying);
        Assert.Equal(0.75f, t.Position.X, 4);

        stage.Step(5);
        Assert.Equal(1f, t.Position.X);
        Assert.Equal(new[] { "done@15" }, stage.Log);
    }

    /// <summary>
    /// A zero duration does not apply at once: the scale is still one right after the call. Three
    /// steps are run, but the log must hold a single completion, at step 1.
    /// </summary>
    [Fact]
    public void AZeroDurationTweenSetsItsEndOnTheNextTickAndCompletes()
    {
        var stage = new TweenStage();
        var t = stage.NewTransform();
        t.ScaleTo(3f, 0f).OnComplete(stage.Note("done"));

        Assert.Equal(Vector3.One, t.LocalScale);
        stage.Step(3);

        Assert.Equal(new Vector3(3f), t.LocalScale);
        Assert.Equal(new[] { "done@1" }, stage.Log);
    }

    /// <summary>
    /// The first tween ends at step 2 and its callback makes a zero-length one. That tween must
    /// wait for step 3, so Y is still 0 after step 2 even though it needs no time.
    /// </summary>
    [Fact]
    public void ATweenStartedFromACallbackBeginsOnTheNextTick()
    {
        var stage = new TweenStage();
        var t = stage.NewTransform();
        t.MoveXTo(1f, 0.2f).OnComplete(() => t.MoveYTo(5f, 0f).OnComplete(stage.Note("second")));

        stage.Step(2);
        Assert.Equal(new Vector3(1f, 0f, 0f), t.Position);
        Assert.Empty(stage.Log);

        stage.Step();
        Assert.Equal(new Vector3(1f, 5f, 0f), t.Position);
        Assert.Equal(new[] { "second@3" }, stage.Log);
    }

    [Fact]
    public void SnappingMovesInWholeUnits()
    {
        var stage = new TweenStage();
        var t = stage.NewTransform();
        t.MoveTo(new Vector3(7f, -3f, 0f), 1f).SetSnapping();

        // Checked after each step because the end point is whole anyway; only the values on the
        // way, such as -3 scaled by a fraction, show that rounding takes place.
        for (var i = 0; i < 10; i++)
        {
            stage.Step();
            Assert.Equal(MathF.Round(t.Position.X), t.Position.X);
            Assert.Equal(MathF.Round(t.Position.Y), t.Position.Y);
        }
        Assert.Equal(new Vector3(7f, -3f, 0f), t.Position);
    }

    [Theory]
    [InlineData("negative duration")]
    [InlineData("negative delay")]
    [InlineData("zero loops")]
    [InlineData("loops below -1")]
    public void BadOptionsAreRejected(string option)
    {
        var t = new TweenStage().NewTransform();
        // The calls are wrapped in lambdas so that the exception arises inside Assert.Throws.
        // Apart from the negative duration, the tween itself is valid and the option setter is
        // what must throw.
        Action make = option switch
        {
            "negative duration" => () => t.MoveXTo(1f, -0.1f),
            "negative delay" => () => t.MoveXTo(1f, 1f).SetDelay(-1f),
            "zero loops" => () => t.MoveXTo(1f, 1f).SetLoops(0),
            _ => () => t.MoveXTo(1f, 1f).SetLoops(-2),
        };
        Assert.Throws<ArgumentOutOfRangeException>(make);
    }

    /// <summary>
    /// A tween without a delay has begun after one step, so a late SetDelay is an error of state
    /// (InvalidOperationException) and not of argument range.
    /// </summary>
    [Fact]
    public void TheDelayOfATweenThatHasBegunCannotChange()
    {
        var stage = new TweenStage();
        var tween = stage.NewTransform().MoveXTo(1f, 1f);
        stage.Step();
        Assert.Throws<InvalidOperationException>(() => tween.SetDelay(1f));
    }
}

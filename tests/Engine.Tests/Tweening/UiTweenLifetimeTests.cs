/*
 * Checks that a tween bound to an interface object ends with that object. The tests dispose the
 * object directly or through its parent, then step the stage to see that the tween is killed,
 * writes no more values and does not complete. The kill is logged on the step after the disposal,
 * not during the Dispose call. A tween asked for after disposal, and a sequence that contains a
 * tween of the object, are covered too.
 */
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Tweening;

public class UiTweenLifetimeTests
{
    /// <summary>
    /// Builds root &gt; box &gt; marker on the stage's own host, so that stage.Step drives the
    /// tweens and the marker can be disposed through either ancestor.
    /// </summary>
    private static (TweenStage Stage, UiRoot Root, UiComponent Box, UiGraph Marker) Stage()
    {
        var stage = new TweenStage();
        var root = UiRoot.Install(stage.Headless.Host);
        var box = root.AddChild(new UiComponent { Name = "box" });
        var marker = box.AddChild(new UiGraph { Name = "marker" });
        return (stage, root, box, marker);
    }

    [Theory]
    [InlineData("object disposed")]
    [InlineData("parent removed from the root and disposed")]
    [InlineData("parent disposed while attached")]
    public void AnInterfaceTweenDiesWhenItsObjectIsDisposed(string kind)
    {
        // The linear tween runs from 0 to 10 in ten steps, so three steps leave X at 3. Disposal
        // follows step 3 and the kill is logged at step 4; "complete" must be missing from the
        // log.
        var (stage, root, box, marker) = Stage();
        var tween = Tween.To(marker, () => marker.X, v => marker.X = v, 10f, 1f).SetEase(Ease.Linear)
            .OnComplete(stage.Note("complete")).OnKill(stage.Note("kill"));
        stage.Step(3);
        Assert.True(Tweens.IsTweening(marker));

        switch (kind)
        {
            case "object disposed": marker.Dispose(); break;
            case "parent removed from the root and disposed": root.RemoveChild(box, true); break;
            default: box.Dispose(); break;
        }
        // X is read after the disposal, and ten further steps would be enough to finish the tween,
        // so an unchanged X proves that the setter is no longer called.
        var atDisposal = marker.X;
        stage.Step(10);

        Assert.Equal(3f, atDisposal, 3);
        Assert.Equal(atDisposal, marker.X);
        Assert.False(tween.IsActive);
        Assert.False(Tweens.IsTweening(marker));
        Assert.Equal(new[] { "kill@4" }, stage.Log);
    }

    /// <summary>
    /// The duration is zero so that a tween wrongly made would write 10 and log "complete" on the
    /// very next step. The call still returns an object that accepts OnComplete, but it is
    /// inactive.
    /// </summary>
    [Fact]
    public void ATweenOnADisposedInterfaceObjectIsNeverMade()
    {
        var (stage, _, _, marker) = Stage();
        marker.Dispose();

        var tween = Tween.To(marker, () => marker.X, v => marker.X = v, 10f, 0f).OnComplete(stage.Note("complete"));
        stage.Step();

        Assert.False(tween.IsActive);
        Assert.Equal(0f, marker.X);
        Assert.Empty(stage.Log);
    }

    [Fact]
    public void ASequenceHoldingATweenOfADisposedObjectDiesWithIt()
    {
        var (stage, _, _, marker) = Stage();
        var other = new UiGraph();
        var sequence = Tweens.Sequence();
        sequence.Append(Tween.To(other, () => other.Y, v => other.Y = v, 5f, 1f));
        sequence.Append(Tween.To(marker, () => marker.X, v => marker.X = v, 10f, 1f));
        sequence.OnKill(stage.Note("sequence killed"));
        // After two steps the sequence is still in its first, ten-step tween, so the marker's
        // tween has not had its turn. Disposing the marker must nevertheless kill the whole
        // sequence, including the running tween of the other object, which is itself not disposed.
        stage.Step(2);

        marker.Dispose();
        stage.Step(2);

        Assert.Equal(new[] { "sequence killed@3" }, stage.Log);
        Assert.False(Tweens.IsTweening(other));
    }
}

/*
 * Checks where a looping tween stands partway, where it ends and when its completion runs. Restart
 * begins each loop at the start value, while Yoyo runs every second loop backwards. Counted loops
 * complete once after the last one, and endless loops only when completed by hand.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenLoopTests
{
    // 0 to 1 over 0.5 s, linear, 0.1 s frames: one loop is 5 frames.
    [Theory]
    [InlineData(1, LoopType.Restart, 3, 0.6f, 1f)]
    [InlineData(2, LoopType.Restart, 6, 0.2f, 1f)]
    [InlineData(2, LoopType.Yoyo, 7, 0.6f, 0f)]
    [InlineData(3, LoopType.Yoyo, 12, 0.4f, 1f)]
    [InlineData(3, LoopType.Restart, 13, 0.6f, 1f)]
    public void LoopsPassThroughTheirLoopsAndEndOnTheLastOne(int loops, LoopType type, int sampleFrame, float sampleX, float endX)
    {
        var stage = new TweenStage();
        var t = stage.NewTransform();
        var tween = t.MoveXTo(1f, 0.5f).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(stage.Note("done"));

        // With two yoyo loops, frame 7 is two frames into the way back: 1 - 0.4 = 0.6, and the end
        // is 0.
        stage.Step(sampleFrame);
        Assert.Equal(sampleX, t.Position.X, 4);

        // Stops one frame short of the end, for instance at frame 9 of 10, to show that the tween
        // does not finish early.
        stage.Step(loops * 5 - 1 - sampleFrame);
        Assert.True(tween.IsActive);

        stage.Step(3);
        Assert.Equal(endX, t.Position.X, 4);
        Assert.Equal(new[] { $"done@{loops * 5}" }, stage.Log);
    }

    [Fact]
    public void AFlickerThereAndBackEndsWhereItBegan()
    {
        var stage = new TweenStage();
        var r = stage.NewRenderer();
        // Each loop lasts a single frame, so the value is at its peak after one step and back at 1
        // after two.
        r.MaterialFloatTo("_Value", 2f, 0.1f).SetLoops(2, LoopType.Yoyo);

        stage.Step();
        Assert.Equal(2f, r.Material.GetFloat("_Value"), 4);
        stage.Step();
        Assert.Equal(1f, r.Material.GetFloat("_Value"), 4);
    }

    [Fact]
    public void EndlessLoopsRunUntilKilledAndCompletingThemSetsTheEnd()
    {
        var stage = new TweenStage();
        var t = stage.NewTransform();
        var tween = t.MoveXTo(1f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnComplete(stage.Note("done"));

        // 102 frames are 20 full loops and 2 frames of the next, which runs forwards and so stands
        // at 0.4.
        stage.Step(102);
        Assert.True(tween.IsPlaying);
        Assert.Equal(0.4f, t.Position.X, 3);
        Assert.Empty(stage.Log);

        tween.Kill(true);
        Assert.Equal(1f, t.Position.X);
        Assert.Equal(new[] { "done@102" }, stage.Log);
    }
}

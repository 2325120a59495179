/*
 * Checks a progress bar's animated value and its fill ratio. The animation tests attach the bar to
 * a fixture's root and advance simulated time with Headless.Wait.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class UiProgressBarTests
{
    [Fact]
    public void AnimatedValueMovesOverTheDurationAndEndsOnTheTarget()
    {
        var f = new UiFixture();
        var bar = f.Root.AddChild(new UiProgressBar { Name = "n0", Min = 0, Max = 5 });
        var done = 0;
        bar.TweenValue(4, 1f, () => done++);

        f.Headless.Wait(0.5f);
        // Half of the 1 s tween from 0 to 4 gives 2; one decimal leaves room for frame steps.
        Assert.Equal(2f, bar.Value, 1);
        Assert.True(bar.IsTweening);
        f.Headless.Wait(0.6f);

        Assert.Equal(4f, bar.Value);
        Assert.Equal(0.8f, bar.Ratio, 4);
        Assert.Equal(1, done);
        Assert.False(bar.IsTweening);
    }

    [Fact]
    public void SettingTheValueStopsTheAnimation()
    {
        var f = new UiFixture();
        var bar = f.Root.AddChild(new UiProgressBar { Min = 0, Max = 100, Value = 100 });
        var done = 0;
        bar.TweenValue(0, 1f, () => done++);
        f.Headless.Wait(0.2f);
        // The value is near 80 here, and the next wait runs past the planned end, so a tween still
        // alive would overwrite 70 or call back.
        bar.Value = 70;
        f.Headless.Wait(1f);

        Assert.Equal(70f, bar.Value);
        Assert.Equal(0, done);
    }

    /// <summary>
    /// An empty range gives 0 instead of dividing by zero; 150 in 100 to 200 gives 50 / 100 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, -3f, 0f)]
    [InlineData(0f, 10f, 12f, 1f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(100f, 200f, 150f, 0.5f)]
    public void RatioIsClampedAndAnEmptyRangeIsZero(float min, float max, float value, float ratio)
    {
        var bar = new UiProgressBar { Min = min, Max = max, Value = value };
        Assert.Equal(ratio, bar.Ratio, 4);
    }
}

/*
 * Checks how a slider turns pointer drags and values set by code into a value inside its range.
 * The pointer tests get an attached slider from the helper and drive it through the fixture; the
 * clamping tests use a bare slider without a root.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class UiSliderTests
{
    // Track from x 100 to 320 (grip radius 10 on a 240-wide, 20-high slider at x 90).
    private static (UiFixture, UiSlider) Slider(int w = 1072, int h = 603)
    {
        var f = new UiFixture(w, h);
        var s = f.Root.AddChild(new UiSlider { Name = "n1", Min = 0, Max = 1 });
        s.SetPosition(90, 50);
        s.SetSize(240, 20);
        return (f, s);
    }

    [Theory]
    [InlineData(1072, 603)]
    [InlineData(1608, 905)]
    public void DraggingTheGripSetsTheValueWithinTheRange(int w, int h)
    {
        var (f, s) = Slider(w, h);
        var values = new List<float>();
        s.OnChanged.Add(e => values.Add(((UiSlider)e.Sender).Value));

        // Pressing at the start of the track leaves the value at 0, so the press adds no entry to
        // the recorded changes.
        f.MoveTo(100, 60);
        f.Press();
        // (210 - 100) / 220 = 0.5, and the same coordinates must give it at both window sizes.
        f.MoveTo(210, 60);
        var middle = s.Value;
        f.MoveTo(600, 60);
        var beyond = s.Value;
        f.MoveTo(-50, 60);
        f.Release();

        Assert.Equal(0.5f, middle, 3);
        Assert.Equal(1f, beyond);
        Assert.Equal(0f, s.Value);
        Assert.Equal(new[] { 0.5f, 1f, 0f }, values.Select(v => MathF.Round(v, 3)));
    }

    [Fact]
    public void MovingThePointerWithoutAPressDoesNotChangeTheValue()
    {
        var (f, s) = Slider();
        s.Value = 0.25f;
        f.MoveTo(300, 60);
        Assert.Equal(0.25f, s.Value);
    }

    [Theory]
    [InlineData(0f, 10f, -5f, 0f)]
    [InlineData(0f, 10f, 15f, 10f)]
    [InlineData(0f, 10f, 7.5f, 7.5f)]
    [InlineData(2f, 2f, 9f, 2f)]
    public void ValuesSetByCodeAreClampedToTheRange(float min, float max, float set, float expected)
    {
        // Initialisers run in written order, so the range is in place before 9 is clamped to the
        // empty range 2 to 2.
        var s = new UiSlider { Min = min, Max = max, Value = set };
        Assert.Equal(expected, s.Value);
    }

    [Fact]
    public void NarrowingTheRangeClampsTheCurrentValue()
    {
        var s = new UiSlider { Min = 0, Max = 100, Value = 80 };
        s.Max = 50;
        Assert.Equal(50, s.Value);
    }
}

using System.Drawing;
using Engine.Rendering;
using Game.Content.Ui;

namespace Game.Tests.UiPackage;

/// <summary>The ready-set-plant cue reads over the bright lawn: each word stands on a dark band, in a heavy outline.</summary>
public class StartCueTests
{
    // (word, a moment of the cue at which it is fully shown)
    [Theory]
    [InlineData("准备……", 0.4f)]
    [InlineData("预备……", 1.3f)]
    [InlineData("种植！", 2.3f)]
    public void EachWordIsDrawnOnADarkBandThatCoversIt(string word, float at)
    {
        var f = new PackageFixture();
        var box = f.Attach(TextBoxBuilder.Name);
        box.GetTransition("startReady").Play();
        f.Run(at);

        var commands = f.Frame().Commands;
        var runs = commands.Select((c, i) => (c, i)).Where(x => x.c.Kind == DrawKind.Text && x.c.Text == word).ToList();
        Assert.NotEmpty(runs);
        var fill = runs[^1].c;
        var words = RectangleF.FromLTRB(runs.Min(r => r.c.P0.X), runs.Min(r => r.c.P0.Y),
            runs.Max(r => r.c.P0.X) + f.Headless.Host.TextMeasurer.Measure(word, fill.FontSize, fill.Bold).X,
            runs.Max(r => r.c.P0.Y) + fill.FontSize);
        var first = runs[0].i;

        var band = commands.Take(first).Where(c => c.Kind == DrawKind.Quad && c.Texture == null && Dark(c.Color))
            .Select(Span).Where(s => s.Contains(words)).ToList();
        Assert.True(band.Count > 0, $"no dark band behind \"{word}\" at {words}");

        // The outline: the copies behind the fill stand off it by at least a twelfth of the letter size.
        var reach = runs.Take(runs.Count - 1).Max(r => MathF.Abs(r.c.P0.X - fill.P0.X));
        Assert.True(reach >= fill.FontSize / 12 - 0.01f, $"outline of \"{word}\" reaches {reach} at size {fill.FontSize}");
    }

    private static bool Dark(Engine.Rendering.Color c) => c.A >= 0.4f && 0.3f * c.R + 0.59f * c.G + 0.11f * c.B < 0.3f;

    private static RectangleF Span(DrawCommand c)
    {
        var xs = new[] { c.P0.X, c.P1.X, c.P2.X, c.P3.X };
        var ys = new[] { c.P0.Y, c.P1.Y, c.P2.Y, c.P3.Y };
        return RectangleF.FromLTRB(xs.Min(), ys.Min(), xs.Max(), ys.Max());
    }
}

/*
 * Measures the "ProgressBarBox" component in two ways and compares the results. Bounds turns
 * layout objects into global rectangles, while Span and Centre read the quads of a drawn frame.
 * Each test builds its own PackageFixture, so flags added or markers shown in one do not reach
 * another.
 */
using System.Drawing;
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.UiPackage;

/// <summary>The progress bar box as drawn: an opaque board, names kept clear of the bar and its flags, a zombie head marker.</summary>
public class ProgressBarLookTests
{
    [Fact]
    public void TheBoardBehindTheBarsIsOpaque()
    {
        var f = new PackageFixture();
        var box = f.Attach("ProgressBarBox");
        f.Run(1f);
        var rect = Bounds(box);

        // The quads that paint the board: untextured and as wide as most of the box.
        var board = f.Frame().Commands.Where(c => c.Kind == DrawKind.Quad && c.Texture == null && Span(c).Width >= rect.Width * 0.9f).ToList();

        // Union gives the smallest rectangle around the opaque quads, so a board painted as
        // several strips is judged by their joint height. The check for an empty list comes first
        // because Aggregate throws on one.
        var opaque = board.Where(c => c.Color.A >= 1f).Select(Span).ToList();
        Assert.NotEmpty(opaque);
        var covered = opaque.Aggregate(RectangleF.Union);
        Assert.True(covered.Height >= rect.Height * 0.9f, $"the opaque board covers {covered} of the box at {rect}");
    }

    // (bar, flags at these shares of the wave bar)
    [Theory]
    [InlineData("n20", new[] { 0f, 0.2f, 0.5f, 0.8f, 1f })]
    [InlineData("n19", new float[0])]
    public void TheTitleAndTheBarsNameStandClearOfTheBarItsFlagsAndMarker(string barName, float[] flags)
    {
        var f = new PackageFixture();
        var box = f.Attach("ProgressBarBox");
        var part = box.GetChild<UiComponent>(barName);
        var bar = part.GetChild<UiProgressBar>("n0");
        var reversed = barName == "n20";
        foreach (var share in flags)
        {
            // The offset runs left from bar.X with 2 units extra: on a bar 200 wide, share 0.5
            // gives bar.X - 102.
            var flag = f.Create("ProgressBarFlag");
            // Where the battle puts a big-wave flag on the bar, which fills from its right end.
            flag.SetPosition(bar.X - (share * bar.Width + 2), bar.Y - 15);
            // As children of the part, the flags are picked up by the list of taken objects below.
            part.AddChildAt(flag, 2);
        }
        var marker = part.GetChild("n4");
        if (marker != null) marker.Visible = true;
        var board = Bounds(box);
        var names = new[] { box.GetChild("n10"), part.GetChild("label") };
        var taken = new List<UiObject> { bar };
        taken.AddRange(part.Children.Where(c => c.Name != "label" && c != bar));

        // Y grows downward, so the title's bottom edge must not pass the label's top edge.
        Assert.True(Bounds(names[0]).Bottom <= Bounds(names[1]).Top, "the title is not above the bar's name");
        foreach (var name in names)
        {
            Assert.True(board.Contains(Bounds(name)), $"{name.Name} at {Bounds(name)} leaves the board {board}");
            foreach (var other in taken)
                Assert.False(Bounds(name).IntersectsWith(Bounds(other)), $"{name.Name} at {Bounds(name)} is under {other.Name} at {Bounds(other)}");
        }
        // Only n20 is mirrored, through a negative ScaleX; this is what makes it fill from the
        // right.
        Assert.Equal(reversed, bar.ScaleX < 0);
    }

    [Fact]
    public void TheWaveMarkerIsTheZombieHeadPicture()
    {
        var f = new PackageFixture();
        var box = f.Attach("ProgressBarBox");
        f.Run(1f);
        var marker = box.GetChild<UiComponent>("n20").GetChild("n4");
        marker.Visible = true;
        var head = f.Package.GetSprite("WaveHead");
        var ball = f.Package.GetSprite("ButtonRound");
        var at = Bounds(marker);

        // A quad counts as the marker's when its centre lies within the marker's bounds. Texture
        // and source rectangle are then compared together, since sprites can share one texture.
        var drawn = f.Frame().Commands.Where(c => c.Kind == DrawKind.Quad && c.Texture != null && at.Contains(Centre(c))).ToList();

        Assert.Contains(drawn, c => c.Texture == head.Texture && c.Source == head.Rect);
        Assert.DoesNotContain(drawn, c => c.Texture == ball.Texture && c.Source == ball.Rect);
    }

    private static PointF Centre(DrawCommand c) => new((c.P0.X + c.P2.X) / 2, (c.P0.Y + c.P2.Y) / 2);

    /// <summary>
    /// Taking the extremes of all four corners keeps width and height non-negative for mirrored
    /// quads too.
    /// </summary>
    private static RectangleF Span(DrawCommand c)
    {
        var xs = new[] { c.P0.X, c.P1.X, c.P2.X, c.P3.X };
        var ys = new[] { c.P0.Y, c.P1.Y, c.P2.Y, c.P3.Y };
        return RectangleF.FromLTRB(xs.Min(), ys.Min(), xs.Max(), ys.Max());
    }

    /// <summary>
    /// A mirrored object maps its local origin to the right edge: corners at x 300 and 100 still
    /// give left 100 and right 300.
    /// </summary>
    private static RectangleF Bounds(UiObject o)
    {
        var a = o.LocalToGlobal(Vector2.Zero);
        var b = o.LocalToGlobal(o.Size);
        return RectangleF.FromLTRB(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }
}

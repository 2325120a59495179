/*
 * Checks what the package's own components send to the renderer by reading the draw commands of
 * single frames. A test attaches a component to a PackageFixture, moves time with Frame or Run,
 * and compares the commands or the component's alpha and scale. Order in the command list matters,
 * since what comes earlier is drawn behind what follows.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Ui;

namespace Game.Tests.UiPackage;

/// <summary>The package's own drawing: outlined text and boxes that open on their first frame on screen.</summary>
public class DrawingTests
{
    [Fact]
    public void OutlinedTextDrawsEightDarkCopiesBehindTheColouredRuns()
    {
        var f = new PackageFixture();
        var text = f.Root.AddChild(new StrokedText { Text = "[color=#FF0000]红[/color]字", StrokeSize = 2f, FontSize = 20 });
        text.SetPosition(100, 50);

        var runs = f.Frame().Commands.Where(c => c.Kind == DrawKind.Text).ToList();

        // Two runs, each drawn 8 times dark and once in its colour: 2 x 8 + 2 = 18, with the 16
        // dark ones first.
        Assert.Equal(18, runs.Count);
        Assert.All(runs.Take(16), r => Assert.Equal(text.StrokeColor, r.Color));
        Assert.Equal(new[] { "红", "字" }, runs.Skip(16).Select(r => r.Text));
        Assert.Equal(new Color(1, 0, 0), runs[16].Color);
        var fill = runs[16].P0;
        var offsets = runs.Take(16).Where(r => r.Text == "红").Select(r => Vector2.Distance(r.P0, fill)).ToList();
        Assert.Equal(8, offsets.Count);
        // Distances are in screen pixels, hence the content scale; the range brackets the stroke
        // size of 2, so no copy lies on the fill or strays far from it.
        Assert.All(offsets, d => Assert.InRange(d, 1.3f * f.Root.ContentScale, 2.1f * f.Root.ContentScale));
    }

    [Fact]
    public void ABoxComingOnScreenSkipsOneFrameThenOpensToItsLayout()
    {
        var f = new PackageFixture();
        var menu = f.Attach("GameMenuBox");
        menu.Visible = false;
        f.Frame();

        // The second round shows that hiding the box makes it open afresh the next time.
        for (var round = 0; round < 2; round++)
        {
            menu.Visible = true;
            // Already visible, yet nothing is drawn on this frame, so the box is not seen at full
            // size before it starts to open.
            Assert.Empty(f.Frame().Commands);
            f.Run(0.1f);
            Assert.NotEmpty(f.Frame().Commands);
            Assert.True(menu.Alpha < 1f && menu.ScaleX < 1f, "the box did not start opening");

            f.Run(1f);
            Assert.NotEmpty(f.Frame().Commands);
            Assert.Equal((1f, 1f), (menu.Alpha, menu.ScaleX));
            menu.Visible = false;
            Assert.Empty(f.Frame().Commands);
        }
    }

    [Fact]
    public void ABoxLeftOnScreenDoesNotOpenAgain()
    {
        var f = new PackageFixture();
        var menu = f.Attach("GameMenuBox");
        f.Run(1f);
        for (var i = 0; i < 5; i++)
        {
            f.Frame();
            Assert.Equal(1f, menu.Alpha);
        }
    }

    [Fact]
    public void ACardGlowsOnlyWhileThePointerIsOverIt()
    {
        var f = new PackageFixture();
        var list = f.Attach("CardSlotBox").GetChild<UiList>("n5");
        list.NumItems = 2;
        var card = list.GetChildAt(0);
        f.Headless.PointerAtScreen(new Vector2(1000, 500));
        var plain = f.Frame().Commands.Count;

        f.Headless.PointerAtScreen(card.LocalToGlobal(card.Size / 2));
        var lit = f.Frame().Commands;
        Assert.True(lit.Count > plain, "no glow under the pointer");
        var frame = f.Package.GetSprite("CardFrame");
        // The glow is recognised as an untextured shape reaching left of the card's own edge.
        var glowAt = lit.FindIndex(c => c.Texture == null && c.P0.X < card.LocalToGlobal(Vector2.Zero).X);
        var frameAt = lit.FindIndex(c => c.Texture == frame.Texture && c.Source == frame.Rect);
        // The glow must come before the frame to lie behind it; a glow that was not found has
        // index -1 and fails the lower bound.
        Assert.InRange(glowAt, 0, frameAt - 1);

        f.Headless.PointerAtScreen(new Vector2(1000, 500));
        Assert.Equal(plain, f.Frame().Commands.Count);
    }
}

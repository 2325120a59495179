using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Game.Content.Art;
using Game.Scenes;

namespace Desktop.Tests;

/// <summary>
/// The title's first frame, made before the window has opened for the size it is expected to take. The art's density
/// is the process's: only these tests change it here, one at a time.
/// </summary>
public sealed class DesktopFrameTests
{
    private static GameHost Host()
    {
        var host = new GameHost(new HeadlessInput(), new HeadlessAudio(), seed: 1);
        GameLaunch.Configure(host, new DesktopOptions());
        return host;
    }

    /// <summary>The title's first frame stepped in <paramref name="stepped"/>, then laid out in <paramref name="drawn"/> if given.</summary>
    private static (List<string> Commands, ArtDensity Density) FirstFrame(ViewRect stepped, ViewRect? drawn = null)
    {
        var host = Host();
        DesktopFrame.FitStart(host, stepped);
        host.LoadScene(MainMenuScene.Name);
        var frame = new DesktopFrame(host);
        frame.Advance(1f / 60f, stepped);
        if (drawn is { } view) frame.Relayout(view);
        return (frame.DrawList.Commands.Select(Describe).ToList(), ArtLibrary.Density);
    }

    private static string Describe(DrawCommand c) =>
        $"{c.Kind} {c.Texture?.Name} {c.Texture?.Width}x{c.Texture?.Height} {c.Source.X},{c.Source.Y},{c.Source.Width},{c.Source.Height} " +
        $"{c.P0} {c.P1} {c.P2} {c.P3} {c.Color} {c.Text} {c.FontSize} {c.Scissor.X},{c.Scissor.Y},{c.Scissor.Width},{c.Scissor.Height}";

    [Fact]
    public void Art_fitted_to_a_scene_before_its_first_step_is_not_repainted_by_that_step()
    {
        // The window paints a scene's sprites while its first frame is stepped: a repaint then would pull the pages
        // out from under the painting. A close-up camera needs much finer art than the start's.
        var view = ViewRect.Fit(1088, 612);
        var host = Host();
        host.Scenes.Register("CloseUp", scene =>
        {
            scene.Create("Main Camera").AddComponent<Camera>().OrthographicSize = 1.5f;
            scene.Create("Backdrop").AddComponent<SpriteRenderer>().Sprite = scene.Host.Resources.Load<Sprite>(ArtPaths.Backdrop);
        });
        DesktopFrame.FitStart(host, view);
        host.LoadScene("CloseUp");
        var frame = new DesktopFrame(host);
        frame.FitScene(view);
        var page = host.Resources.Load<Sprite>(ArtPaths.Backdrop).Texture;
        var (version, density) = (page.Version, ArtLibrary.Density);

        frame.Advance(1f / 60f, view);

        Assert.Equal(version, page.Version);
        Assert.Equal(density, ArtLibrary.Density);
        Assert.NotEqual(ArtDensity.ForWindow(view.Height, 5f), density);
    }

    [Theory]
    [InlineData(800, 450, 1088, 612)] // expected smaller: the art is painted finer for the real window
    [InlineData(1632, 918, 1072, 603)] // expected larger
    [InlineData(1072, 603, 1632, 918)]
    public void A_frame_made_for_an_expected_size_that_proves_wrong_is_drawn_as_if_made_for_the_real_one(int expectedWidth, int expectedHeight, int width, int height)
    {
        var expected = ViewRect.Fit(expectedWidth, expectedHeight);
        var real = ViewRect.Fit(width, height);

        var relaidOut = FirstFrame(expected, real);
        var guessedWrong = FirstFrame(expected);
        var madeForIt = FirstFrame(real);

        Assert.NotEqual(madeForIt.Commands, guessedWrong.Commands);
        Assert.Equal(madeForIt.Density, relaidOut.Density);
        Assert.Equal(madeForIt.Commands, relaidOut.Commands);
    }
}

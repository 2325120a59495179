/*
 * Runs the built game with a spoiled asset or an unreachable display and checks what it writes to
 * stderr, with the exit code where that matters. The asset tests have LawnDefence copy the game
 * and replace one file, so the build beside the tests stays as it is. xunit makes a new instance
 * of the class for each test and disposes it afterwards, so the scratch folders are not shared.
 */
namespace Desktop.Tests;

/// <summary>What a player reads on stderr when something given to the game is wrong: the game's own line, no more.</summary>
public sealed class MessageTests : IDisposable
{
    private readonly LawnDefence _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_broken_override_picture_is_named_once_without_raylibs_own_warnings()
    {
        var app = _game.CopyOfApp("assets/Sprites/Lawn/Mower.png", "this is not a picture");

        var (code, output, err) = _game.Run("--headless --frames 30", app);

        Assert.Equal(0, code);
        // raylib writes its log to stdout.
        Assert.Equal("", output);
        var line = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("Mower.png: cannot be loaded (not a readable PNG image); the built-in asset is used", line);
    }

    [Theory]
    [InlineData("assets/fonts/cjk-regular.otf", "cjk-regular.otf is not a font file that can be read; using raylib's default font (Latin only)")]
    [InlineData("assets/fonts/cjk-bold.otf", "cjk-bold.otf is not a font file that can be read; using raylib's default font (Latin only)")]
    public void A_broken_font_file_is_named_once_for_what_it_is(string font, string message)
    {
        var app = _game.CopyOfApp(font, "this is not a font");

        var (_, _, err) = _game.Run("--frames 1", app, underXvfb: true);

        // Other stderr lines are let through; Single then fails on a second line about fonts as
        // well as on none.
        var lines = err.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l.Contains("font")).ToArray();
        Assert.EndsWith(message, Assert.Single(lines));
    }

    [Fact]
    public void A_display_no_one_answers_on_is_named_instead_of_crashing_the_window()
    {
        // Built by hand because LawnDefence.Run removes DISPLAY from the environment, and this
        // test needs it set.
        var start = new System.Diagnostics.ProcessStartInfo("dotnet", $"\"{Path.Combine(AppContext.BaseDirectory, "LawnDefence.dll")}\" --frames 1")
        {
            WorkingDirectory = _game.Folder,
        };
        // The number lies between 4000 and 4999: process 12345 gives ":4345".
        start.Environment["DISPLAY"] = ":" + (Environment.ProcessId % 1000 + 4000); // no X server listens there

        var (code, _, err) = GameProcess.Run(start);

        Assert.Equal(1, code);
        var line = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"cannot open a window on display {start.Environment["DISPLAY"]}", line);
    }
}

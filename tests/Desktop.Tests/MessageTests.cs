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
}

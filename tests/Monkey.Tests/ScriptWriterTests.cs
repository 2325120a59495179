using Desktop;
using Monkey;

namespace Monkey.Tests;

public class ScriptWriterTests
{
    private const int Frames = 36000;

    [Fact]
    public void SameSeedWritesSameScript()
    {
        Assert.Equal(ScriptWriter.Write(5, Frames), ScriptWriter.Write(5, Frames));
        Assert.NotEqual(ScriptWriter.Write(5, Frames), ScriptWriter.Write(6, Frames));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ScriptIsValidAndNeverPressesQuit(int seed)
    {
        var lines = ScriptWriter.Write(seed, Frames).Split('\n');
        // The game's own reader rejects malformed lines and frames that go back.
        var events = InputScript.Parse(lines, "monkey");
        Assert.NotEmpty(events);
        Assert.InRange(events[^1].Frame, Frames - 1000, Frames + 1000);
        var presses = events.Where(e => e.Action is ScriptAction.Down or ScriptAction.Up).ToList();
        Assert.DoesNotContain(presses, e => Spots.IsQuit((int)e.Position.X, (int)e.Position.Y));
        Assert.All(events.Where(e => e.Action != ScriptAction.Key && e.Action != ScriptAction.Text),
            e => Assert.True(e.Position.X is >= 0 and < 1072 && e.Position.Y is >= 0 and < 603, $"{e.Position} is off the screen"));
    }

    [Theory]
    [InlineData(800, 490)] // the title's quit, near its bottom
    [InlineData(821, 523)] // just under the title's quit: a press here ended a run
    [InlineData(700, 470)] // the menu's and the settings' quit
    [InlineData(660, 520)] // the victory box's quit, below the menu's
    public void QuitButtonsAreLeftUpward(int x, int y)
    {
        Assert.True(Spots.IsQuit(x, y));
        var (ax, ay) = Spots.AwayFromQuit(x, y);
        Assert.Equal(x, ax);
        Assert.True(ay < y);
        Assert.False(Spots.IsQuit(ax, ay));
    }
}

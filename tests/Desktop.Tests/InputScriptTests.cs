using System.Numerics;
using Desktop;

namespace Desktop.Tests;

public class InputScriptTests
{
    [Fact]
    public void ReadsEventsAndSkipsBlankAndCommentLines()
    {
        var events = InputScript.Parse(new[]
        {
            "# plant a card",
            "",
            "  10 move 100 200.5",
            "10 down 100 200.5",
            "\t12   up 1072 603  ",
        }, "click.txt");

        Assert.Equal(new[]
        {
            new ScriptEvent(10, PointerAction.Move, new Vector2(100, 200.5f)),
            new ScriptEvent(10, PointerAction.Down, new Vector2(100, 200.5f)),
            new ScriptEvent(12, PointerAction.Up, new Vector2(1072, 603)),
        }, events);
    }

    [Theory]
    [InlineData("10 press 1 2")]
    [InlineData("10 down 1")]
    [InlineData("10 down 1 2 3")]
    [InlineData("ten down 1 2")]
    [InlineData("0 down 1 2")]
    [InlineData("-3 down 1 2")]
    [InlineData("10 down x 2")]
    [InlineData("10 down NaN 2")]
    [InlineData("10 DOWN 1 2")]
    public void AMalformedLineNamesTheFileAndLine(string bad)
    {
        var e = Assert.Throws<OptionException>(() => InputScript.Parse(new[] { "# header", "5 move 1 1", bad }, "run.txt"));
        Assert.StartsWith("run.txt:3: expected \"frame down|up|move x y\"", e.Message);
        Assert.Contains(bad, e.Message);
    }

    [Fact]
    public void FramesMayNotGoBack()
    {
        var e = Assert.Throws<OptionException>(() => InputScript.Parse(new[] { "20 down 1 1", "19 up 1 1" }, "run.txt"));
        Assert.Equal("run.txt:2: frame 19 comes after frame 20", e.Message);
    }

    [Fact]
    public void AMissingFileIsNamed()
    {
        var path = Path.Combine(Path.GetTempPath(), $"no-such-script-{Guid.NewGuid():N}.txt");
        var e = Assert.Throws<OptionException>(() => InputScript.Load(path));
        Assert.StartsWith($"{path}: cannot be read", e.Message);
    }
}

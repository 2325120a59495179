/*
 * Checks the text format of input scripts by parsing lines held in memory and comparing the
 * resulting ScriptEvent records, or the OptionException thrown for a bad line. The second argument
 * of Parse is only a name to put in messages, so these tests need no file; the last one goes
 * through Load instead, which does take a path.
 */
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

        // Blanks and tabs may lead, trail and repeat between words, and two events may share frame
        // 10, in the order of their lines.
        Assert.Equal(new[]
        {
            new ScriptEvent(10, ScriptAction.Move, new Vector2(100, 200.5f)),
            new ScriptEvent(10, ScriptAction.Down, new Vector2(100, 200.5f)),
            new ScriptEvent(12, ScriptAction.Up, new Vector2(1072, 603)),
        }, events);
    }

    [Fact]
    public void ReadsKeysTextAndTrailingComments()
    {
        var events = InputScript.Parse(new[]
        {
            "5 down 10 20 # press the start button",
            "6 key Escape\t# open the menu",
            "7 key F11",
            "8 text 12.5 # the sun field",
            "9 text 你好 a#b",
            "10 key Q",
            "11 key 7",
        }, "keys.txt");

        // A # opens a comment only after white space: "12.5 # the sun field" leaves "12.5", while
        // "a#b" stays whole. Blanks inside a text are kept.
        Assert.Equal(new[]
        {
            new ScriptEvent(5, ScriptAction.Down, new Vector2(10, 20)),
            new ScriptEvent(6, ScriptAction.Key, default, "Escape"),
            new ScriptEvent(7, ScriptAction.Key, default, "F11"),
            new ScriptEvent(8, ScriptAction.Text, default, "12.5"),
            new ScriptEvent(9, ScriptAction.Text, default, "你好 a#b"),
            new ScriptEvent(10, ScriptAction.Key, default, "Q"),
            new ScriptEvent(11, ScriptAction.Key, default, "7"),
        }, events);
    }

    [Fact]
    public void AnUnknownKeyIsNamedWithTheKeysThereAre()
    {
        var e = Assert.Throws<OptionException>(() => InputScript.Parse(new[] { "3 key Tab" }, "run.txt"));
        Assert.StartsWith("run.txt:1: unknown key \"Tab\"; keys are ", e.Message);
        Assert.Contains("Enter", e.Message);
    }

    /// <summary>
    /// The frame must be 1 or more, action names are case-sensitive, and NaN is refused although
    /// float parsing knows it. A text holding nothing but a comment counts as empty.
    /// </summary>
    [Theory]
    [InlineData("10 text")]
    [InlineData("10 key")]
    [InlineData("10 text # only a comment")]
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
        // The bad line is the third because comment lines are counted too. "0" and "-3" also fall
        // below the 5 before them, yet the message expected is the one about form, not order.
        var e = Assert.Throws<OptionException>(() => InputScript.Parse(new[] { "# header", "5 move 1 1", bad }, "run.txt"));
        Assert.StartsWith("run.txt:3: expected \"frame down|up|move x y\"", e.Message);
        Assert.Contains(bad, e.Message);
    }

    [Fact]
    public void FramesMayNotGoBack()
    {
        // Only a lower frame is refused; equal frames pass, as the two events on frame 10 above
        // show.
        var e = Assert.Throws<OptionException>(() => InputScript.Parse(new[] { "20 down 1 1", "19 up 1 1" }, "run.txt"));
        Assert.Equal("run.txt:2: frame 19 comes after frame 20", e.Message);
    }

    [Fact]
    public void AMissingFileIsNamed()
    {
        // A fresh GUID makes the name one that no file in the shared temp folder has.
        var path = Path.Combine(Path.GetTempPath(), $"no-such-script-{Guid.NewGuid():N}.txt");
        var e = Assert.Throws<OptionException>(() => InputScript.Load(path));
        Assert.StartsWith($"{path}: cannot be read", e.Message);
    }
}

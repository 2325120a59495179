/*
 * Checks how the autoplay and speed options are parsed. Accepted lines must give the expected pair
 * of values, with speed 1 when the line names none, and rejected lines must throw an
 * OptionException whose whole message is compared. Both theories go through Parse, so a line is
 * written as it would be typed.
 */
using Desktop;

namespace Desktop.Tests;

public class AutoplayOptionTests
{
    private static readonly string[] Scenes = { "Level1" };

    /// <summary>
    /// RemoveEmptyEntries turns the empty line into no arguments at all; without it the parser
    /// would be handed one empty argument.
    /// </summary>
    private static DesktopOptions Parse(string line) =>
        OptionParser.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), Scenes);

    [Theory]
    [InlineData("", false, 1)]
    [InlineData("--autoplay", true, 1)]
    [InlineData("--autoplay --speed 8", true, 8)]
    [InlineData("--speed 3", false, 3)]
    [InlineData("--headless --autoplay --seed 1", true, 1)]
    public void Autoplay_and_speed_are_read(string line, bool autoplay, int speed)
    {
        var o = Parse(line);
        Assert.Equal((autoplay, speed), (o.Autoplay, o.Speed));
    }

    [Theory]
    [InlineData("--speed 0", "--speed must be at least 1, not 0")]
    [InlineData("--speed fast", "--speed needs a whole number, not 'fast'")]
    [InlineData("--speed", "--speed needs a value")]
    [InlineData("--headless --speed 4", "--speed needs the window; a --headless run draws no frames")]
    [InlineData("--autoplay --input run.txt", "--autoplay and --input both drive the pointer; give one")]
    [InlineData("--autoplay --autoplay", "--autoplay is given twice")]
    public void Bad_autoplay_lines_say_what_is_wrong(string line, string message)
    {
        var e = Assert.Throws<OptionException>(() => Parse(line));
        Assert.Equal(message, e.Message);
    }
}

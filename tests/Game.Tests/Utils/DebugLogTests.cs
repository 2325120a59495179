/*
 * Captures what the static Debug logger writes and checks its colour markup, group palette and
 * development switch. The constructor redirects the logger to a StringWriter and clears the
 * groups; Dispose puts the old settings back. xUnit creates a new instance per test, so each
 * starts with no groups. Lines splits the captured text and Parse takes a coloured line apart.
 */
using Engine.Rendering;
using Debug = Utils.Debug;

namespace Game.Tests.Utils;

public class DebugLogTests : IDisposable
{
    private readonly StringWriter _output = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the writer in use before
    /// it is replaced.
    /// </summary>
    private readonly TextWriter _previousOutput = Debug.Output;
    private readonly bool _previousMode = Debug.DevelopmentMode;

    public DebugLogTests()
    {
        Debug.Output = _output;
        Debug.DevelopmentMode = true;
        Debug.ResetGroups();
    }

    public void Dispose()
    {
        Debug.Output = _previousOutput;
        Debug.DevelopmentMode = _previousMode;
        Debug.ResetGroups();
    }

    private string[] Lines => _output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Splits "&lt;color=#RRGGBB&gt;text&lt;/color&gt;" into its colour and text.</summary>
    private static (Color Color, string Text) Parse(string line)
    {
        Assert.StartsWith("<color=#", line);
        Assert.EndsWith("</color>", line);
        // The prefix "<color=" fills indices 0 to 6, so the seven characters from 7 are "#RRGGBB",
        // index 14 is ">" and the text starts at 15. The closing tag takes the last 8 characters.
        var hex = line.Substring(7, 7);
        Assert.Equal('>', line[14]);
        Assert.Equal(hex.ToUpperInvariant(), hex);
        Assert.True(Color.TryParseHex(hex, out var color));
        return (color, line[15..^8]);
    }

    private static void AssertColor(float r, float g, float b, Color actual)
    {
        // Channels pass through two hex digits, so a difference of one step in 255 is allowed.
        Assert.Equal(r, actual.R, 1f / 255f);
        Assert.Equal(g, actual.G, 1f / 255f);
        Assert.Equal(b, actual.B, 1f / 255f);
    }

    [Fact]
    public void Groups_take_palette_colours_in_the_order_they_first_log_and_keep_them()
    {
        Debug.Log("生长", "植物");
        // A null message leaves only the group prefix and its trailing space.
        Debug.Log(null, "僵尸");
        Debug.Log(42, "植物");

        var lines = Lines.Select(Parse).ToArray();
        Assert.Equal(["{植物} 生长", "{僵尸} ", "{植物} 42"], lines.Select(l => l.Text));
        AssertColor(0.92f, 0.38f, 0.27f, lines[0].Color);
        AssertColor(0.9f, 0.54f, 0.15f, lines[1].Color);
        Assert.Equal(lines[0].Color, lines[2].Color);
    }

    [Fact]
    public void A_fourteenth_group_starts_the_palette_again()
    {
        for (var i = 1; i <= 14; i++) Debug.Log("x", "group" + i);

        var colors = Lines.Select(l => Parse(l).Color).ToArray();
        // Thirteen distinct colours make up the palette, so group14 gets the colour of group1.
        Assert.Equal(13, colors.Take(13).Distinct().Count());
        Assert.Equal(colors[0], colors[13]);
    }

    [Fact]
    public void A_coloured_line_wraps_the_text_in_the_colour_markup()
    {
        Debug.Log("ray", new Color(0, 0, 1));
        Debug.Log("plain");

        Assert.Equal(["<color=#0000FF>ray</color>", "plain"], Lines);
    }

    [Fact]
    public void Outside_development_mode_nothing_is_written_and_no_palette_is_made()
    {
        Debug.DevelopmentMode = false;

        Debug.Log("a");
        Debug.Log("b", Color.Red);
        Debug.Log("c", "植物");

        Assert.Empty(Lines);
        Assert.Empty(Debug.colorList);
        Assert.Empty(Debug.colorDic);
    }
}

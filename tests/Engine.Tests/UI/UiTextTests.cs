/*
 * Checks how a text object gets from its source string to drawn glyphs. Variables are filled in
 * first, colour markup is then split into runs, and the runs are laid out into lines that set the
 * automatic size. The tests read the result at each stage: DisplayText, the parsed runs, Lines
 * with Width and Height, and the draw commands. Widths can be worked out by hand because the
 * headless metrics are fixed.
 */
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class UiTextTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void TemplateVariablesShowOnlyOnceApplied()
    {
        var t = new UiText { Text = "阳光{sun}，成功率{probability}%" };
        t.SetVar("sun", 150).SetVar("probability", 62.5f);
        // SetVar only stores the values; the shown text keeps its placeholders until FlushVars.
        Assert.Equal("阳光{sun}，成功率{probability}%", t.DisplayText);

        t.FlushVars();
        Assert.Equal("阳光150，成功率62.5%", t.DisplayText);

        t.SetVar("sun", 25).FlushVars();
        // A new template picks up values that were already applied without another flush, while
        // names that were never set keep their braces.
        t.Text = "{name}{level}级 {sun}";
        Assert.Equal("{name}{level}级 25", t.DisplayText);
    }

    /// <summary>
    /// Each row pairs a source with its expected runs. A tag counts only when it has a valid colour
    /// and a partner; a closing tag returns to the enclosing colour, as in "d", which is red again
    /// after the blue "c". With two openings and one close, the inner pair matches and the outer
    /// opening stays as text.
    /// </summary>
    public static TheoryData<string, (string Text, string Colour)[]> Markup => new()
    {
        { "plain", new[] { ("plain", "base") } },
        { "[color=#FF0000]重新装填中...[/color]\n种子", new[] { ("重新装填中...", "red"), ("\n种子", "base") } },
        { "a[color=#FF0000]b[color=#0000FF]c[/color]d[/color]e", new[] { ("a", "base"), ("b", "red"), ("c", "blue"), ("d", "red"), ("e", "base") } },
        { "[color=#FF0000]没有足够的阳光", new[] { ("[color=#FF0000]没有足够的阳光", "base") } },
        { "x[/color]y", new[] { ("x[/color]y", "base") } },
        { "[color=#GG0000]z[/color]", new[] { ("[color=#GG0000]z[/color]", "base") } },
        { "[color=#FF0000", new[] { ("[color=#FF0000", "base") } },
        { "[color=#FF0000][color=#0000FF]q[/color]", new[] { ("[color=#FF0000]", "base"), ("q", "blue") } },
        { "[", new[] { ("[", "base") } },
    };

    [Fact]
    public void AutoSizedWidthFollowsEveryChangeThatLaysTheTextOutAgain()
    {
        // Headless metrics: a wide character is one em, others half an em.
        var t = new UiText { Text = "阳光", FontSize = 20 };
        Assert.Equal(40f, t.Width);

        (Action Change, float Width)[] steps =
        {
            (() => t.Text = "阳光阳光", 80f),
            (() => t.FontSize = 10, 40f),
            (() => t.Text = "阳\n阳光阳", 30f),
            (() => t.Text = "{sun}", 25f),
            (() => t.SetVar("sun", 150).FlushVars(), 15f),
            (() => t.Text = "", 0f),
        };
        // The steps build on each other, so their order matters. At size 10 the two-line text is
        // as wide as its longer line, 3 * 10 = 30; "{sun}" is five narrow characters, 5 * 5 = 25,
        // and becomes "150", 3 * 5 = 15.
        foreach (var (change, width) in steps)
        {
            change();
            Assert.Equal(width, t.Width);
            Assert.Equal(width, t.TextWidth);
        }
    }

    [Theory]
    [MemberData(nameof(Markup))]
    public void ColourMarkupSplitsIntoRunsAndBrokenTagsStayAsText(string source, (string Text, string Colour)[] expected)
    {
        var runs = UiRichText.Parse(source, Color.Black);
        var named = runs.Select(r => (r.Text, r.Color == Red ? "red" : r.Color == Blue ? "blue" : r.Color == Color.Black ? "base" : "?"));
        Assert.Equal(expected, named);
    }

    [Fact]
    public void TextFieldsLayOutMarkupAsColouredRuns()
    {
        var t = new UiText { Text = "[color=#FF0000]重新装填中[/color]\n石头墙", FontSize = 20, Color = Color.Black };
        var lines = t.Lines;
        Assert.Equal(2, lines.Count);
        Assert.Equal(Red, lines[0].Runs[0].Color);
        Assert.Equal("石头墙", lines[1].Runs[0].Text);
        // Headless metrics: a wide character is one em, a line 1.2 em.
        Assert.Equal(100f, t.Width);
        // Line spacing is added once, between the two lines, and not after the last one.
        Assert.Equal(2 * 24f + t.LineSpacing, t.Height, 3);
    }

    /// <summary>
    /// At size 20 a width of 100 holds five wide characters. "grow tall" needs 9 * 10 = 90 and does
    /// not fit in 70, so it breaks at the space, which is dropped from both lines.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六七八九十", 100f, new[] { "一二三四五", "六七八九十" })]
    [InlineData("grow tall plants", 70f, new[] { "grow", "tall", "plants" })]
    [InlineData("植物 grow", 200f, new[] { "植物 grow" })]
    public void WrappingBreaksLinesAtTheWidth(string text, float width, string[] expected)
    {
        var t = new UiText { Text = text, FontSize = 20, WordWrap = true };
        t.SetSize(width, 10);
        var lines = t.Lines.Select(l => string.Concat(l.Runs.Select(r => r.Text))).ToArray();
        Assert.Equal(expected, lines);
        Assert.All(t.Lines, l => Assert.True(l.Width <= width));
    }

    [Fact]
    public void TextIsDrawnAtThePixelSizeOfTheWindowScale()
    {
        var f = new UiFixture(1608, 905);
        var t = f.Root.AddChild(new UiText { Text = "阳光", FontSize = 20, Bold = true, Color = Red });
        t.SetPosition(100, 40);
        var list = new DrawList();
        f.Root.Draw(list);

        var cmd = Assert.Single(list.Commands, c => c.Kind == DrawKind.Text);
        Assert.Equal("阳光", cmd.Text);
        // The window is 1.5 times the default width, so size 20 becomes 30 and the position (100,
        // 40) becomes (150, 60).
        Assert.Equal(30f, cmd.FontSize, 3);
        Assert.Equal(150f, cmd.P0.X, 3);
        Assert.Equal(60f, cmd.P0.Y, 3);
        Assert.True(cmd.Bold);
    }

    [Fact]
    public void RandomBracketsNeverBreakTheText()
    {
        // The fixed seed repeats the same 200 strings on each run, so a failure can be reproduced.
        var rng = new Random(7);
        var pieces = new[] { "[color=#FF0000]", "[/color]", "[", "]", "{", "}", "{sun}", "文", "a", "\n", "[color=" };
        for (var i = 0; i < 200; i++)
        {
            var text = string.Concat(Enumerable.Range(0, 8).Select(_ => pieces[rng.Next(pieces.Length)]));
            var t = new UiText { Text = text, WordWrap = i % 2 == 0 };
            t.SetSize(40, 40);
            t.SetVar("sun", 5).FlushVars();
            var shown = string.Concat(t.Lines.SelectMany(l => l.Runs).Select(r => r.Text));
            // Line breaks are removed from both sides because Lines holds them as separate
            // entries. No piece contains a space, so wrapping has none to drop and the remaining
            // characters must match exactly.
            Assert.Equal(UiRichText.StripMarkup(t.DisplayText).Replace("\n", ""), shown.Replace("\n", ""));
        }
    }
}

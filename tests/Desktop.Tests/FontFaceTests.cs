/*
 * Checks FontFace, which keeps a glyph atlas per size and grows it as text asks for characters.
 * Callers first Require a text at a size, then use Metrics to measure or Get to draw; Require
 * returns whether that size's atlas had to take in something new. Tests that need textures open an
 * offscreen window and read the atlas back through Texels, while the rest run without one.
 */
using Desktop;
using Raylib_cs;

namespace Desktop.Tests;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters here because raylib has
/// a single window and graphics context per process.
/// </summary>
[Collection(OffscreenWindow.Collection)]
public class FontFaceTests
{
    private static readonly string RegularFont = Path.Combine(GameLaunch.AssetsRoot, FontSet.RegularFile);

    [Theory]
    [InlineData("阳光铃兰", "阳光铃兰")]
    [InlineData("龘好", "\u25A1好")] // the rare character is outside the subset
    [InlineData("a😀b\n龘", "a\u25A1b\n\u25A1")]
    public void A_character_the_font_lacks_is_drawn_as_a_placeholder(string text, string drawn)
    {
        using var face = new FontFace(RegularFont);
        face.Require(text, 20);

        // The emoji is two chars in a C# string yet must give one placeholder, so replacement goes
        // by code point. The line break has to survive it.
        Assert.Equal(drawn, face.Drawable(text));
        Assert.True(face.CanDraw(FontFace.Placeholder));
    }

    [Fact]
    public void A_missing_character_brings_the_placeholder_into_the_atlas_once()
    {
        using var face = new FontFace(RegularFont);

        // The first call adds the placeholder in place of the missing character, so later calls at
        // this size, even for the placeholder itself, find nothing to add.
        Assert.True(face.Require("龘", 20));
        Assert.False(face.Require("龘", 20));
        Assert.False(face.Require("\u25A1", 20));
        Assert.True(face.Require("龘", 40), "another size has its own atlas");
    }

    [Fact]
    public void Each_size_takes_in_only_the_characters_used_at_it()
    {
        using var face = new FontFace(RegularFont);

        Assert.True(face.Require("阳光", 20));
        Assert.True(face.Require("阳光", 72));
        Assert.True(face.Require("铃兰", 20));
        Assert.False(face.Require("阳光", 72), "a size is rebuilt for characters new at another");
        // The two characters came in through separate calls, and the space was never asked for: an
        // atlas has it from the start.
        Assert.False(face.Require("光兰 ", 20.4f), "sizes in one bucket share their atlas");
    }

    [WindowFact]
    public void Glyphs_added_later_keep_the_earlier_ones_intact_and_every_glyph_clear_of_the_others()
    {
        using var window = new OffscreenWindow(64, 64);
        using var face = new FontFace(RegularFont);

        // A few large glyphs first: raylib's own packing made their atlas lower than one row and wrote past it.
        face.Require("中", FontFace.MaxRasterSize);
        var first = face.Get(FontFace.MaxRasterSize);
        var alone = Texels(first, '中');
        // Proves that the glyph was really painted; two blank glyphs would pass the comparison
        // below.
        Assert.Contains(alone, a => a > 128);
        AssertLaidOut(first, " 中");

        var more = string.Concat(Game.Content.Title.TitleGreeting.Lines) + "Aa 1?";
        face.Require(more, FontFace.MaxRasterSize);
        // Fetched again because the added characters give this size a new atlas, which the earlier
        // Font value does not describe.
        var grown = face.Get(FontFace.MaxRasterSize);

        // Texels looks up the glyph's rectangle in each font, so the glyph may move within the
        // atlas as long as its pixels stay the same.
        Assert.Equal(alone, Texels(grown, '中'));
        AssertLaidOut(grown, " 中" + more);
    }

    /// <summary>Every glyph of <paramref name="text"/> inside the atlas, its blank border clear of every other glyph.</summary>
    private static void AssertLaidOut(Font font, string text)
    {
        // The text must name each character in the atlas, the space included, or the count below
        // fails. The count matters because raylib returns a fallback glyph's rectangle for a
        // character the font lacks.
        var codepoints = text.Distinct().ToArray();
        Assert.Equal(codepoints.Length, font.GlyphCount);
        var recs = codepoints.Select(c => Raylib.GetGlyphAtlasRec(font, c)).ToArray();
        // The rectangles leave out the blank border, so it is added on each side in the checks
        // below.
        var p = font.GlyphPadding;
        foreach (var r in recs)
            Assert.True(r.X >= p && r.Y >= p && r.X + r.Width + p <= font.Texture.Width && r.Y + r.Height + p <= font.Texture.Height,
                $"a glyph at {r.X},{r.Y} {r.Width}x{r.Height} runs past its {font.Texture.Width}x{font.Texture.Height} atlas");
        for (var i = 0; i < recs.Length; i++)
            for (var j = i + 1; j < recs.Length; j++)
            {
                var (a, b) = (recs[i], recs[j]);
                // Two glyphs are apart if their bordered boxes do not overlap on at least one
                // axis. With a padding of 4, a glyph ending at x = 10 needs its right-hand
                // neighbour to start at 18 or later: 10 + 4 <= 18 - 4.
                var apart = a.X + a.Width + p <= b.X - p || b.X + b.Width + p <= a.X - p
                    || a.Y + a.Height + p <= b.Y - p || b.Y + b.Height + p <= a.Y - p;
                Assert.True(apart, $"'{codepoints[i]}' and '{codepoints[j]}' touch in the atlas");
            }
    }

    /// <summary>The alpha of the atlas under <paramref name="c"/>'s glyph, row by row.</summary>
    private static byte[] Texels(Font font, char c)
    {
        var rec = Raylib.GetGlyphAtlasRec(font, c);
        // Reads the texture back from the graphics card, so a window must be open. The image is a
        // copy in unmanaged memory, which has to be unloaded by hand.
        var image = Raylib.LoadImageFromTexture(font.Texture);
        try
        {
            var texels = new List<byte>();
            for (var y = (int)rec.Y; y < rec.Y + rec.Height; y++)
                for (var x = (int)rec.X; x < rec.X + rec.Width; x++)
                    texels.Add(Raylib.GetImageColor(image, x, y).A);
            return texels.ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public static TheoryData<string, byte[], bool> FontFiles()
    {
        var real = File.ReadAllBytes(RegularFont);
        // A font's header with no tables after it (raylib reads as far as the header says, so it says nothing).
        var empty = new byte[4096];
        "OTTO"u8.CopyTo(empty);
        return new()
        {
            { "the game's font", real, true },
            { "text", "this is not a font"u8.ToArray(), false },
            { "a header without tables", empty, false },
            { "a font cut short, its tables past the end", real[..2048], false },
        };
    }

    [Theory]
    [MemberData(nameof(FontFiles))]
    public void Only_a_font_file_raylib_can_rasterise_is_drawn_with(string what, byte[] file, bool drawn)
    {
        // The label goes in as the message so that a failure names the kind of file.
        Assert.True(drawn == GlyphAtlas.CanRasterise(file), what);
    }

    [WindowFact]
    public void Text_measured_and_rasterised_before_the_window_opens_draws_and_measures_as_in_it()
    {
        const string text = "阳光铃兰 Aa1?";
        // Not a using declaration: those are disposed in reverse order, so this face would outlive
        // the window declared after it, and its texture needs the window's context to be released.
        var early = new FontFace(RegularFont);
        // Measured on a worker, as the first scene is while the window opens.
        var measuredEarly = Task.Run(() =>
        {
            early.Require(text, 20);
            return Raylib.MeasureTextEx(early.Metrics(20), text, 20, 0);
        }).GetAwaiter().GetResult();

        using var window = new OffscreenWindow(64, 64);
        using var late = new FontFace(RegularFont);
        try
        {
            late.Require(text, 20);
            var font = late.Get(20);

            // Rules out the case where both measurements are zero and so agree.
            Assert.True(measuredEarly.X > 0);
            Assert.Equal(Raylib.MeasureTextEx(font, text, 20, 0), measuredEarly);
            // The early face's Get is first called here, with the window open, since only now can
            // its texture be made.
            foreach (var c in text.Distinct()) Assert.Equal(Texels(font, c), Texels(early.Get(20), c));
        }
        finally
        {
            early.Dispose(); // its texture goes before the window
        }

        // Glyphs added once the window is open measure before their texture is made, as they will draw.
        late.Require("草坪", 20);
        // Metrics has to come before Get here: Get makes the texture, and the point is to measure
        // while it is still pending.
        var pending = Raylib.MeasureTextEx(late.Metrics(20), "草坪", 20, 0);
        Assert.True(pending.X > 0);
        Assert.Equal(Raylib.MeasureTextEx(late.Get(20), "草坪", 20, 0), pending);
    }

    [Fact]
    public void Without_a_font_file_the_placeholder_is_a_question_mark()
    {
        // With no file to load, the face must still work, and it swaps the missing character for a
        // plain ASCII one instead of the usual box.
        using var face = new FontFace(null);
        face.Require("café", 20);

        Assert.Equal("caf?", face.Drawable("café"));
    }
}

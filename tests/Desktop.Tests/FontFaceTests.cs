using Desktop;
using Raylib_cs;

namespace Desktop.Tests;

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

        Assert.Equal(drawn, face.Drawable(text));
        Assert.True(face.CanDraw(FontFace.Placeholder));
    }

    [Fact]
    public void A_missing_character_brings_the_placeholder_into_the_atlas_once()
    {
        using var face = new FontFace(RegularFont);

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
        Assert.False(face.Require("光兰 ", 20.4f), "sizes in one bucket share their atlas");
    }

    [WindowFact]
    public void A_few_large_glyphs_get_an_atlas_that_holds_them()
    {
        using var window = new OffscreenWindow(64, 64);
        using var face = new FontFace(RegularFont);

        face.Require("中", FontFace.MaxRasterSize);
        var font = face.Get(FontFace.MaxRasterSize);

        foreach (var c in " A中")
        {
            var rec = Raylib.GetGlyphAtlasRec(font, c);
            Assert.True(rec.Height > 0 && rec.Y + rec.Height <= font.Texture.Height && rec.X + rec.Width <= font.Texture.Width,
                $"'{c}' at {rec.X},{rec.Y} {rec.Width}x{rec.Height} lies outside its {font.Texture.Width}x{font.Texture.Height} atlas");
        }
    }

    [Fact]
    public void Without_a_font_file_the_placeholder_is_a_question_mark()
    {
        using var face = new FontFace(null);
        face.Require("café", 20);

        Assert.Equal("caf?", face.Drawable("café"));
    }
}

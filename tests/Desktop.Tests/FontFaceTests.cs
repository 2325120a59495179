using Desktop;

namespace Desktop.Tests;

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
        face.Require(text);

        Assert.Equal(drawn, face.Drawable(text));
        Assert.True(face.CanDraw(FontFace.Placeholder));
    }

    [Fact]
    public void A_missing_character_brings_the_placeholder_into_the_atlas_once()
    {
        using var face = new FontFace(RegularFont);

        Assert.True(face.Require("龘"));
        Assert.False(face.Require("龘"));
        Assert.False(face.Require("\u25A1"));
    }

    [Fact]
    public void Without_a_font_file_the_placeholder_is_a_question_mark()
    {
        using var face = new FontFace(null);
        face.Require("café");

        Assert.Equal("caf?", face.Drawable("café"));
    }
}

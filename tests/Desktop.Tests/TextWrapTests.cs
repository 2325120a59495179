/*
 * Checks where TextWrap.Lines breaks text, using a measure of 10 units a character, so a width of
 * 200 holds 20 characters.
 */
namespace Desktop.Tests;

public class TextWrapTests
{
    // Every character 10 units wide.
    private static string[] Wrap(string text, float width) => TextWrap.Lines(text, width, piece => piece.Length * 10f).ToArray();

    /// <summary>
    /// A line may fill the width exactly: "record 3, key speed:" is 20 characters, 200 units. A
    /// word wider than the line is cut, so ten letters at width 40 give 4, 4 and 2.
    /// </summary>
    [Theory]
    [InlineData("short line", 200f, new[] { "short line" })]
    [InlineData("qor_zombie.json: record 3, key speed: 0 must be more than 0", 200f,
        new[] { "qor_zombie.json:", "record 3, key speed:", "0 must be more than", "0" })]
    [InlineData("/tmp/tables/qor_card.json is a folder", 150f, new[] { "/tmp/tables/", "qor_card.json", "is a folder" })]
    [InlineData("配置表有误战斗无法开始", 40f, new[] { "配置表有", "误战斗无", "法开始" })]
    [InlineData("abcdefghij", 40f, new[] { "abcd", "efgh", "ij" })]
    [InlineData("one\ntwo", 200f, new[] { "one", "two" })]
    public void Lines_break_at_spaces_slashes_and_between_cjk_characters_and_never_pass_the_width(string text, float width, string[] lines)
    {
        var wrapped = Wrap(text, width);

        Assert.Equal(lines, wrapped);
        Assert.All(wrapped, line => Assert.True(line.Length * 10f <= width, $"\"{line}\" is wider than {width}"));
    }
}

/*
 * Runs the game's table check as a separate process and compares its exit code and output. Each
 * test makes its own GameCopy, so editing a table leaves the built game and the other tests
 * untouched. Warnings leave the exit code at 0, while an error makes it 1.
 */
using System.Text.RegularExpressions;

namespace Desktop.Tests;

public class CheckTablesOptionTests
{
    [Fact]
    public void The_shipped_tables_pass_with_one_summary_line_and_nothing_the_font_cannot_draw()
    {
        using var game = new GameCopy();

        var (code, output, error) = game.Run("--check-tables", game.TablesFolder);

        Assert.Equal(0, code);
        // the record count follows the data
        Assert.Matches($"^{Regex.Escape(game.TablesFolder)}: 19 tables, [0-9]+ records, no problems$", output.Trim());
        Assert.Equal("", error);
    }

    [Fact]
    public void Text_the_real_font_cannot_draw_is_warned_about_and_the_check_still_passes()
    {
        using var game = new GameCopy();
        var path = Path.Combine(game.TablesFolder, "qor_gamedifficulty.json");
        File.WriteAllText(path, File.ReadAllText(path).Replace("\"普通\"", "\"普通龘\""));

        var (code, output, _) = game.Run("--check-tables", game.TablesFolder);

        Assert.Equal(0, code);
        var lines = output.Trim().Split('\n');
        // The warning comes before the summary, and lines[1..] must then hold the summary alone.
        Assert.Equal("warning: qor_gamedifficulty.json: record 1, key name: the font cannot draw '龘' (U+9F98)", lines[0]);
        Assert.Matches(": 19 tables, [0-9]+ records, no errors, 1 warning$", Assert.Single(lines[1..]));
    }

    [Fact]
    public void A_broken_copy_exits_1_with_one_clear_line()
    {
        using var game = new GameCopy();
        var path = Path.Combine(game.TablesFolder, "qor_zombie.json");
        // 33 is a valid number but no equipment record has it, so the file still parses and only
        // the reference between the tables fails.
        File.WriteAllText(path, File.ReadAllText(path).Replace("\"equipment_id\": 3", "\"equipment_id\": 33"));

        var (code, output, _) = game.Run("--check-tables", game.TablesFolder);

        Assert.Equal(1, code);
        Assert.Equal("qor_zombie.json: record 3, key equipment_id: 33 names no record of qor_zombieequipment.json (0 is no equipment)", output.Trim());
    }
}

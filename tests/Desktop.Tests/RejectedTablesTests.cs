/*
 * Replaces one data table in a copy of the game and checks that the run stops with exit code 1 and
 * names the problem on stderr. RejectedSets feeds both the headless theory, one run a row, and the
 * window test, which loops over the rows itself. The last test runs a copy with nothing replaced,
 * which shows that the failures come from the tables and not from the copying.
 */
namespace Desktop.Tests;

public class RejectedTablesTests
{
    /// <summary>
    /// The second row lists zombies 2058 and 2099 and expects only 2099 to be named. The third
    /// empties the plant table, yet the problem is reported against qor_card.json, whose card 1001
    /// refers to it.
    /// </summary>
    public static TheoryData<string, string, string> RejectedSets => new()
    {
        // table, its text, the problem the run names
        { "qor_zombieturn0", "[]", "qor_zombieturn0.json: the table has no waves" },
        {
            "qor_zombieturn0",
            """[{"wait_time": 1, "duration": 0, "big_wave": true, "last_wave": true, "is_random": false, "zombie_id_list": ["2058", "2099"]}]""",
            "qor_zombieturn0.json: record 0, key zombie_id_list: zombie 2099 is not in qor_zombie.json"
        },
        { "qor_plant", "[]", "qor_card.json: record 0, key id: card 1001 has no plant in qor_plant.json" },
    };

    [Theory]
    [MemberData(nameof(RejectedSets))]
    public void A_headless_run_on_rejected_tables_names_the_problem_and_exits_1_without_a_battle(string table, string text, string problem)
    {
        using var game = new GameCopy();
        game.WriteTable(table, text);

        var (code, output, error) = game.Run("--headless", "--autoplay", "--frames", "600");

        Assert.Equal(1, code);
        // The title reads the tables too, so the first scene already names the problem.
        Assert.Equal($"[desktop] scene \"MainMenu\" cannot start: {problem}", error.Trim());
        Assert.DoesNotContain("outcome:", output);
        // Lines of a .NET stack trace begin with " at ", so an exception that escaped would show
        // here.
        Assert.DoesNotContain(" at ", output + error);
    }

    [WindowFact]
    public void A_window_run_on_rejected_tables_names_the_problem_and_exits_1()
    {
        // The window's first scene loads while the tables are still being read: their problem must still fail it.
        foreach (var set in RejectedSets)
        {
            var (table, text, problem) = ((string)set[0], (string)set[1], (string)set[2]);
            using var game = new LawnDefence();
            var app = game.CopyOfApp($"assets/StreamingAssets/Zarlo/output/{table}.json", text);

            var (code, output, error) = game.Run("--frames 30 --screenshot shot.png", app, underXvfb: true);

            Assert.True(code == 1, $"{table}: exit {code}\n{output}{error}");
            // Contains looks for one whole line among the others, so further stderr output is
            // allowed here, unlike in the headless test.
            Assert.Contains($"[desktop] scene \"MainMenu\" cannot start: {problem}", error.Split('\n'));
            Assert.DoesNotContain(" at ", output + error);
            // The screenshot must exist although the run failed.
            Assert.True(File.Exists(game.PathOf("shot.png")), $"{table}: the error screen was not drawn");
        }
    }

    [Fact]
    public void The_shipped_tables_play()
    {
        // No table is written, so the copy keeps the ones it came with.
        using var game = new GameCopy();

        var (code, output, error) = game.Run("--headless", "--frames", "120");

        Assert.True(code == 0, output + error);
    }
}

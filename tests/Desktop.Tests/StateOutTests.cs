/*
 * Runs the game headless through LawnDefence and checks what it leaves behind: the exit code, its
 * output and error text, and the JSON file named by --state-out. Each test passes its arguments to
 * Run, checks the exit code, and where a file is expected parses it with State and reads single
 * properties. xUnit builds a new instance of the class for each test, so each run has its own
 * LawnDefence, disposed when the test ends.
 */
using System.Text.Json;

namespace Desktop.Tests;

public sealed class StateOutTests : IDisposable
{
    private readonly LawnDefence _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Keeps the order of the JSON array, so a comparison checks order as well as content; a
    /// missing key or a value that is no integer throws and fails the test.
    /// </summary>
    private static int[] Ints(JsonElement list, string key) => list.EnumerateArray().Select(e => e.GetProperty(key).GetInt32()).ToArray();

    [Fact]
    public void A_short_headless_run_writes_the_preselected_choices_and_every_key()
    {
        var (code, _, err) = _game.Run("--headless --scene Level1 --frames 240 --difficulty 2 --wave-type 1 --annoyance 0 --strengthen 5 --state-out state.json");

        // The error text is the failure message, so a failed run shows its reason.
        Assert.True(code == 0, err);
        var state = _game.State("state.json");
        foreach (var key in new[] { "scene", "phase", "difficulty", "waveType", "annoyance", "strengthen", "sun", "wave", "waves", "cells", "cards", "zombies", "lines", "error" })
            Assert.True(state.TryGetProperty(key, out _), $"no \"{key}\" in the state file");
        Assert.Equal(("Level1", "preparing"), (state.GetProperty("scene").GetString(), state.GetProperty("phase").GetString()));
        // The first four values repeat the options passed above; the rest hold because the run is
        // still preparing after 240 frames: starting sun unspent, wave 0 of 3.
        Assert.Equal(new[] { 2, 1, 0, 5, FGUI.SunManager.StartingSun, 0, 3 },
            new[] { "difficulty", "waveType", "annoyance", "strengthen", "sun", "wave", "waves" }.Select(k => state.GetProperty(k).GetInt32()));
        Assert.Equal(new[] { 1001, 1002, 1003, 1004, 1005, 1006, 1007, 1008 }, Ints(state.GetProperty("cards"), "id"));
        // Index 1 is the card with id 1002, by the order just checked.
        var card = state.GetProperty("cards")[1];
        Assert.Equal((0, 100), (card.GetProperty("level").GetInt32(), card.GetProperty("cost").GetInt32()));
        Assert.Equal(JsonValueKind.Object, card.GetProperty("skills").ValueKind);
        // On success the key is still there, holding a JSON null.
        Assert.Equal(JsonValueKind.Null, state.GetProperty("error").ValueKind);
    }

    [Fact]
    public void An_autoplayed_battle_reports_its_plants_with_their_cells()
    {
        var (code, output, err) = _game.Run("--headless --autoplay --frames 2400 --seed 1 --state-out state.json");

        Assert.True(code == 0, err);
        Assert.StartsWith("outcome: unfinished", output.Trim());
        var state = _game.State("state.json");
        Assert.Equal("running", state.GetProperty("phase").GetString());
        var cells = state.GetProperty("cells").EnumerateArray().ToList();
        // Assert.All passes on an empty list, so without this a battle with no plants would pass.
        Assert.NotEmpty(cells);
        Assert.All(cells, c =>
        {
            // Both bounds are inclusive: five rows and nine columns.
            Assert.InRange(c.GetProperty("row").GetInt32(), 0, 4);
            Assert.InRange(c.GetProperty("column").GetInt32(), 0, 8);
            Assert.InRange(c.GetProperty("plant").GetInt32(), 1001, 1008);
            Assert.True(c.GetProperty("health").GetInt32() > 0);
        });
    }

    [Fact]
    public void A_run_that_fails_on_a_broken_table_still_writes_the_state_with_the_error()
    {
        var app = _game.CopyOfApp("assets/StreamingAssets/Zarlo/output/qor_card.json", "[{\"id\": 1001, \"sun\": \"lots\"}]");

        var (code, output, err) = _game.Run("--headless --frames 30 --state-out state.json", app);

        Assert.Equal(1, code);
        Assert.Equal("", output);
        // The split drops the empty piece after the last newline, so this proves that just one
        // line was printed.
        var line = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("qor_card.json", line);
        var error = _game.State("state.json").GetProperty("error").GetString();
        Assert.Contains("qor_card.json", error);
    }

    [Theory]
    [InlineData("--difficulty 4", "--difficulty must be 0 to 3, not 4")]
    [InlineData("--wave-type 3", "--wave-type must be 0 to 2, not 3")]
    [InlineData("--annoyance -1", "--annoyance must be 0 to 3, not -1")]
    [InlineData("--strengthen 6", "--strengthen must be 0 to 5, not 6")]
    public void A_choice_out_of_range_exits_2_naming_the_option_and_its_range(string args, string message)
    {
        var (code, _, err) = _game.Run("--headless --frames 1 " + args);

        // A rejected option exits with 2, while a run that fails on its files exits with 1.
        Assert.Equal(2, code);
        Assert.Contains(message, err);
    }

    [Fact]
    public void A_state_file_that_cannot_be_written_is_named_and_fails_the_run()
    {
        var (code, _, err) = _game.Run("--headless --frames 5 --state-out no/such/dir/state.json");

        Assert.Equal(1, code);
        Assert.Contains("no/such/dir/state.json: the state file cannot be written", err);
    }
}

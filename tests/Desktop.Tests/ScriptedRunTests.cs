/*
 * Plays input scripts through the built game and compares the state files it writes at the end of
 * a run. LawnDefence writes the script into a scratch folder, which is also the working directory
 * of the run, so the relative --state-out names land there and can be read back. Two tests compare
 * runs that differ only in speed or in having a window; the third checks single values after typed
 * input.
 */
namespace Desktop.Tests;

/// <summary>Scripts replayed by the real executable: the same script gives the same battle.</summary>
public sealed class ScriptedRunTests : IDisposable
{
    // Design pixels of the preparation dialog: the hard difficulty, straight to the boss, no annoyance, start.
    private static readonly string[] ChooseAndStart =
    {
        "150 move 388 156   # difficulty 3",
        "151 down 388 156",
        "152 up 388 156",
        "170 move 862 152   # wave type 2",
        "171 down 862 152",
        "172 up 862 152",
        "190 move 571 228   # annoyance 0",
        "191 down 571 228",
        "192 up 571 228",
        "220 down 536 517   # start",
        "221 up 536 517",
    };

    private readonly LawnDefence _game = new();

    public void Dispose() => _game.Dispose();

    [WindowFact]
    public void Clicks_on_the_preparation_dialog_give_the_same_battle_at_every_speed()
    {
        var script = _game.Write("choose.txt", ChooseAndStart);
        var states = new List<string>();
        // The frame count is divided by the speed, so both runs make 600 steps: 600 frames of one
        // step, or 150 of four. The script has lines up to 221, past the 150 frames of the second
        // run, so its numbers must count steps.
        foreach (var speed in new[] { 1, 4 })
        {
            var (code, _, err) = _game.Run($"--scene Level1 --frames {600 / speed} --speed {speed} --input {script} --state-out s{speed}.json", underXvfb: true);
            Assert.True(code == 0, $"--speed {speed}: {err}");
            states.Add(File.ReadAllText(_game.PathOf($"s{speed}.json")));
        }

        var state = _game.State("s1.json");
        // Two runs that both ignored the clicks would also agree, so the choices themselves are
        // checked first.
        Assert.Equal(new[] { 3, 2, 0 }, new[] { "difficulty", "waveType", "annoyance" }.Select(k => state.GetProperty(k).GetInt32()));
        Assert.Equal(states[0], states[1]);
    }

    [WindowFact]
    public void A_drawn_run_of_some_frames_steps_as_often_as_a_headless_one()
    {
        // The window makes each next frame while the last is drawn: a batch run's last frame must have no next one.
        var script = _game.Write("choose.txt", ChooseAndStart);
        // With 1 and 2 frames the run ends before the script's first line at 150; 300 goes past
        // the start click at 220.
        foreach (var frames in new[] { 1, 2, 300 })
        {
            var (code, _, err) = _game.Run($"--scene Level1 --frames {frames} --window 1072x603 --input {script} --state-out window.json", underXvfb: true);
            Assert.True(code == 0, $"window, {frames} frames: {err}");
            (code, _, err) = _game.Run($"--headless --scene Level1 --frames {frames} --input {script} --state-out headless.json");
            Assert.True(code == 0, $"headless, {frames} frames: {err}");
            // The texts are compared whole, so any difference in a value or its layout fails.
            Assert.Equal(File.ReadAllText(_game.PathOf("headless.json")), File.ReadAllText(_game.PathOf("window.json")));
        }
    }

    [Fact]
    public void Typed_text_fills_the_custom_difficulty_and_a_key_line_is_heard()
    {
        // Each press picks a field and the text follows a step or two later. The last field gets
        // "12.9" and the state is expected to show a sun of 12.
        var script = _game.Write("custom.txt",
            "150 down 465 155   # the custom difficulty",
            "151 up 465 155",
            "160 down 282 218", "161 up 282 218", "162 text 2",
            "170 down 454 218", "171 up 454 218", "172 text 1",
            "180 down 282 258", "181 up 282 258", "182 text 1",
            "190 down 454 258", "191 up 454 258", "192 text 1",
            "200 down 282 298", "201 up 282 298", "202 text 12.9",
            "203 key Enter",
            "220 down 536 517   # start",
            "221 up 536 517");

        var (code, _, err) = _game.Run($"--headless --scene Level1 --frames 600 --input {script} --state-out state.json");

        Assert.True(code == 0, err);
        var state = _game.State("state.json");
        Assert.Equal((4, 12), (state.GetProperty("difficulty").GetInt32(), state.GetProperty("sun").GetInt32()));
        // Leaving the preparation phase shows that the start click was taken after the typing.
        Assert.NotEqual("preparing", state.GetProperty("phase").GetString());
    }
}

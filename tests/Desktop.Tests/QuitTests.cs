namespace Desktop.Tests;

/// <summary>Quitting through the game's own buttons ends the process cleanly, from the title and from the battle.</summary>
public sealed class QuitTests : IDisposable
{
    private readonly LawnDefence _game = new();

    public void Dispose() => _game.Dispose();

    public static TheoryData<string, string, string[]> Quits => new()
    {
        { "the title's quit button", "", new[] { "40 move 825 491", "41 down 825 491", "42 up 825 491" } },
        {
            "the title's settings", "",
            new[] { "40 move 780 118", "41 down 780 118", "42 up 780 118", "90 move 618 471", "91 down 618 471", "92 up 618 471" }
        },
        {
            "the battle's menu", "--scene Level1",
            new[]
            {
                "220 move 536 517", "221 down 536 517", "222 up 536 517",
                "420 move 1030 40", "421 down 1030 40", "422 up 1030 40",
                "470 move 686 471", "471 down 686 471", "472 up 686 471",
            }
        },
    };

    [Theory]
    [MemberData(nameof(Quits))]
    public void Quit_ends_a_run_with_exit_code_0(string how, string scene, string[] script)
    {
        var file = _game.Write("quit.txt", script);

        // No --frames: the run goes on until the game itself quits.
        var (code, output, err) = _game.Run($"--headless {scene} --input {file}");

        Assert.True(code == 0, $"quitting by {how} gave exit code {code}: {output}{err}");
        Assert.DoesNotContain(" at ", output + err);
    }
}

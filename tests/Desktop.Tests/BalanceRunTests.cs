/*
 * Runs a one-seed balance batch through the game's command line and checks its exit code, summary,
 * CSV file and chart image.
 */
using SkiaSharp;

namespace Desktop.Tests;

public sealed class BalanceRunTests : IDisposable
{
    private readonly LawnDefence _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void One_seed_fights_every_difficulty_and_wave_type_and_writes_the_table_and_chart()
    {
        var (code, output, err) = _game.Run("--balance 1 --balance-out charts");

        Assert.True(code == 0, err);
        Assert.Contains("12 battles, seeds 1 to 1", output);
        var csv = File.ReadAllLines(_game.PathOf("charts/balance.csv"));
        // A header, then four rows for each of 4 difficulties (three wave types and their total):
        // 1 + 4 * 4 = 17.
        Assert.Equal(17, csv.Length);
        var rows = csv.Skip(1).Select(l => l.Split(',')).ToList();
        Assert.Equal(Enumerable.Range(0, 4).SelectMany(d => new[] { "0", "1", "2", "all" }.Select(w => $"{d},{w}")),
            rows.Select(r => $"{r[0]},{r[1]}"));
        Assert.All(rows.Where(r => r[1] != "all"), r =>
        {
            Assert.Equal("1", r[2]);
            // Columns 3 and 4 are wins and losses. The pair's single battle must be one or the
            // other, so one that failed or went unfinished gives 0 here.
            Assert.Equal(1, int.Parse(r[3]) + int.Parse(r[4]));
            Assert.True(double.Parse(r[7], System.Globalization.CultureInfo.InvariantCulture) >= 1, "no wave reached");
        });
        using var chart = SKBitmap.Decode(_game.PathOf("charts/balance.png"));
        Assert.Equal((1200, 660), (chart.Width, chart.Height));
    }
}

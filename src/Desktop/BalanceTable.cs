using System.Globalization;
using System.Text;

namespace Desktop;

/// <summary>One line of the balance table: the battles of one difficulty and wave type, or of all its wave types.</summary>
public sealed record BalanceRow(
    int Difficulty, int? WaveType, int Battles, int Wins, int Losses, int Other,
    double MeanWaves, double MeanTime, double MeanLevelUps, double MeanLines, IReadOnlyList<int> LossSeeds)
{
    public double WinRate => Battles == 0 ? 0 : (double)Wins / Battles;
}

/// <summary>Sums a balance run's battles per difficulty and wave type, and writes them as text and CSV.</summary>
public static class BalanceTable
{
    /// <summary>Per difficulty, a row per wave type and then one for all of them; in difficulty and wave type order.</summary>
    public static List<BalanceRow> Rows(IEnumerable<BalanceBattle> battles)
    {
        var rows = new List<BalanceRow>();
        foreach (var difficulty in battles.GroupBy(b => b.Difficulty).OrderBy(g => g.Key))
        {
            foreach (var waveType in difficulty.GroupBy(b => b.WaveType).OrderBy(g => g.Key))
                rows.Add(Row(difficulty.Key, waveType.Key, waveType.ToList()));
            rows.Add(Row(difficulty.Key, null, difficulty.ToList()));
        }
        return rows;
    }

    private static BalanceRow Row(int difficulty, int? waveType, List<BalanceBattle> battles)
    {
        var wins = battles.Count(b => b.Outcome == BalanceOutcome.Won);
        var losses = battles.Where(b => b.Outcome == BalanceOutcome.Lost).Select(b => b.Seed).Distinct().Order().ToList();
        var played = battles.Where(b => b.Outcome != BalanceOutcome.Failed).ToList();
        double Mean(Func<BalanceBattle, double> of) => played.Count == 0 ? 0 : played.Average(of);
        return new BalanceRow(difficulty, waveType, battles.Count, wins, battles.Count(b => b.Outcome == BalanceOutcome.Lost),
            battles.Count - wins - battles.Count(b => b.Outcome == BalanceOutcome.Lost),
            Mean(b => b.Waves), Mean(b => b.Time), Mean(b => b.LevelUps), Mean(b => b.Lines), waveType == null ? [] : losses);
    }

    private static readonly string[] Header =
        { "difficulty", "wave type", "battles", "wins", "losses", "other", "win %", "waves", "time s", "level-ups", "lines", "loss seeds" };

    /// <summary>The table as aligned text, one line per row; means are per battle.</summary>
    public static string Text(IReadOnlyList<BalanceRow> rows)
    {
        var cells = new List<string[]> { Header };
        cells.AddRange(rows.Select(r => Cells(r)));
        var widths = Enumerable.Range(0, Header.Length - 1).Select(c => cells.Max(line => line[c].Length)).ToArray();
        var text = new StringBuilder();
        foreach (var line in cells)
        {
            for (var c = 0; c < widths.Length; c++)
                text.Append(c < 2 ? line[c].PadRight(widths[c]) : line[c].PadLeft(widths[c])).Append("  ");
            text.Append(line[^1]).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>The table as CSV with a header line; the loss seeds of a row are separated by spaces.</summary>
    public static string Csv(IReadOnlyList<BalanceRow> rows)
    {
        var text = new StringBuilder();
        text.Append("difficulty,wave_type,battles,wins,losses,other,win_rate,mean_waves,mean_time_s,mean_level_ups,mean_lines,loss_seeds\n");
        foreach (var r in rows) text.Append(string.Join(',', Cells(r, csv: true))).Append('\n');
        return text.ToString();
    }

    private static string[] Cells(BalanceRow r, bool csv = false)
    {
        static string F(double v, string format) => v.ToString(format, CultureInfo.InvariantCulture);
        return new[]
        {
            F(r.Difficulty, "0"), r.WaveType is int w ? F(w, "0") : "all",
            F(r.Battles, "0"), F(r.Wins, "0"), F(r.Losses, "0"), F(r.Other, "0"),
            csv ? F(r.WinRate, "0.000") : F(100 * r.WinRate, "0.0"),
            F(r.MeanWaves, "0.00"), F(r.MeanTime, "0.0"), F(r.MeanLevelUps, "0.0"), F(r.MeanLines, "0.0"),
            string.Join(' ', r.LossSeeds.Select(s => F(s, "0"))),
        };
    }
}

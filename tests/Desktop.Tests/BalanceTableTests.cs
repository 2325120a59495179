/*
 * Checks how battle results become a balance table. BalanceTable.Rows groups a list of battles
 * into rows, and Csv and Text format those rows, so most tests start from the shared Battles list
 * and pick rows by position. The last theory covers the step before that, reading one battle from
 * the JSON of a state file.
 */
using Desktop;

namespace Desktop.Tests;

public class BalanceTableTests
{
    /// <summary>
    /// The defaults fill in what a case does not care about, yet they still count in the means: a
    /// battle given only waves and time adds 2 level-ups and 10 lines.
    /// </summary>
    private static BalanceBattle Battle(int d, int w, int seed, BalanceOutcome outcome, int waves = 3, double time = 100, int levelUps = 2, int lines = 10) =>
        new(d, w, seed, outcome, waves, time, levelUps, lines);

    // Two difficulties; difficulty 1 has a failed battle and a battle that ran out of time.
    private static readonly BalanceBattle[] Battles =
    {
        Battle(1, 0, 2, BalanceOutcome.Lost, waves: 2, time: 200, levelUps: 4, lines: 20),
        Battle(0, 0, 1, BalanceOutcome.Won, waves: 6, time: 600),
        Battle(1, 0, 1, BalanceOutcome.Won, waves: 6, time: 400, levelUps: 0, lines: 0),
        Battle(1, 1, 3, BalanceOutcome.Failed),
        Battle(1, 1, 2, BalanceOutcome.Lost, waves: 1, time: 50),
        Battle(1, 1, 1, BalanceOutcome.Unfinished, waves: 3, time: 3600),
        Battle(0, 0, 2, BalanceOutcome.Won, waves: 6, time: 500),
    };

    [Fact]
    public void Rows_come_per_difficulty_and_wave_type_then_one_for_the_difficulty()
    {
        var rows = BalanceTable.Rows(Battles);

        // Battles is listed out of order, so this also proves the sorting. A null wave type marks
        // the row that totals its difficulty.
        Assert.Equal(new (int, int?)[] { (0, 0), (0, null), (1, 0), (1, 1), (1, null) }, rows.Select(r => (r.Difficulty, r.WaveType)));
        // Other counts failed and unfinished battles together: wave type 1 of difficulty 1 has one
        // of each beside its loss, hence (3, 0, 1, 2).
        Assert.Equal(new[] { (2, 2, 0, 0), (2, 2, 0, 0), (2, 1, 1, 0), (3, 0, 1, 2), (5, 1, 2, 2) },
            rows.Select(r => (r.Battles, r.Wins, r.Losses, r.Other)));
    }

    [Fact]
    public void Means_leave_out_failed_battles_and_loss_seeds_are_sorted()
    {
        var rows = BalanceTable.Rows(Battles);
        var first = rows[2];
        var second = rows[3];
        var all = rows[4];

        // Battles with 2 and 6 waves, 200 and 400 seconds: means 4 and 300.
        Assert.Equal((4.0, 300.0, 2.0, 10.0), (first.MeanWaves, first.MeanTime, first.MeanLevelUps, first.MeanLines));
        // The unfinished battle counts and the failed one does not: (1 + 3) / 2 = 2 waves, (50 +
        // 3600) / 2 = 1825 seconds.
        Assert.Equal((2.0, 1825.0), (second.MeanWaves, second.MeanTime));
        Assert.Equal(3.0, all.MeanWaves);
        // The win rate, unlike the means, keeps the failed battle in its divisor: 1 win / 5
        // battles.
        Assert.Equal(0.2, all.WinRate, 6);
        Assert.Equal(new[] { 2 }, first.LossSeeds);
        Assert.Equal(new[] { 2 }, second.LossSeeds);
        // The total row counts two losses but lists no seeds; those stand only in the wave type
        // rows.
        Assert.Empty(all.LossSeeds);
    }

    [Fact]
    public void A_wave_type_of_failures_only_has_zero_means()
    {
        // With the only battle failed, the means have nothing to divide by and must come out as 0,
        // not NaN.
        var row = Assert.Single(BalanceTable.Rows(new[] { Battle(2, 2, 1, BalanceOutcome.Failed) }), r => r.WaveType == 2);

        Assert.Equal((1, 0, 0, 1, 0.0, 0.0, 0.0), (row.Battles, row.Wins, row.Losses, row.Other, row.WinRate, row.MeanWaves, row.MeanTime));
    }

    [Fact]
    public void The_csv_has_a_header_and_a_line_per_row_with_the_seeds_of_its_losses()
    {
        var lines = BalanceTable.Csv(BalanceTable.Rows(Battles)).Split('\n', StringSplitOptions.RemoveEmptyEntries);

        Assert.Equal("difficulty,wave_type,battles,wins,losses,other,win_rate,mean_waves,mean_time_s,mean_level_ups,mean_lines,loss_seeds", lines[0]);
        Assert.Equal("1,0,2,1,1,0,0.500,4.00,300.0,2.0,10.0,2", lines[3]);
        // Mean time is (200 + 400 + 50 + 3600) / 4 = 1062.5. The closing comma is the empty
        // loss_seeds column.
        Assert.Equal("1,all,5,1,2,2,0.200,3.00,1062.5,2.0,10.0,", lines[5]);
        Assert.Equal(6, lines.Length);
    }

    [Fact]
    public void The_text_table_lines_up_its_columns()
    {
        var lines = BalanceTable.Text(BalanceTable.Rows(Battles)).Split('\n', StringSplitOptions.RemoveEmptyEntries);

        Assert.StartsWith("difficulty  wave type  battles", lines[0]);
        // The index just past the heading. A blank there in each row shows that no value spills
        // over the column's right edge.
        var winColumn = lines[0].IndexOf("win %", StringComparison.Ordinal) + "win %".Length;
        Assert.All(lines.Skip(1), l => Assert.Equal(' ', l[winColumn]));
        Assert.Contains(" 50.0 ", lines[3]);
        Assert.EndsWith("  2", lines[3]);
    }

    [Theory]
    [InlineData("won", BalanceOutcome.Won)]
    [InlineData("lost", BalanceOutcome.Lost)]
    [InlineData("running", BalanceOutcome.Unfinished)]
    public void A_battle_is_read_from_its_state_file(string phase, BalanceOutcome outcome)
    {
        var json = $$"""{ "phase": "{{phase}}", "time": 312.5, "wave": 4, "levelUps": 7, "lines": [ { "id": 1 }, { "id": 2 } ] }""";

        // Difficulty, wave type and seed come from the arguments, the rest from the JSON; the line
        // count, 2, is the length of its array.
        Assert.Equal(new BalanceBattle(3, 1, 9, outcome, 4, 312.5, 7, 2), BalanceBattle.FromState(3, 1, 9, json));
    }
}

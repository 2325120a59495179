using System.Text.Json;

namespace Desktop;

/// <summary>How one autoplayed battle of a balance run ended.</summary>
public enum BalanceOutcome
{
    Won,
    Lost,

    /// <summary>Neither won nor lost: stopped at the time limit, or every wave beaten without a trophy.</summary>
    Unfinished,

    /// <summary>The battle's process failed or left no readable state.</summary>
    Failed,
}

/// <summary>One battle of a balance run, as its state file tells it.</summary>
public sealed record BalanceBattle(
    int Difficulty, int WaveType, int Seed, BalanceOutcome Outcome, int Waves, double Time, int LevelUps, int Lines)
{
    /// <summary>The battle read from the JSON of its state file.</summary>
    public static BalanceBattle FromState(int difficulty, int waveType, int seed, string json)
    {
        var root = JsonDocument.Parse(json).RootElement;
        var outcome = root.GetProperty("phase").GetString() switch
        {
            "won" => BalanceOutcome.Won,
            "lost" => BalanceOutcome.Lost,
            _ => BalanceOutcome.Unfinished,
        };
        return new BalanceBattle(difficulty, waveType, seed, outcome, root.GetProperty("wave").GetInt32(),
            root.GetProperty("time").GetDouble(), root.GetProperty("levelUps").GetInt32(), root.GetProperty("lines").GetArrayLength());
    }

    public static BalanceBattle Failure(int difficulty, int waveType, int seed) =>
        new(difficulty, waveType, seed, BalanceOutcome.Failed, 0, 0, 0, 0);
}

namespace Bench;

/// <summary>
/// Autoplayed six-wave battles at every narrator annoyance level and a few seeds, each beside the same seed with the
/// narrator silenced from the start of the fight: what the narrator said, and what it changed. The battles run one
/// after another, for the game's managers are one per process. Any battle that throws fails the run.
/// </summary>
public sealed class NarratorSweepBenchmarks : IBenchmark
{
    private static readonly int[] Annoyances = { 0, 1, 2, 3 };
    private static readonly int[] Seeds = { 1, 2, 3, 4, 5 };

    public string Name => "narrator sweep";

    public void Run(BenchReport report)
    {
        var failures = new List<string>();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Console.WriteLine("  annoyance | seed | outcome    | waves | time   | lines N/E/S/O/F     | answered | silenced: outcome, waves, time");
        foreach (var annoyance in Annoyances)
            foreach (var seed in Seeds)
            {
                var talking = Play(annoyance, seed, false, failures);
                // The same pointer path up to the start (the annoyance is picked in the dialog), so the same draws.
                var quiet = Play(annoyance, seed, true, failures);
                Console.WriteLine(Row(annoyance, seed, talking, quiet));
            }
        Console.WriteLine($"  {2 * Annoyances.Length * Seeds.Length} battles in {clock.Elapsed.TotalSeconds:0} s");
        if (failures.Count > 0) throw new InvalidOperationException($"{failures.Count} battle(s) failed:\n" + string.Join("\n", failures));
    }

    private static NarratorSweepBattle Play(int annoyance, int seed, bool silenced, List<string> failures)
    {
        try
        {
            return NarratorSweepBattle.Play(annoyance, seed, silenced);
        }
        catch (Exception e)
        {
            failures.Add($"annoyance {annoyance}, seed {seed}{(silenced ? ", silenced" : "")}: {e}");
            return null;
        }
    }

    private static string Row(int annoyance, int seed, NarratorSweepBattle talking, NarratorSweepBattle quiet)
    {
        var left = talking == null
            ? $"{"failed",-10} | {"",5} | {"",6} | {"",19} | {"",8}"
            : $"{talking.Outcome,-10} | {talking.WavesReached,2}/{talking.Waves,-2} | {talking.Time,6} | {Lines(talking),-19} | {talking.Answered,8}";
        var right = quiet == null ? "failed" : $"{quiet.Outcome}, {quiet.WavesReached}/{quiet.Waves}, {quiet.Time}";
        return $"  {annoyance,9} | {seed,4} | {left} | {right}";
    }

    private static string Lines(NarratorSweepBattle b) => string.Join("/", b.Lines.OrderBy(l => l.Key).Select(l => l.Value));
}

using Engine.Hosting;
using FGUI;
using Game;
using Game.Scenes;
using Garvo.Manager;

namespace Bench;

/// <summary>
/// A battle minute from the start of the fight with the narrator wandering and talking by its tree, against the
/// same battle (same seed) with the narrator kept silent and still: the frame cost the narrator adds.
/// </summary>
public sealed class NarratorBenchmarks : IBenchmark
{
    private const int Minute = 3600;
    private const double Target = 0.2;

    public string Name => "narrator";

    public void Run(BenchReport report)
    {
        BattleMinute(narrator: true, out _); // warms the code of both up
        var silent = BattleMinute(narrator: false, out _);
        var talking = BattleMinute(narrator: true, out var lines);
        if (silent == null || talking == null)
        {
            Console.WriteLine("  the battle did not start; no figures");
            return;
        }
        report.Info("battle frame, narrator silent (mean over a minute)", silent.Value, "ms");
        report.Info("battle frame, narrator talking (mean over a minute)", talking.Value, "ms");
        report.Info("lines the narrator started in the minute", lines, "");
        report.Figure("frame time the talking narrator adds", Math.Max(0, talking.Value - silent.Value), "ms", Target);
    }

    private static double? BattleMinute(bool narrator, out int lines)
    {
        lines = 0;
        var headless = new HeadlessHost(seed: 5, recordSounds: false);
        GameSetup.Register(headless.Host);
        headless.Host.LoadScene(Level1Scene.Name);
        headless.Step();
        GameManager.Instance.PreparationEnd();
        if (!headless.WaitUntil(() => GameManager.Instance.started && GarvoBehaviorManager.Instance.enabled, 15f)) return null;
        GarvoBehaviorManager.Instance.enabled = narrator;
        var garvo = GarvoManager.Instance;
        var before = garvo.spokenLines.Count;
        // The mean, not the median: the frames that start a line (its behaviour, voice and dialog) count too.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        headless.Step(Minute);
        lines = garvo.spokenLines.Count - before;
        return clock.Elapsed.TotalMilliseconds / Minute;
    }
}

/*
 * Plays one whole battle without a display, an autoplayer supplying the input, and returns how it
 * went as a record. Play steps the host until the fight has started, then until an outcome appears
 * or the time limit passes. It throws rather than return a misleading result when the start takes
 * too long, the annoyance differs from the one asked for, or a silenced narrator speaks. The
 * preparation preset and the managers are static, so battles must run one after another.
 */
using System.Globalization;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using FGUI;
using Game;
using Game.Autoplay;
using Game.Scenes;
using Garvo.Enum;
using Garvo.Manager;
using Zombie.Entity;

namespace Bench;

/// <summary>
/// One headless six-wave battle played by the autoplayer at a narrator annoyance level, with the narrator talking or
/// silenced as soon as the fight starts, and how it ended.
/// </summary>
public sealed record NarratorSweepBattle(
    int Annoyance, int Seed, bool Silenced, BattleResult Result, int WavesReached, int Waves, float BattleSeconds,
    IReadOnlyDictionary<SayType, int> Lines, int Answered)
{
    public const float FrameTime = 1f / 60f;

    /// <summary>Seconds of fighting after which a battle that has not ended counts as unfinished.</summary>
    public const float TimeLimit = 3600f;

    /// <summary>Seconds the preparation may take before the battle counts as never started.</summary>
    private const float StartLimit = 60f;

    /// <summary>
    /// This is a value for the preset's WaveType, not a number of waves; the count reported comes
    /// from ZombieTurnEntity.Rows().
    /// </summary>
    private const int SixWaves = 0;

    public static NarratorSweepBattle Play(int annoyance, int seed, bool silenced)
    {
        var player = new AutoPlayer(annoyance);
        var host = new GameHost(new AutoInput(new HeadlessInput(), player), new HeadlessAudio(), seed);
        host.Screen.Width = 1072;
        host.Screen.Height = 603;
        GameSetup.Register(host);
        // Clearing has to come before the wave type is set, or it could wipe that choice.
        PreparationPreset.Clear();
        PreparationPreset.WaveType = SixWaves;
        try
        {
            host.LoadScene(Level1Scene.Name);
            // The pattern also fails on a null instance, so stepping goes on while no manager
            // exists yet.
            while (GameManager.Instance is not { started: true })
            {
                if (host.Clock.TimeSinceStart > StartLimit)
                    throw new InvalidOperationException($"annoyance {annoyance}, seed {seed}: the battle did not start");
                host.Step(FrameTime);
            }
            if (GameManager.Instance.popularity != annoyance)
                throw new InvalidOperationException($"annoyance {annoyance}, seed {seed}: the battle started at annoyance {GameManager.Instance.popularity}");
            if (silenced) GarvoManager.Instance.EndBattle();
            // Counted after EndBattle, so lines from the preparation are not held against a
            // silenced narrator.
            var spokenBefore = GarvoManager.Instance.spokenLines.Count;
            // The limit runs from here: after 40 s of preparation, it is reached at 3640 s on the
            // host's clock.
            var start = host.Clock.TimeSinceStart;
            while (BattleOutcome.Read(host) == BattleResult.Running && host.Clock.TimeSinceStart - start < TimeLimit) host.Step(FrameTime);
            if (silenced && GarvoManager.Instance.spokenLines.Count != spokenBefore)
                throw new InvalidOperationException($"annoyance {annoyance}, seed {seed}: the silenced narrator spoke");
            // Each SayType gets an entry, even at zero, which keeps the sweep's table columns
            // aligned. The counts cover the whole list, including lines spoken before the fight.
            var lines = System.Enum.GetValues<SayType>().ToDictionary(t => t, t => GarvoManager.Instance.spokenLines.Count(l => l.entity.type == t));
            return new NarratorSweepBattle(annoyance, seed, silenced, BattleOutcome.Read(host), Game.Report.GameStateReader.WavesReached(),
                ZombieTurnEntity.Rows().Count, host.Clock.TimeSinceStart - start, lines, player.QuestionsAnswered);
        }
        finally
        {
            // This runs after a throw as well; the host is made current first because the
            // interface manager is reached through a static instance.
            host.MakeCurrent();
            FGUIManager.Instance?.DestroyAllComponent();
            PreparationPreset.Clear();
        }
    }

    /// <summary>
    /// A battle stopped by the time limit still reads as Running and falls to the last case.
    /// </summary>
    public string Outcome => Result switch
    {
        BattleResult.Victory => "won",
        BattleResult.Defeat => "lost",
        BattleResult.WavesCleared => "cleared",
        _ => "unfinished",
    };

    /// <summary>
    /// Rounds to whole seconds, so 754.6 becomes "755 s" under any system culture.
    /// </summary>
    public string Time => BattleSeconds.ToString("0", CultureInfo.InvariantCulture) + " s";
}

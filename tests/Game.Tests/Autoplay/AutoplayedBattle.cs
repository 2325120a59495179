using Engine.Audio;
using Engine.Core;
using FGUI;
using Game.Tests.Battle;
using Engine.Hosting;
using Game.Autoplay;

namespace Game.Tests.Autoplay;

/// <summary>The real "Level1" scene on a host whose pointer belongs to the autoplayer.</summary>
public sealed class AutoplayedBattle : IDisposable
{
    public const float FrameTime = 1f / 60f;
    private readonly BattleLaunch _launch;
    private readonly int? _presetWaveType = PreparationPreset.WaveType;

    /// <param name="waveType">the waves the preparation dialog opens with, as the command line's preset sets them</param>
    /// <param name="annoyance">the narrator annoyance level the autoplayer picks in the dialog, or null to keep its default</param>
    public AutoplayedBattle(int seed, bool autoPickSun = true, int? waveType = null, int? annoyance = null)
    {
        if (waveType is int chosen) PreparationPreset.WaveType = chosen;
        Player = new AutoPlayer(annoyance);
        Host = new GameHost(new AutoInput(new HeadlessInput(), Player), new HeadlessAudio(), seed);
        Host.Screen.Width = 1072;
        Host.Screen.Height = 603;
        _launch = new BattleLaunch(Host, autoPickSun);
    }

    public GameHost Host { get; }
    public AutoPlayer Player { get; }

    /// <summary>Steps until <paramref name="until"/> holds or the battle ends, at most <paramref name="seconds"/> of game time.</summary>
    public bool RunUntil(Func<bool> until, float seconds)
    {
        for (var t = 0f; t < seconds; t += FrameTime)
        {
            Host.Step(FrameTime);
            if (until()) return true;
            if (BattleOutcome.Read(Host) != BattleResult.Running) return false;
        }
        return false;
    }

    public void Dispose()
    {
        _launch.Dispose();
        PreparationPreset.WaveType = _presetWaveType;
    }
}

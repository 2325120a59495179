using Engine.Core;
using FGUI;
using Game.Autoplay;
using Game.Tests.Autoplay;
using Game.Tests.Battle;

namespace Game.Tests.Determinism;

/// <summary>
/// An autoplayed battle fingerprinted frame by frame, run again in the same process after another battle: the
/// same seed and options must give the same battle, whatever ran before it.
/// </summary>
public class SameSeedBattleTests
{
    // Past the first plantings, the first shots and the boss's arrival.
    private const int Frames = 2400;

    private static List<string> Fingerprints()
    {
        using var battle = new AutoplayedBattle(seed: 1, waveType: 2);
        var frames = new List<string>();
        for (var i = 0; i < Frames && BattleOutcome.Read(battle.Host) == BattleResult.Running; i++)
        {
            battle.Host.Step(AutoplayedBattle.FrameTime);
            frames.Add(BattleFingerprint.Of(battle.Host));
        }
        return frames;
    }

    private static void Steps(GameHost host, int frames)
    {
        for (var i = 0; i < frames; i++) host.Step(AutoplayedBattle.FrameTime);
    }

    private static readonly Dictionary<string, Action> Others = new()
    {
        ["another seed and wave type, autoplayed"] = () =>
        {
            using var battle = new AutoplayedBattle(seed: 2, waveType: 0);
            Steps(battle.Host, Frames);
        },
        ["the column tray on touch with suns left to pick"] = () =>
        {
            using var battle = new BattleScene(autoPickSun: false, platform: 1, trayStyle: 2).Start();
            Steps(battle.Host, 600);
        },
        ["a tray layout switched in the battle"] = () =>
        {
            using var battle = new BattleScene().Start();
            FGUIManager.Instance.SwitchCardSlotBoxStyle(1);
            Steps(battle.Host, 60);
        },
    };

    public static TheoryData<string> OtherBattles => new(Others.Keys);

    [Theory]
    [MemberData(nameof(OtherBattles))]
    public void A_battle_run_again_after_another_one_repeats_frame_by_frame(string other)
    {
        var first = Fingerprints();
        Others[other]();
        var again = Fingerprints();

        Assert.True(first.Count > 600, $"the battle ended after {first.Count} frames");
        var difference = BattleFingerprint.FirstDifference(first, again);
        Assert.True(difference == null, difference);
    }
}

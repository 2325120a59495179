using Engine.Core;
using FGUI;
using FGUI.Controller;
using Game.Autoplay;
using Game.Scenes;
using Zombie.Entity;
using Zombie.Manager;

namespace Game.Tests.Autoplay;

public class BattleOutcomeTests
{
    // A run told to stop after a few frames may stop on the title, before any battle or wave table.
    [Fact]
    public void The_line_of_a_run_stopped_on_the_title_says_it_is_unfinished()
    {
        var host = new GameHost(new Engine.Hosting.HeadlessInput(), new Engine.Audio.HeadlessAudio(), 1);
        using var launch = new Battle.BattleLaunch(host, scene: MainMenuScene.Name);
        host.Step(AutoplayedBattle.FrameTime);

        Assert.Equal(BattleResult.Running, BattleOutcome.Read(host));
        Assert.Equal("outcome: unfinished, waves reached: 0 of 0, simulated time: 0.0 s", BattleOutcome.Line(host));
    }

    // The last boss falls, its trophy lies on the lawn or flies to open the victory box: the battle is not over yet.
    [Fact]
    public void A_trophy_on_the_lawn_keeps_the_battle_running_after_the_last_wave()
    {
        using var battle = new AutoplayedBattle(seed: 1);
        Assert.True(battle.RunUntil(() => GameManager.Instance.started, 15f), "the autoplayer did not start the battle");
        var waves = ZombieTurnManager.Instance;
        void LastWaveBeaten()
        {
            waves.currentWaveIndex = ZombieTurnEntity.Rows().Count - 1;
            waves.currentWaveEnd = true;
            waves.hasBoss = false;
        }
        LastWaveBeaten();
        Assert.Equal(BattleResult.WavesCleared, BattleOutcome.Read(battle.Host));

        var trophy = Component.Instantiate(GameManager.Instance.trophyPrefab, Level1Scene.Cell(2, 7)).GetComponent<TrophyController>();
        battle.Host.Step(AutoplayedBattle.FrameTime);
        LastWaveBeaten();

        Assert.Equal(BattleResult.Running, BattleOutcome.Read(battle.Host));
        trophy.PickUp();
        battle.RunUntil(() => false, TrophyController.FlyTime + 1f);
        Assert.Equal(BattleResult.Victory, BattleOutcome.Read(battle.Host));
    }
}

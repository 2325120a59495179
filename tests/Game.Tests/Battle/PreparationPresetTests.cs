/*
 * Checks that choices stored in the static PreparationPreset reach both the dialog's widgets and
 * the game's own fields. Each test calls Preset first, then builds a battle scene, lets it run and
 * compares what the dialog and the game manager hold. The preset is static and would carry over
 * into the next test, so Dispose clears it after each case.
 */
using System.Numerics;
using Engine.UI;
using FGUI;
using Game.Autoplay;
using Game.Tests.Autoplay;

namespace Game.Tests.Battle;

/// <summary>Choices given from outside open the preparation dialog already made; the player may still change them.</summary>
public sealed class PreparationPresetTests : IDisposable
{
    private static UiComponent Box => FGUIConstant.preparationBoxComponent;

    public void Dispose() => PreparationPreset.Clear();

    /// <summary>
    /// A null leaves the choice to the dialog's default, which the theory below pins as difficulty
    /// 1, wave type 0, annoyance 3 and strengthen 0.
    /// </summary>
    private static void Preset(int? difficulty, int? waveType, int? annoyance, int? strengthen)
    {
        PreparationPreset.Difficulty = difficulty;
        PreparationPreset.WaveType = waveType;
        PreparationPreset.Annoyance = annoyance;
        PreparationPreset.Strengthen = strengthen;
    }

    private static bool Selected(string name) => ((UiButton)Box.GetChild(name)).Selected;

    /// <summary>
    /// Reads the list by position, so it holds only while the items stand in order of difficulty
    /// id, with child 2 for difficulty 2.
    /// </summary>
    private static bool DifficultySelected(int id) => ((UiButton)Box.GetChild<UiList>("n5").GetChildAt(id)).Selected;

    /// <summary>
    /// The first four values are the preset, the last four what must be in force. Zero is a real
    /// choice and not an absent one: row three gives difficulty 0 and must not get the default 1.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, null, 1, 0, 3, 0)]
    [InlineData(3, 2, 0, 4, 3, 2, 0, 4)]
    [InlineData(0, 1, 2, 1, 0, 1, 2, 1)]
    [InlineData(2, null, null, 5, 2, 0, 3, 5)]
    public void The_dialog_opens_with_the_given_choices_shown_and_in_force(
        int? difficulty, int? waveType, int? annoyance, int? strengthen, int d, int w, int a, int s)
    {
        Preset(difficulty, waveType, annoyance, strengthen);
        using var battle = new BattleScene();
        battle.Headless.Wait(2.5f);
        Assert.True(Box.OnStage);

        var game = battle.Game;
        Assert.Equal((d, w, a, s), (game.difficulty, game.waveType, game.popularity, game.strengthenIndex));
        Assert.Equal(cfg.ZarloUtils.Tables.GameDifficulty.Get(d).HealthPower, game.difficultyEntity.HealthPower);
        // Comparing the whole sequence also proves that no second button is selected: d = 2
        // expects false, false, true, false.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == d), Enumerable.Range(0, 4).Select(DifficultySelected));
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == w), Enumerable.Range(0, 3).Select(i => Selected("wave" + i)));
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == a), Enumerable.Range(0, 4).Select(i => Selected("popularity" + i)));
        Assert.StartsWith(cfg.ZarloUtils.Tables.GameDifficulty.Get(d).Name, Box.GetChild<UiText>("n4").Text);
        if (s > 0) Assert.Equal(cfg.ZarloUtils.Tables.GameStrengthen.Get(s).Name, Box.GetChild<UiText>("n16").Text);
    }

    [Fact]
    public void The_player_can_still_change_a_given_choice()
    {
        Preset(3, 2, 0, null);
        using var battle = new BattleScene();
        battle.Headless.Wait(2.5f);

        // Each target differs from the preset 3, 2, 0, so a click that is ignored fails the
        // comparison below.
        foreach (var target in new[] { Box.GetChild<UiList>("n5").GetChildAt(0), Box.GetChild("wave1"), Box.GetChild("popularity2") })
            battle.Headless.ClickAtScreen(target.LocalToGlobal(new Vector2(target.Width / 2, target.Height / 2)));

        Assert.Equal((0, 1, 2), (battle.Game.difficulty, battle.Game.waveType, battle.Game.popularity));
        Assert.False(DifficultySelected(3));
    }

    [Fact]
    public void The_autoplayer_starts_the_battle_with_the_given_choices()
    {
        Preset(2, 1, 1, 4);
        using var battle = new AutoplayedBattle(seed: 1);

        Assert.True(battle.RunUntil(() => GameManager.Instance.started, 15f), "the autoplayer did not start the battle");

        var game = GameManager.Instance;
        Assert.Equal((2, 1, 1, 4), (game.difficulty, game.waveType, game.popularity, game.strengthenIndex));
        // Wave type 1 has to select the table ZombieTurn1; only the number of rows is compared.
        Assert.Equal(cfg.ZarloUtils.Tables.ZombieTurn1.DataList.Count, Zombie.Entity.ZombieTurnEntity.Rows().Count);
        Assert.Equal(BattleResult.Running, BattleOutcome.Read(battle.Host));
    }
}

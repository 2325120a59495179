/*
 * Follows a battle from the preparation choices through its start to the victory box. Each test
 * builds a fresh BattleScene, sets the choices directly on Game or through ApplyCustomDifficulty,
 * and usually calls Start, after which the effects show in the sun counter and the tray's cards.
 * Choices that act at the start, such as the strengthen index, must be set before Start. The
 * custom difficulty tests need no start, because accepted values reach the difficulty entity and
 * the sun at once.
 */
using FGUI;

namespace Game.Tests.Battle;

public class BattleFlowTests
{
    [Fact]
    public void Without_any_choice_the_battle_runs_on_difficulty_1_six_waves_most_annoying_narrator_and_no_strengthen()
    {
        using var battle = new BattleScene();
        Assert.False(battle.Game.started);
        // Time alone must not start the battle; only the Start call below does.
        battle.Headless.Wait(1.6f);
        Assert.False(battle.Game.started);

        battle.Start();

        var record = cfg.ZarloUtils.Tables.GameDifficulty.Get(1);
        var chosen = battle.Game.difficultyEntity;
        // In order: difficulty 1, wave choice 0 for six waves, popularity 3 for the most annoying
        // narrator, and strengthen 0 for none.
        Assert.Equal((1, 0, 3, 0), (battle.Game.difficulty, battle.Game.waveType, battle.Game.popularity, battle.Game.strengthenIndex));
        Assert.Equal((record.Id, record.Name, record.HealthPower, record.SpeedPower, record.IntervalPower, record.LevelUpMode),
            (chosen.Id, chosen.Name, chosen.HealthPower, chosen.SpeedPower, chosen.IntervalPower, chosen.LevelUpMode));
        Assert.Equal(SunManager.StartingSun, battle.Sun.sunValue);
    }

    /// <summary>
    /// The fraction is cut off, not rounded, so "12.9" gives 12. A typed "0" is a real value and
    /// does not fall back to the starting sun.
    /// </summary>
    [Theory]
    [InlineData("12.9", true, 12)]
    [InlineData("0", true, 0)]
    [InlineData("abc", false, SunManager.StartingSun)]
    [InlineData("", false, SunManager.StartingSun)]
    public void Custom_difficulty_takes_the_sun_truncated_or_keeps_the_dialog_open_on_a_bad_field(string sun, bool accepted, int expectedSun)
    {
        using var battle = new BattleScene();
        battle.Game.difficulty = GameManager.CustomDifficulty;

        // The texts are health, interval, speed, attack and sun, in that order. Interval comes
        // before speed, and swapping them would still parse, so the check below uses different
        // values for the two.
        Assert.Equal(accepted, battle.Game.ApplyCustomDifficulty("1.5", "0.8", "2", "1", sun, 3));

        Assert.Equal(expectedSun, battle.Sun.sunValue);
        var custom = battle.Game.difficultyEntity;
        if (accepted)
            Assert.Equal((4, "自定义", 1.5f, 0.8f, 2f, 1f, expectedSun, 3),
                (custom.Id, custom.Name, custom.HealthPower, custom.IntervalPower, custom.SpeedPower, custom.AttackPower, custom.InitSun, custom.LevelUpMode));
        else
            Assert.Equal(1, custom.Id);
    }

    [Fact]
    public void A_letter_in_any_custom_field_changes_nothing()
    {
        using var battle = new BattleScene();
        // One bad field rejects the whole form: the valid sun of 100 is not applied, whether the
        // bad text stands first or fourth.
        Assert.False(battle.Game.ApplyCustomDifficulty("x", "1", "1", "1", "100", 0));
        Assert.False(battle.Game.ApplyCustomDifficulty("1", "1", "1", "1e", "100", 0));
        Assert.Equal((1, SunManager.StartingSun), (battle.Game.difficultyEntity.Id, battle.Sun.sunValue));
    }

    /// <summary>
    /// .NET's own float parsing would take several of these, among them "NaN", "1e3", " 1" and
    /// "+1", so a plain TryParse with default styles is not enough to pass. The long number is a
    /// plain decimal but lies beyond the float range of about 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("Infinity")]
    [InlineData("-Infinity")]
    [InlineData("NaN")]
    [InlineData("1e3")]
    [InlineData("2E-1")]
    [InlineData("1000000000000000000000000000000000000000")]
    [InlineData(" 1")]
    [InlineData("1,5")]
    [InlineData("+1")]
    [InlineData("0x10")]
    [InlineData("-")]
    [InlineData(".")]
    public void Only_plain_finite_decimals_count_in_a_custom_field(string text)
    {
        using var battle = new BattleScene();
        // Puts the bad text in each of the five fields in turn with valid values in the others, so
        // a refusal can only come from that field. The check after the loop shows that none of the
        // five attempts left a trace.
        for (var field = 0; field < 5; field++)
        {
            var values = new[] { "1", "1", "1", "1", "100" };
            values[field] = text;
            Assert.False(battle.Game.ApplyCustomDifficulty(values[0], values[1], values[2], values[3], values[4], 0),
                $"'{text}' was taken in field {field}");
        }
        Assert.Equal((1, SunManager.StartingSun), (battle.Game.difficultyEntity.Id, battle.Sun.sunValue));
    }

    /// <summary>
    /// Negative values count, for the sun too. 99999999 has to arrive exactly, which rules out
    /// reading the sun through a float, where it would round to 100000000.
    /// </summary>
    [Theory]
    [InlineData("-0.5", "-2", -2)]
    [InlineData(".5", "7.", 7)]
    [InlineData("1.25", "99999999", 99999999)]
    public void Plain_decimals_with_a_minus_or_a_bare_point_count(string health, string sun, int expectedSun)
    {
        using var battle = new BattleScene();

        Assert.True(battle.Game.ApplyCustomDifficulty(health, "1", "1", "1", sun, 0));

        // The invariant culture keeps the point a decimal mark whatever the machine's settings.
        Assert.Equal(float.Parse(health, System.Globalization.CultureInfo.InvariantCulture), battle.Game.difficultyEntity.HealthPower);
        Assert.Equal(expectedSun, battle.Sun.sunValue);
    }

    [Fact]
    public void A_sun_beyond_the_counters_range_is_refused()
    {
        using var battle = new BattleScene();
        // 3000000000 is above the int maximum of 2147483647 and has to be refused, not wrapped or
        // cut to the limit.
        Assert.False(battle.Game.ApplyCustomDifficulty("1", "1", "1", "1", "3000000000", 0));
        Assert.Equal(SunManager.StartingSun, battle.Sun.sunValue);
    }

    [Fact]
    public void Strengthen_4_gives_700_sun_and_every_warm_up_card_is_ready_in_the_first_frames()
    {
        using var battle = new BattleScene();
        // The list must be taken before Start, which clears needWarmUp on the cards. A lazy query
        // would find nothing afterwards, and the check that these cards are ready would pass on an
        // empty set.
        var warmUp = battle.Tray.cardList.Where(c => c.needWarmUp).ToList();
        Assert.NotEmpty(warmUp);
        Assert.All(warmUp, c => Assert.True(c.isCoolDown));
        battle.Game.strengthenIndex = 4;

        battle.Start();
        // The cards are checked after a frame has run, not straight after Start.
        battle.Headless.Step();

        Assert.Equal(SunManager.StartingSun + 700, battle.Sun.sunValue);
        Assert.All(warmUp, c => Assert.True(c.IsAvailable(), $"card {c.id} is not ready"));
        Assert.All(battle.Tray.cardList, c => Assert.False(c.needWarmUp));
    }

    [Fact]
    public void Without_strengthen_4_warm_ups_restart_from_full_at_battle_start()
    {
        using var battle = new BattleScene();
        // Lets the warm-ups run down for two seconds, so a value near full after Start proves a
        // restart. The 0.1 allowed below leaves room for time that passes during the start.
        battle.Headless.Wait(2f);
        var card = battle.Tray.cardList.First(c => c.needWarmUp);

        battle.Start();

        Assert.True(card.isCoolDown);
        Assert.InRange(card.currentCoolDown, card.coolDown - 0.1f, card.coolDown);
    }

    [Fact]
    public void Strengthen_2_makes_the_first_shooter_card_free_for_good()
    {
        using var battle = new BattleScene();
        battle.Game.strengthenIndex = 2;
        battle.Start();

        var shooter = battle.Card(1002);
        Assert.Equal((0, 0), (shooter.defaultSun, shooter.sun));
        // Resetting the price to its default must not bring the cost back, which is why defaultSun
        // has to be 0 as well as sun.
        shooter.ChangeSun(shooter.defaultSun);
        Assert.Equal(0, shooter.sun);
        Assert.All(battle.Tray.cardList.Where(c => c.id != 1002), c => Assert.NotEqual(0, c.sun));
    }

    [Fact]
    public void The_start_button_is_accepted_once()
    {
        using var battle = new BattleScene();
        battle.Start();
        // Sets up a visible trace: if the second PreparationEnd were accepted, strengthen 4 would
        // add its 700 to these 100.
        battle.Sun.sunValue = 100;
        battle.Game.strengthenIndex = 4;

        battle.Game.PreparationEnd();
        battle.Headless.Wait(3f);

        Assert.Equal(100, battle.Sun.sunValue);
    }

    [Fact]
    public void The_victory_box_sums_up_the_chosen_settings()
    {
        using var battle = new BattleScene();
        // The box reads the choices from Game when it opens, so they are set directly and no
        // battle is started or won.
        battle.Game.difficultyEntity = FGUI.Entity.GameDifficultyEntity.CreateEntity(cfg.ZarloUtils.Tables.GameDifficulty.Get(2));
        battle.Game.strengthenIndex = 3;
        battle.Game.popularity = 0;
        battle.Game.waveType = 1;

        FGUIManager.Instance.OpenVictory();

        var strengthen = cfg.ZarloUtils.Tables.GameStrengthen.DataList[3].Name;
        var lines = FGUIConstant.victoryBoxComponent.GetChild<Engine.UI.UiText>("content").Text.Split('\n');
        Assert.True(FGUIConstant.victoryBoxComponent.Shown);
        Assert.Equal(new[] { "6级以上强化失败掉级", "所选强化效果：" + strengthen, "旁白人气度：不气人", "波次：3波", "" }, lines[4..]);
        Assert.Equal(cfg.ZarloUtils.Tables.GameDifficulty.Get(2).Name + "难度", lines[0]);
    }
}

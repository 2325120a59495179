/*
 * Builds headless battles and checks the boxes around them: where they are placed, the wave
 * marker, teardown, the victory summary, the difficulty choice and the game menu. Each test makes
 * its own BattleScene; some pass it through Started, while others work on the scene before that.
 * The boxes are reached through the static handles of FGUIConstant, which the Init calls fill and
 * a teardown sets to null. A test that looks at a component after teardown must therefore keep it
 * in a local first. Time moves as the test steps or waits on the headless host.
 */
using System.Reflection;
using Engine.UI;
using FGUI;
using Game.Tests.Battle;
using static Game.Tests.Interface.TrayView;

namespace Game.Tests.Interface;

public class BattleBoxTests
{
    [Fact]
    public void Resolution_1_moves_only_the_button_box_and_the_progress_bar_box_250_units_left()
    {
        // The scene is not started here, because only the placing done by the Init calls matters.
        using var battle = new BattleScene();
        var init = FGUIInitController.Instance;
        // Sets the resolution first, since the boxes take their place while they are built, then
        // returns each X in a fixed order: button box, progress bar box, menu, card text, tray.
        // The assertion below relies on that order.
        float[] Build(int resolution)
        {
            battle.Game.resolution = resolution;
            init.InitGameMenuBox();
            init.InitProgressBarBox();
            init.InitCardTextBox();
            init.InitCardSlot();
            return new[]
            {
                FGUIConstant.rightButtonBoxComponent.X, FGUIConstant.progressBarBoxComponent.X, FGUIConstant.gameMenuBoxComponent.X,
                FGUIConstant.cardTextBox.X, FGUIConstant.cardSlotBoxComponent.X,
            };
        }

        var plain = Build(0);
        var shifted = Build(1);

        // The first two values must drop by exactly 250 and the last three must not change, so a
        // shift that reaches the menu, the card text or the tray fails too.
        Assert.Equal(new[] { plain[0] - 250, plain[1] - 250, plain[2], plain[3], plain[4] }, shifted);
    }

    /// <summary>
    /// With a maximum of 5, 2 percent is 0.1. That value itself still hides the marker, and 0.11,
    /// or 2.2 percent, shows it.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.1f, false)]
    [InlineData(0.11f, true)]
    [InlineData(5f, true)]
    public void The_wave_marker_shows_only_once_the_bar_is_past_2_percent(float value, bool shown)
    {
        using var battle = new BattleScene();
        FGUIInitController.Instance.InitProgressBarBox();
        var wave = FGUIConstant.waveProgressBarComponent;
        var bar = wave.GetChild<UiProgressBar>("n0");
        // The rows above are worked out for this maximum, so a changed one fails here instead of
        // as a puzzling threshold.
        Assert.Equal(5f, bar.Max);

        bar.Value = value;
        FGUIManager.Instance.UpdateProgressBarBox();
        // The marker glides to its place: the teardown test below finds it still moving after 0.5
        // s. Reading it too early would give a point on the way.
        battle.Headless.Wait(1.6f);

        var marker = wave.GetChild("n4");
        Assert.Equal(shown, marker.Visible);
        // The marker runs leftwards from bar.X by the filled share of the width: at 0 it stands at
        // bar.X, at 5 at bar.X - bar.Width. This holds for the hidden rows as well.
        Assert.Equal(bar.X - value / bar.Max * bar.Width, marker.X, 1);
    }

    [Fact]
    public void The_wave_marker_stops_moving_once_the_interface_is_torn_down()
    {
        using var battle = Started(new BattleScene());
        var wave = FGUIConstant.waveProgressBarComponent;
        var bar = wave.GetChild<UiProgressBar>("n0");
        var marker = wave.GetChild("n4");
        bar.Value = bar.Max;
        FGUIManager.Instance.UpdateProgressBarBox();
        battle.Headless.Wait(0.5f);
        // Without a running tween here, the checks after teardown would pass and prove nothing.
        Assert.True(Engine.Tweening.Tweens.IsTweening(marker));

        // Teardown comes in the middle of the move; a tween that outlived it would change X during
        // the wait that follows.
        FGUIManager.Instance.DestroyAllComponent();
        var x = marker.X;
        battle.Headless.Wait(1.5f);

        Assert.True(marker.IsDisposed);
        Assert.False(Engine.Tweening.Tweens.IsTweening(marker));
        Assert.Equal(x, marker.X);
    }

    [Fact]
    public void Back_to_title_from_the_victory_box_leaves_no_component_and_every_handle_none()
    {
        using var battle = Started(new BattleScene());
        FGUIManager.Instance.OpenVictory();
        battle.Headless.Step(2);
        var root = UiRoot.Current;

        Press(battle, FGUIConstant.victoryBoxComponent.GetChild("title"));

        Assert.Equal(0, root.NumChildren);
        // Reflection picks up each public static field typed exactly UiComponent, so a new handle
        // is checked without being named here. The count must be raised with it, and it keeps
        // Assert.All from passing on an empty list.
        var handles = typeof(FGUIConstant).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(UiComponent)).ToList();
        Assert.Equal(14, handles.Count);
        Assert.All(handles, f => Assert.Null(f.GetValue(null)));
    }

    [Fact]
    public void The_victory_summary_of_a_custom_difficulty_lists_its_values_and_every_choice()
    {
        using var battle = new BattleScene();
        // The values go in as text, as a player would type them. The summary shows 1200.7 as 1200,
        // while the four factors keep their form.
        Assert.True(battle.Game.ApplyCustomDifficulty("2.5", "0.8", "1", "3", "1200.7", 2));
        battle.Game.strengthenIndex = 5;
        battle.Game.popularity = 2;
        battle.Game.waveType = 2;

        FGUIManager.Instance.OpenVictory();

        // The name is read from the table, so rewording that entry does not break the test.
        var strengthen = cfg.ZarloUtils.Tables.GameStrengthen.DataList[5].Name;
        // The empty last element stands for the line break that ends the text, since Split keeps
        // the empty piece after it.
        Assert.Equal(new[]
        {
            "自定义难度", "僵尸血量*2.5 僵尸间隔*0.8", "僵尸速度*1 僵尸攻击*3", "初始阳光1200", "6级以上强化失败掉级",
            "所选强化效果：" + strengthen, "旁白人气度：非常气人", "波次：直接BOSS", "",
        }, FGUIConstant.victoryBoxComponent.GetChild<UiText>("content").Text.Split('\n'));
    }

    [Fact]
    public void The_preselected_difficulty_shows_selected_and_custom_clears_the_selection()
    {
        using var battle = new BattleScene();
        battle.Headless.Wait(2.5f);
        var box = FGUIConstant.preparationBoxComponent;
        var entries = box.GetChild<UiList>("n5");
        // Reads the flags anew at each call, in list order, so the comparison catches a second
        // selected entry as well as a wrong one.
        bool[] Selection() => Enumerable.Range(0, entries.NumChildren).Select(i => ((UiButton)entries.GetChildAt(i)).Selected).ToArray();
        Assert.Equal(new[] { false, true, false, false }, Selection());

        // The custom button is not an entry of the list, so pressing it has to clear the entries'
        // flags. Picking entry 2 afterwards must leave the custom difficulty again.
        Press(battle, box.GetChild("custom"));
        Assert.Equal(new[] { false, false, false, false }, Selection());
        Assert.Equal(GameManager.CustomDifficulty, battle.Game.difficulty);

        Press(battle, entries.GetChildAt(2));
        Assert.Equal(new[] { false, false, true, false }, Selection());
        Assert.Equal(2, battle.Game.difficulty);
    }

    [Fact]
    public void The_game_menu_opens_with_the_stored_volumes_and_closes_without_pausing_the_battle()
    {
        using var battle = Started(new BattleScene());
        var menu = FGUIConstant.gameMenuBoxComponent;
        // The volume is static and outlives the battle, so it is put back in the finally block;
        // otherwise later tests would start with 0.25.
        var kept = global::Audio.Constant.VolumeConstant.musicVolume;
        global::Audio.Constant.VolumeConstant.musicVolume = 0.25f;
        try
        {
            var card = battle.Card(1001);
            // The cooldown serves as the battle's clock: it gets shorter only while the battle
            // runs.
            card.StartCoolDown();

            Press(battle, FGUIConstant.rightButtonBoxComponent.GetChild("n0"));
            battle.Headless.Wait(0.5f);
            Assert.True(menu.Shown);
            Assert.Equal(0.25f, menu.GetChild<UiSlider>("n1").Value);

            Press(battle, menu.GetChild("back"));
            battle.Headless.Wait(0.6f);

            Assert.False(menu.Visible);
            // The two waits add up to 1.1 s and the presses may add a few frames. A battle paused
            // while the menu was open would have counted roughly half of that and fallen below 1.
            Assert.InRange(card.coolDown - card.currentCoolDown, 1f, 1.3f);
        }
        finally
        {
            global::Audio.Constant.VolumeConstant.musicVolume = kept;
        }
    }
}

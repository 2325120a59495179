/*
 * Plays the preparation dialog as a player would, by clicking its difficulty, wave and start
 * buttons on screen, and checks what reaches the game and the interface: the chosen difficulty,
 * the card tray, the wave bar with its flags and the touch drag of a card. Opened brings up a
 * battle with the dialog on stage and Press clicks the centre of an object. Boxes are read through
 * the static FGUIConstant, which the last test expects to be emptied when the interface is torn
 * down.
 */
using System.Numerics;
using Engine.UI;
using FGUI;
using Hand.Enum;

namespace Game.Tests.Battle;

public class PreparationBoxTests
{
    private static UiComponent Box => FGUIConstant.preparationBoxComponent;

    /// <summary>
    /// Turns the centre of the object from its own coordinates into screen ones, so the click lands
    /// on it wherever it is placed. A wrong child name fails here, not later as a click that does
    /// nothing.
    /// </summary>
    private static void Press(BattleScene battle, UiObject target)
    {
        Assert.NotNull(target);
        battle.Headless.ClickAtScreen(target.LocalToGlobal(new Vector2(target.Width / 2, target.Height / 2)));
    }

    /// <summary>
    /// The wait lets the dialog come up, and the assertion stops a test early if it has not, before
    /// any click could miss.
    /// </summary>
    private static BattleScene Opened(int platform = 0)
    {
        var battle = new BattleScene(platform: platform);
        battle.Headless.Wait(2.5f);
        Assert.True(Box.OnStage);
        return battle;
    }

    [Fact]
    public void The_start_button_starts_the_battle_and_shows_the_tray_with_sun_costs_and_cooldowns()
    {
        using var battle = Opened();

        Press(battle, Box.GetChild("n10"));
        Assert.True(battle.Headless.WaitUntil(() => battle.Game.started, 10f));
        battle.Headless.Wait(1f);

        var tray = FGUIConstant.cardSlotBoxComponent;
        Assert.True(tray.Shown && tray.OnStage);
        Assert.False(Box.Shown);
        Assert.Equal(SunManager.StartingSun.ToString(), tray.GetChild<UiText>("n3").Text);
        var entries = tray.GetChild<UiList>("n5");
        Assert.Equal(battle.Tray.cardList.Count, entries.NumItems);
        // Entries follow the order of the card list, so one index serves both.
        for (var i = 0; i < entries.NumItems; i++)
        {
            var card = battle.Tray.cardList[i];
            var entry = (UiComponent)entries.GetChildAt(i);
            Assert.Equal(card.sun.ToString(), entry.GetChild<UiText>("n7").Text);
            Assert.Equal(card.isCoolDown, entry.GetChild("n8").Visible);
            // The overlay shows the share of the cooldown that is left: 3 seconds remaining of 12
            // give 0.25, and a card that is ready gives 0. The last argument compares to three
            // decimals.
            Assert.Equal(card.isCoolDown ? card.currentCoolDown / card.coolDown : 0f, entry.GetChild<UiImage>("n9").FillAmount, 3);
        }
    }

    [Fact]
    public void Pressing_a_card_of_the_tray_takes_it_and_dims_it_fully()
    {
        using var battle = Opened();
        Press(battle, Box.GetChild("n10"));
        Assert.True(battle.Headless.WaitUntil(() => battle.Game.started, 10f));
        battle.Headless.Wait(1f);
        var entries = FGUIConstant.cardSlotBoxComponent.GetChild<UiList>("n5");
        // The tray entries carry no id here, so the card's place in the list is used to find its
        // entry.
        var index = battle.Tray.cardList.FindIndex(c => c.id == 1002);
        var entry = (UiComponent)entries.GetChildAt(index);

        Press(battle, entry);

        Assert.Equal(HandItemType.Plant, battle.Hand.handItemEntity.type);
        Assert.True(battle.Card(1002).Selected);
        Assert.True(entry.GetChild("n8").Visible);
        // A held card is covered completely, whatever its cooldown, unlike the partial fill of a
        // card that is recovering.
        Assert.Equal(1f, entry.GetChild<UiImage>("n9").FillAmount);
    }

    [Fact]
    public void A_clicked_difficulty_becomes_the_battles_and_shows_its_description()
    {
        using var battle = Opened();
        var record = cfg.ZarloUtils.Tables.GameDifficulty.Get(3);

        // The entry at position 3 is the difficulty with id 3, so the expected values can be taken
        // from the table record instead of being written out.
        Press(battle, Box.GetChild<UiList>("n5").GetChildAt(3));

        Assert.Equal((3, record.HealthPower), (battle.Game.difficulty, battle.Game.difficultyEntity.HealthPower));
        Assert.StartsWith(record.Name + "难度\n", Box.GetChild<UiText>("n4").Text);
        Assert.Contains("全等级失败掉级", Box.GetChild<UiText>("n4").Text);
    }

    // A choice pressed after the start press, while the dialog closes.
    [Theory]
    [InlineData("difficulty")]
    [InlineData("custom")]
    [InlineData("wave2")]
    [InlineData("popularity0")]
    [InlineData("strengthen")]
    public void A_choice_pressed_while_the_dialog_closes_changes_nothing(string choice)
    {
        using var battle = Opened();
        var game = battle.Game;
        // Copies the plain values, not the difficulty object, so a later change inside that object
        // would show in the comparison.
        var before = (game.difficulty, game.difficultyEntity.HealthPower, game.waveType, game.popularity, game.strengthenIndex);
        Press(battle, Box.GetChild("n10"));
        // The late press only means something while the closing animation runs; this fails the
        // test if that moment has passed.
        Assert.True(Box.GetTransition("t0").Playing);

        // The list entries are found by position; the other choices are child names of the dialog
        // and are looked up directly.
        Press(battle, choice switch
        {
            "difficulty" => Box.GetChild<UiList>("n5").GetChildAt(3),
            "strengthen" => Box.GetChild<UiList>("n15").GetChildAt(2),
            _ => Box.GetChild(choice),
        });

        Assert.True(battle.Headless.WaitUntil(() => game.started, 10f));
        Assert.Equal(before, (game.difficulty, game.difficultyEntity.HealthPower, game.waveType, game.popularity, game.strengthenIndex));
    }

    [Fact]
    public void On_touch_a_card_dragged_onto_a_cell_is_planted_where_the_finger_lets_go()
    {
        // Platform 1 selects touch play, where a card is carried with the finger held down instead
        // of being clicked and then placed.
        using var battle = Opened(platform: 1);
        Press(battle, Box.GetChild("n10"));
        Assert.True(battle.Headless.WaitUntil(() => battle.Game.started, 10f));
        battle.Headless.Wait(1f);
        var entries = FGUIConstant.cardSlotBoxComponent.GetChild<UiList>("n5");
        var entry = entries.GetChildAt(battle.Tray.cardList.FindIndex(c => c.id == 1002));

        battle.Headless.PointerAtScreen(entry.LocalToGlobal(new Vector2(entry.Width / 2, entry.Height / 2)));
        battle.Headless.Input.Press();
        battle.Headless.Step();
        battle.Headless.PointerAtWorld(Game.Scenes.Level1Scene.Cell(2, 6));
        battle.Headless.Wait(0.25f);
        // The finger is over the cell but still down, so nothing may be planted yet; the release
        // below does that.
        Assert.Null(battle.Grass.GetPlantByIndex(2, 6));
        battle.Headless.Input.Release();
        battle.Headless.Step();

        Assert.Equal(1002, battle.PlantAt(2, 6).id);
        Assert.True(battle.Hand.IsEmpty());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_wave_bar_spans_the_chosen_waves_with_a_flag_per_big_wave(int waveType)
    {
        using var battle = new BattleScene();
        // Set before the start and without the dialog, because the bar and its flags are laid out
        // for the wave type in force when the battle starts.
        battle.Game.waveType = waveType;
        battle.Start();
        var tables = cfg.ZarloUtils.Tables;
        IReadOnlyList<cfg.ZombieTurnRecord> waves = waveType == 0 ? tables.ZombieTurn0.DataList : tables.ZombieTurn1.DataList;

        var bar = FGUIConstant.waveProgressBarComponent.GetChild<UiProgressBar>("n0");
        // Waves are counted from zero, so the bar ends one below their number: 20 waves run from 0
        // to 19.
        Assert.Equal((0f, waves.Count - 1f, 0f), (bar.Min, bar.Max, bar.Value));
        var flags = Zombie.Manager.ZombieTurnManager.Instance.bigWaveFlagQueue.ToList();
        Assert.Equal(waves.Count(w => w.BigWave), flags.Count);
        Assert.All(flags, f => Assert.Same(FGUIConstant.waveProgressBarComponent, f.Parent));
        // Comparing the positions with their own descending sort checks the order without fixing
        // any coordinates; two flags at the same place would pass.
        Assert.True(flags.Select(f => f.X).SequenceEqual(flags.Select(f => f.X).OrderByDescending(x => x)), "flags run from right to left");
    }

    [Fact]
    public void Straight_to_the_boss_puts_its_one_flag_at_the_end_of_the_wave_bar()
    {
        using var battle = Opened();
        Press(battle, Box.GetChild("wave2"));
        Press(battle, Box.GetChild("n10"));
        Assert.True(battle.Headless.WaitUntil(() => battle.Game.started, 10f));

        Assert.Equal(2, battle.Game.waveType);
        var bar = FGUIConstant.waveProgressBarComponent.GetChild<UiProgressBar>("n0");
        var flag = Assert.Single(Zombie.Manager.ZombieTurnManager.Instance.bigWaveFlagQueue);
        // The bar runs leftwards, so its end lies one width to the left of its X: with X 300 and
        // width 200 the flag stands at 105.
        Assert.Equal(bar.X - bar.Width + 5, flag.X, 3);
        Assert.Equal(bar.Y - 15, flag.Y, 3);
    }

    [Fact]
    public void Tearing_the_interface_down_empties_the_root_and_forgets_every_box()
    {
        using var battle = Opened();
        // Starting first fills more of the interface, so the teardown has the battle's boxes to
        // remove as well as the dialog.
        battle.Start();

        FGUIManager.Instance.DestroyAllComponent();

        Assert.Empty(UiRoot.Current.Children);
        // These statics outlive the battle, so a box left in one of them would be found by the
        // next battle's lookups.
        Assert.All(new[]
        {
            FGUIConstant.cardSlotBoxComponent, FGUIConstant.preparationBoxComponent, FGUIConstant.textBoxComponent,
            FGUIConstant.progressBarBoxComponent, FGUIConstant.waveProgressBarComponent, FGUIConstant.victoryBoxComponent,
            FGUIConstant.gameMenuBoxComponent, FGUIConstant.rightButtonBoxComponent, FGUIConstant.cardTextBox,
        }, Assert.Null);
    }
}

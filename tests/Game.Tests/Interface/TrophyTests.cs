/*
 * Plays out what happens when a trophy lying on the lawn is clicked: zombies standing in rows die,
 * the trophy flies for about three seconds, and then the victory box opens. Most tests build a
 * Lawn, which owns a running battle, drop a trophy and stand zombies on cells, then click through
 * the simulated pointer. They read the outcome from the trophy's flag, the zombies' health, the
 * battle clock and the list of played sounds. The last test uses an autoplayed battle instead and
 * lets the autoplayer do the clicking.
 */
using System.Numerics;
using Engine.Core;
using FGUI;
using FGUI.Controller;
using Game.Autoplay;
using Game.Scenes;
using Game.Tests.Autoplay;
using Game.Tests.Battle;
using Zombie.Entity;
using Zombie.Manager;

namespace Game.Tests.Interface;

public class TrophyTests
{
    private const int PlainZombie = 2001;
    private const int Shooter = 1002;

    /// <summary>A started battle, a trophy dropped on a cell and zombies placed by hand.</summary>
    private sealed class Lawn : IDisposable
    {
        public readonly BattleScene Battle = new BattleScene().Start();

        public TrophyController Drop(int row, int column) =>
            Component.Instantiate(Battle.Game.trophyPrefab, Level1Scene.Cell(row, column)).GetComponent<TrophyController>();

        /// <summary>A zombie standing still over a cell, given its row by the cell's trigger.</summary>
        public ZombieEntity ZombieAt(int row, int column)
        {
            // The zombie gets one step where it was created before it is moved, and a second step
            // so that the cell's trigger can see it. Stopping its movement keeps it on the cell
            // through both.
            var zombie = ZombieManager.Instance.CreateZombie(PlainZombie);
            zombie.disabledMove = true;
            Battle.Headless.Step();
            zombie.Transform.Position = Level1Scene.Cell(row, column);
            Battle.Headless.Step();
            // The row is not set by hand, so this check stops a test right here if the trigger did
            // not assign it.
            Assert.Equal(row, zombie.rowIndex);
            return zombie;
        }

        /// <summary>Slides the pointer onto the trophy as it is now, presses and releases there.</summary>
        public void Click(TrophyController trophy)
        {
            // The position is read at the time of the call, so a click during the flight aims at
            // where the trophy has got to, not at its cell.
            Battle.SlideTo(trophy.Transform.Position);
            Battle.Click();
        }

        public bool VictoryShown => FGUIConstant.victoryBoxComponent.Visible;

        public int TrophySounds(TrophyController trophy) => Battle.Headless.Audio.Played.Count(c => c == trophy.sound);

        public void Dispose() => Battle.Dispose();
    }

    [Fact]
    public void A_click_kills_the_row_zombies_and_the_victory_box_opens_when_the_trophy_has_flown_three_seconds()
    {
        using var lawn = new Lawn();
        // Enough sun and a card off cooldown let the plant go down at once. It stands on the
        // trophy's own cell, so the click below must reach the trophy in spite of it.
        lawn.Battle.Sun.sunValue = 1000;
        lawn.Battle.Card(Shooter).isCoolDown = false;
        lawn.Battle.Plant(Shooter, 2, 6);
        var trophy = lawn.Drop(2, 6);
        // The zombies stand in rows 0, 2 and 4 while the trophy lies in row 2, which shows that
        // the kill is not limited to the trophy's row.
        var zombies = new[] { lawn.ZombieAt(0, 8), lawn.ZombieAt(2, 7), lawn.ZombieAt(4, 3) };
        Assert.False(lawn.VictoryShown);

        lawn.Click(trophy);
        var clickedAt = lawn.Battle.Host.Clock.Now;

        Assert.True(trophy.flag);
        Assert.All(zombies, z => Assert.True(z.isDeath && z.currentHealth <= 0, $"a zombie of row {z.rowIndex} lives"));
        Assert.Equal(1, lawn.TrophySounds(trophy));
        // Time already spent since the click is subtracted, so the wait ends about 2.9 seconds
        // after it. The box must still be shut then and must open within the next 0.2 seconds.
        lawn.Battle.Headless.Wait(2.9f - (float)(lawn.Battle.Host.Clock.Now - clickedAt));
        Assert.False(lawn.VictoryShown);
        Assert.True(lawn.Battle.Headless.WaitUntil(() => lawn.VictoryShown, 0.2f), "the victory box did not open");
        Assert.InRange(lawn.Battle.Host.Clock.Now - clickedAt, 2.95, 3.05);
        Assert.Equal(TrophyController.ShownPosition, trophy.Transform.Position);
        Assert.Equal(new Vector3(TrophyController.ShownScale), trophy.Transform.LocalScale);
        lawn.Battle.Headless.Wait(1f);
        Assert.False(trophy.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_second_click_during_the_flight_neither_restarts_it_nor_opens_the_box_again()
    {
        using var lawn = new Lawn();
        var trophy = lawn.Drop(3, 2);
        lawn.Click(trophy);
        var clickedAt = lawn.Battle.Host.Clock.Now;
        lawn.Battle.Headless.Wait(1f);

        // One second into the flight. A restarted flight would end about four seconds after the
        // first click, outside the range checked below, which is measured from that first click.
        lawn.Click(trophy);

        Assert.True(lawn.Battle.Headless.WaitUntil(() => lawn.VictoryShown, 2.5f), "the victory box did not open");
        Assert.InRange(lawn.Battle.Host.Clock.Now - clickedAt, 2.95, 3.05);
        // Hiding the box by hand makes a second opening visible: if one came in the next three
        // seconds, the box would show again.
        FGUIConstant.victoryBoxComponent.Visible = false;
        lawn.Battle.Headless.Wait(3f);
        Assert.False(lawn.VictoryShown);
        Assert.Equal(1, lawn.TrophySounds(trophy));
    }

    [Fact]
    public void Dying_spent_and_off_row_zombies_are_left_alone()
    {
        using var lawn = new Lawn();
        var trophy = lawn.Drop(2, 4);
        var dying = lawn.ZombieAt(1, 5);
        dying.Death();
        // Health is read after Death, so the later comparison covers only what the click does.
        var dyingHealth = dying.currentHealth;
        var spent = lawn.ZombieAt(2, 6);
        spent.currentHealth = 0;
        var home = lawn.ZombieAt(3, 1);
        // Row -1 takes the zombie off every row. The click must pass it over, while the zombie in
        // row 4 shows that the same click does kill.
        lawn.Battle.Grass.ZombieWrap(home.GameObject, -1);
        var fresh = lawn.ZombieAt(4, 6);

        lawn.Click(trophy);

        Assert.True(fresh.isDeath);
        Assert.Equal(dyingHealth, dying.currentHealth);
        // The health was zero before the click, so the death flag staying false is what proves the
        // zombie was skipped.
        Assert.Equal((0, false), (spent.currentHealth, spent.isDeath));
        Assert.Equal((home.maxHealth, false), (home.currentHealth, home.isDeath));
        lawn.Battle.Headless.Wait(6f);
        Assert.False(home.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_press_on_the_trophy_released_off_it_is_no_pick_up_and_a_held_plant_goes_down_instead()
    {
        using var lawn = new Lawn();
        var trophy = lawn.Drop(1, 4);
        var zombie = lawn.ZombieAt(1, 8);
        var at = trophy.Transform.Position;

        lawn.Battle.PressAndRelease(at, at + new Vector3(1.5f, 0, 0));
        // The wait is longer than the three-second flight, so a pick-up wrongly started by this
        // press would have opened the box by the time it is checked.
        lawn.Battle.Headless.Wait(3.5f);
        lawn.Battle.Card(Shooter).isCoolDown = false;
        lawn.Battle.Sun.sunValue = 1000;
        lawn.Battle.PressCard(Shooter);
        lawn.Click(trophy);

        Assert.False(trophy.flag);
        Assert.False(zombie.isDeath);
        Assert.NotNull(lawn.Battle.PlantAt(1, 4));
        Assert.False(lawn.VictoryShown);
        Assert.Equal(0, lawn.TrophySounds(trophy));

        // With the plant out of the hand, the same click picks the trophy up. This shows that the
        // earlier attempts failed because of how they were made, not because the trophy could not
        // be picked up.
        lawn.Battle.Headless.Wait(0.3f);
        lawn.Click(trophy);
        Assert.True(trophy.flag);
        Assert.True(zombie.isDeath);
    }

    [Fact]
    public void The_autoplayer_finds_a_dropped_trophy_and_wins_with_it()
    {
        using var battle = new AutoplayedBattle(seed: 1);
        Assert.True(battle.RunUntil(() => GameManager.Instance.started, 15f), "the autoplayer did not start the battle");
        var trophy = Component.Instantiate(GameManager.Instance.trophyPrefab, Level1Scene.Cell(2, 7)).GetComponent<TrophyController>();

        // The condition is never true, so this runs the full six seconds: time for the autoplayer
        // to reach the trophy and for the three-second flight to end.
        battle.RunUntil(() => false, 6f);

        Assert.True(trophy.flag, "the autoplayer did not pick the trophy up");
        Assert.Equal(BattleResult.Victory, BattleOutcome.Read(battle.Host));
    }
}

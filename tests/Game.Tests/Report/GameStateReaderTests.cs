/*
 * Checks the snapshot that GameStateReader.Read takes of a host in four situations: before the
 * battle, during it, at its end and in another scene. Each test brings a BattleScene into the
 * wanted state, calls Read and compares the result with the live objects or tables. A snapshot is
 * read afresh after every change, because the tests expect the new state from a new call. The
 * battle is disposed at the end of each test.
 */
using FGUI;
using Game.Report;
using Game.Showcase;
using Game.Tests.Battle;
using Grass.Controller;
using Skill.Entity;
using Zombie.Manager;

namespace Game.Tests.Report;

public class GameStateReaderTests
{
    [Fact]
    public void Before_the_start_it_reads_the_choices_the_sun_and_the_tray_with_empty_lawn()
    {
        using var battle = new BattleScene();
        battle.Game.popularity = 1;

        var state = GameStateReader.Read(battle.Host);

        Assert.Equal(("Level1", "preparing"), (state.Scene, state.Phase));
        Assert.Equal((1, 0, 1, 0), (state.Difficulty, state.WaveType, state.Annoyance, state.Strengthen));
        // The wave type reads 0 here, and the number of waves is the row count of ZombieTurn0.
        Assert.Equal((SunManager.StartingSun, 0, cfg.ZarloUtils.Tables.ZombieTurn0.DataList.Count), (state.Sun, state.Wave, state.Waves));
        // Compared as sequences, so the cards must also come in tray order.
        Assert.Equal(battle.Tray.cardList.Select(c => (c.id, c.sun)), state.Cards.Select(c => (c.Id, c.Cost)));
        Assert.Empty(state.Cells);
        Assert.Empty(state.Zombies);
        Assert.Empty(state.Lines);
        Assert.Null(state.Error);
    }

    [Fact]
    public void In_battle_it_reads_plants_with_level_health_and_skills_cooldowns_and_live_zombies()
    {
        using var battle = new BattleScene().Start();
        var plant = battle.Plant(1002, 2, 3).GetComponent<Plant.Entity.PlantEntity>();
        plant.level = 2;
        // The snapshot keeps the dictionary key and the skill's index: key 2 with index 1 is read
        // as 2 to 1.
        plant.skillDic[2] = new SkillEntity { level = 2, index = 1 };
        // Damage makes current health differ from maxHealth, so a reader that reports the maximum
        // fails.
        plant.ChangeHealth(-5);
        var zombie = ZombieManager.Instance.CreateZombie(2001);
        battle.Headless.Step();

        var state = GameStateReader.Read(battle.Host);

        Assert.Equal("running", state.Phase);
        var cell = Assert.Single(state.Cells);
        Assert.Equal((2, 3, 1002, 2, plant.maxHealth - 5), (cell.Row, cell.Column, cell.Plant, cell.Level, cell.Health));
        Assert.Equal(new Dictionary<int, int> { [2] = 1 }, cell.Skills);
        var card = state.Cards.Single(c => c.Id == 1002);
        // Time has run since planting, so the test accepts a range: above zero and no more than
        // the card's full cooldown.
        Assert.True(card.Cooldown > 0 && card.Cooldown <= battle.Card(1002).coolDown, $"cooldown left {card.Cooldown}");
        Assert.Equal(SunManager.StartingSun - battle.Card(1002).sun, state.Sun);
        var seen = Assert.Single(state.Zombies);
        Assert.Equal((zombie.rowIndex, 2001, zombie.currentHealth, zombie.Transform.Position.X), (seen.Row, seen.Id, seen.Health, seen.X));

        // Only the flag changes and no frame is stepped, so Read itself has to leave out dead
        // zombies.
        zombie.isDeath = true;
        Assert.Empty(GameStateReader.Read(battle.Host).Zombies);
    }

    [Fact]
    public void A_zombie_at_the_home_line_makes_it_lost_and_the_victory_box_makes_it_won()
    {
        using var battle = new BattleScene().Start();
        battle.Host.Scene.Find("HomeLine").GetComponent<PlantHomeLineController>().gameOverFlag = true;
        Assert.Equal("lost", GameStateReader.Read(battle.Host).Phase);

        // gameOverFlag is still set from above, so this also shows that a visible victory box
        // outranks a lost home line.
        FGUIConstant.victoryBoxComponent.Visible = true;
        Assert.Equal("won", GameStateReader.Read(battle.Host).Phase);
    }

    [Fact]
    public void Outside_the_battle_only_the_scene_is_known()
    {
        using var battle = new BattleScene();
        battle.Host.LoadScene(DemoScene.Name);

        var state = GameStateReader.Read(battle.Host);

        // Values that belong to a battle are null outside it, while the card list is empty and not
        // null.
        Assert.Equal((DemoScene.Name, null, null, null), (state.Scene, state.Phase, state.Sun, state.Difficulty));
        Assert.Empty(state.Cards);
    }
}

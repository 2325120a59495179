using FGUI;
using Game.Autoplay;
using Grass.Manager;
using Plant.Entity;
using Zombie.Manager;

namespace Game.Tests.Autoplay;

public class AutoPlayerTests
{
    private static List<PlantEntity> Lawn()
    {
        var grass = GrassManager.Instance;
        var plants = new List<PlantEntity>();
        for (var row = 0; row < 5; row++)
            for (var column = 0; column < 9; column++)
                if (grass.GetPlantByIndex(row, column)?.GetComponent<PlantEntity>() is { } p) plants.Add(p);
        return plants;
    }

    [Fact]
    public void It_keeps_the_defaults_presses_start_and_plants_makers_and_shooters()
    {
        using var battle = new AutoplayedBattle(seed: 1);
        Assert.True(battle.RunUntil(() => GameManager.Instance.started, 15f), "the autoplayer did not start the battle");
        Assert.Equal((1, 0, 0), (GameManager.Instance.difficulty, GameManager.Instance.waveType, GameManager.Instance.strengthenIndex));

        Assert.True(battle.RunUntil(() => Lawn().Count >= 4, 30f), "the autoplayer planted fewer than four plants");
        var plants = Lawn();
        Assert.Contains(plants, p => p.id == PlantingPlan.SunMaker);
        Assert.Contains(plants, p => p.id == PlantingPlan.Shooter);
        Assert.All(plants, p => Assert.True(p.isPlaced));
        Assert.Equal(plants.Count, battle.Player.Planted);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void On_seed_1_it_survives_the_first_wave_whether_suns_pick_themselves_up_or_not(bool autoPickSun)
    {
        using var battle = new AutoplayedBattle(seed: 1, autoPickSun);
        var waves = () => ZombieTurnManager.Instance;
        var firstWaveBeaten = battle.RunUntil(
            () => waves().currentWaveIndex >= 1 && BattleOutcome.LiveZombies(battle.Host.Scene) == 0, 400f);
        Assert.True(firstWaveBeaten, BattleOutcome.Line(battle.Host));
        Assert.NotEqual(BattleResult.Defeat, BattleOutcome.Read(battle.Host));
        Assert.Contains(Lawn(), p => p.id == PlantingPlan.Shooter);
    }
}

/*
 * Checks the shipped tables as a whole, in two independent ways: through the game's own loader,
 * whose result ShippedData caches, and through TableChecker, which is given the table directory.
 */
using cfg;
using Game.Tests.Config;

namespace Game.Tests.Data;

public class ShippedTablesTests
{
    [Fact]
    public void LoadThroughTheGameLoaderWithoutErrors()
    {
        // Reading the errors triggers the one shared load if no other test has done so yet.
        Assert.Empty(ShippedData.LoaderErrors);
        var tables = ShippedData.Tables;
        // An empty error list does not show that rows were read, so the row counts are checked as
        // well. A table missing from this array is not covered by the check.
        Assert.All(new[]
        {
            tables.Card.DataList.Count, tables.Plant.DataList.Count, tables.ZombieEquipment.DataList.Count,
            tables.Zombie.DataList.Count, tables.GarvoSayNormal.DataList.Count, tables.GarvoSayEffect.DataList.Count,
            tables.GarvoSaySelect.DataList.Count, tables.GarvoSayOption.DataList.Count, tables.GarvoSayFixed.DataList.Count,
            tables.GameDifficulty.DataList.Count, tables.GameStrengthen.DataList.Count, tables.ZombieTurn0.DataList.Count,
            tables.ZombieTurn1.DataList.Count, tables.ZombieTurn2.DataList.Count, tables.PlantLevelProbability.DataList.Count,
            tables.PlantLevel.DataList.Count, tables.CardLevel.DataList.Count, tables.PlantSkill.DataList.Count,
            tables.CardSkill.DataList.Count,
        }, count => Assert.True(count > 0));
    }

    [Fact]
    public void PassTheTableChecker()
    {
        var problems = TableChecker.Check(ShippedTables.Directory);
        // The problems are joined into the message, so one failing run shows them all.
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }
}

/*
 * Guards the balance tables for cards, plants, skills and difficulties against edits that would
 * break rules of the game. Some tests compare rows with fixed ids and values, others compare each
 * row with the next one in table order, so moving rows can fail a test even when no value changes.
 * SkillsOf chooses between the plant and the card skills for the tests that cover both.
 */
using cfg;

namespace Game.Tests.Data;

public class ProgressionDataTests
{
    /// <summary>
    /// The levels at which the listed plants and cards are expected to offer skills.
    /// </summary>
    private static readonly int[] SkillLevels = [2, 4, 6, 8, 10];

    /// <summary>Every (owner, level, index) whose skill the plant, card and bullet kinds test for.</summary>
    public static TheoryData<string, int, int, int> SkillsTheCodeReads
    {
        get
        {
            // Four plants and four cards, five levels and two indexes give 40 rows for each owner,
            // less the one plant skill skipped below: 79 in all.
            var data = new TheoryData<string, int, int, int>();
            foreach (var id in new[] { 1001, 1002, 1006, 1007 })
                foreach (var level in SkillLevels)
                    foreach (var index in new[] { 0, 1 })
                    {
                        if (id == 1002 && level == 2 && index == 1) continue; // the row shooter has one level-2 skill
                        data.Add("plant", id, level, index);
                    }
            foreach (var id in new[] { 1003, 1004, 1005, 1008 })
                foreach (var level in SkillLevels)
                    foreach (var index in new[] { 0, 1 })
                        data.Add("card", id, level, index);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(SkillsTheCodeReads))]
    public void EverySkillTheCodeReadsIsOffered(string owner, int id, int level, int index) =>
        Assert.Single(SkillsOf(owner), s => s.Id == id && s.Level == level && s.Index == index);

    [Theory]
    [InlineData("plant")]
    [InlineData("card")]
    public void SkillIndexesArePositionsAmongTheSkillsOfTheSameLevel(string owner)
    {
        // Compares in table order, so the rows of one level must read 0, 1, and so on. A gap, a
        // duplicate or a swapped pair such as 1, 0 fails.
        foreach (var group in SkillsOf(owner).GroupBy(s => (s.Id, s.Level)))
            Assert.Equal(Enumerable.Range(0, group.Count()), group.Select(s => s.Index));
    }

    [Fact]
    public void PlantSuperSkillsCoolDownAfterUse() =>
        Assert.All(ShippedData.Tables.PlantSkill.DataList.Where(s => s.Level == 6), s => Assert.True(s.CoolDown > 0, s.Name));

    [Theory]
    [InlineData(1003, 2, 0, 8, 0)]
    [InlineData(1004, 4, 0, 8, 1)]
    [InlineData(1005, 2, 0, -1, -1)]
    [InlineData(1008, 2, 0, 8, 0)]
    public void CostSkillsNeverMakeACardCostLessThanNothing(int card, int level1, int index1, int level2, int index2)
    {
        // Starts from the full price and takes off both cost skills together, the cheapest the
        // card can become through them.
        var cost = ShippedData.Tables.Card.Get(card).Sun;
        // A level of -1 marks a card with only one cost skill, and the filter drops that pair.
        // Single then throws if a named skill is missing or present twice.
        foreach (var (level, index) in new[] { (level1, index1), (level2, index2) }.Where(k => k.Item1 > 0))
            cost -= (int)ShippedData.Tables.CardSkill.DataList.Single(s => s.Id == card && s.Level == level && s.Index == index).Value1;
        Assert.InRange(cost, 0, int.MaxValue);
    }

    [Fact]
    public void CardLevelCooldownsStartAtTheCardCooldownAndNeverGrow()
    {
        foreach (var rows in ShippedData.Tables.CardLevel.DataList.GroupBy(r => r.Id))
        {
            var cooldowns = rows.Select(r => r.Value1).ToList();
            Assert.Equal(ShippedData.Tables.Card.Get(rows.Key).CoolDown, cooldowns[0]);
            // Pairs each cooldown with the next one. Equal neighbours are allowed, a rise is not,
            // and a later level may not reach zero.
            Assert.All(cooldowns.Zip(cooldowns.Skip(1)), pair => Assert.True(pair.Second <= pair.First && pair.Second > 0));
        }
    }

    // level 0 repeats the value a kind starts with, since a failed level-up can drop a plant back to it
    [Theory]
    [InlineData(1001, 24, false)] // seconds between two suns
    [InlineData(1002, 20, true)] // damage per shot
    [InlineData(1006, 20, true)]
    [InlineData(1007, 20, true)]
    public void PlantLevelValuesStartAtTheKindsOwnValueAndImproveWithEveryLevel(int plant, float atLevel0, bool grows)
    {
        // Keeps table order, so the first value must be that of level 0 and the rest must follow
        // by level.
        var values = ShippedData.Tables.PlantLevel.DataList.Where(r => r.Id == plant).Select(r => r.Value1).ToList();
        Assert.Equal(atLevel0, values[0]);
        // Strict in both directions: damage must rise and the time between suns must fall at every
        // level, so two equal neighbours fail.
        Assert.All(values.Zip(values.Skip(1)), pair => Assert.True(grows ? pair.Second > pair.First : pair.Second < pair.First));
    }

    [Fact]
    public void EveryLevelUpBelowTheTopCostsSun()
    {
        // Declared by the shared row type so that the card rows can be joined to the plant rows.
        IEnumerable<LevelRowRecord> rows = ShippedData.Tables.PlantLevel.DataList;
        rows = rows.Concat(ShippedData.Tables.CardLevel.DataList);
        // Level 10 is the top, with nothing left to buy, so its rows are exempt.
        Assert.All(rows.Where(r => r.Level < 10), r => Assert.True(r.NeedSun > 0, $"{r.Id} level {r.Level}"));
    }

    [Fact]
    public void DifficultiesGetHarderWithTheirId()
    {
        // Loads difficulties 0 to 3; zipping the list with itself shifted by one compares 0 with
        // 1, 1 with 2 and 2 with 3.
        var levels = Enumerable.Range(0, 4).Select(ShippedData.Tables.GameDifficulty.Get).ToList();
        foreach (var (easier, harder) in levels.Zip(levels.Skip(1)))
        {
            Assert.True(harder.HealthPower > easier.HealthPower);
            // Speed and interval may stay equal between neighbours, whereas health and level-up
            // mode must strictly grow.
            Assert.True(harder.SpeedPower >= easier.SpeedPower);
            Assert.True(harder.IntervalPower <= easier.IntervalPower);
            Assert.True(harder.LevelUpMode > easier.LevelUpMode);
        }
    }

    /// <summary>
    /// Any owner other than "plant" gets the card skills, so a misspelt name would not raise an
    /// error.
    /// </summary>
    private static IEnumerable<SkillRowRecord> SkillsOf(string owner) =>
        owner == "plant" ? ShippedData.Tables.PlantSkill.DataList : ShippedData.Tables.CardSkill.DataList;
}

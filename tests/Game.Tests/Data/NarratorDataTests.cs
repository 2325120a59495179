/*
 * Checks the narrator's five line tables for references that would fail only when a line is
 * played: follow-up groups, skin names and the grades offered at each annoyance level. Lines
 * flattens the tables into one sequence of tuples, and GroupsOf gives the group ids that a table
 * can be asked for. The follow-up and skin tests gather every bad line before asserting, so one
 * failure lists them all.
 */
using cfg;
using cfg.qor;

namespace Game.Tests.Data;

public class NarratorDataTests
{
    /// <summary>
    /// Names are compared exactly, including case.
    /// </summary>
    private static readonly string[] Skins = ["Blue", "OneEye", "Up", "Joke", "Charm", "Normal", "Normal_2", "Normal_1"];

    /// <summary>(table of the line, id, skin, next group, next table) of every line in the five tables.</summary>
    private static IEnumerable<(GarvoSayType Table, int Id, string Skin, int NextGroup, GarvoSayType NextType)> Lines()
    {
        var tables = ShippedData.Tables;
        foreach (var (type, lines) in new (GarvoSayType, IEnumerable<GarvoLineRecord>)[]
                 {
                     (GarvoSayType.Normal, tables.GarvoSayNormal.DataList),
                     (GarvoSayType.Effect, tables.GarvoSayEffect.DataList),
                     (GarvoSayType.Option, tables.GarvoSayOption.DataList),
                     (GarvoSayType.Fixed, tables.GarvoSayFixed.DataList),
                 })
        {
            foreach (var line in lines) yield return (type, line.Id, line.SkinName, line.NextGroupId, line.NextType);
        }
        // The questions are read in a loop of their own, outside the array of GarvoLineRecord
        // sequences, but yield the same tuple, so the tests treat all five tables alike.
        foreach (var line in tables.GarvoSaySelect.DataList)
            yield return (GarvoSayType.Select, line.Id, line.SkinName, line.NextGroupId, line.NextType);
    }

    /// <summary>
    /// Group ids that a follow-up may name in one table. The last arm of the switch serves Fixed
    /// and any value not listed above it.
    /// </summary>
    private static HashSet<int> GroupsOf(GarvoSayType type)
    {
        var tables = ShippedData.Tables;
        IEnumerable<(int Id, int Group)> lines = type switch
        {
            GarvoSayType.Normal => tables.GarvoSayNormal.DataList.Select(l => (l.Id, l.GroupId)),
            GarvoSayType.Effect => tables.GarvoSayEffect.DataList.Select(l => (l.Id, l.GroupId)),
            GarvoSayType.Select => tables.GarvoSaySelect.DataList.Select(l => (l.Id, l.GroupId)),
            GarvoSayType.Option => tables.GarvoSayOption.DataList.Select(l => (l.Id, l.GroupId)),
            _ => tables.GarvoSayFixed.DataList.Select(l => (l.Id, l.GroupId)),
        };
        // A line with group 0 forms a group of its own under its id: id 12 with group 0 gives 12,
        // while id 12 with group 7 gives 7.
        return lines.Select(l => l.Group == 0 ? l.Id : l.Group).ToHashSet();
    }

    [Fact]
    public void EveryFollowUpNamesAGroupOfItsTable()
    {
        // A next group of 0 or less means that nothing follows, so such lines are skipped. The
        // group is looked up in the table named by NextType, which may differ from the line's own.
        var broken = Lines().Where(l => l.NextGroup > 0 && !GroupsOf(l.NextType).Contains(l.NextGroup))
            .Select(l => $"{l.Table} {l.Id} -> {l.NextType} {l.NextGroup}").ToList();
        Assert.True(broken.Count == 0, string.Join(", ", broken));
    }

    [Fact]
    public void EveryLineWearsOneOfTheNarratorsSkins()
    {
        var unknown = Lines().Where(l => !Skins.Contains(l.Skin)).Select(l => $"{l.Table} {l.Id}: \"{l.Skin}\"").ToList();
        Assert.True(unknown.Count == 0, string.Join(", ", unknown));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryAnnoyanceLevelCanPickGoodOrBadEverydayLinesItAccepts(int popularity)
    {
        // grades the random choice can accept at each annoyance level, beside the neutral ones
        var accepted = popularity switch
        {
            0 => new[] { GarvoGradeType.Good },
            3 => new[] { GarvoGradeType.Bad },
            _ => new[] { GarvoGradeType.Good, GarvoGradeType.Bad },
        };
        // Only the Normal table counts here, and one line of a grade is enough: level 0 needs a
        // Good line, level 3 a Bad one, levels 1 and 2 both.
        var grades = ShippedData.Tables.GarvoSayNormal.DataList.Select(l => l.GradeType).ToHashSet();
        Assert.All(accepted, grade => Assert.Contains(grade, grades));
    }
}

/*
 * Tests how the narrator's lines are loaded into groups by type and how one is then picked, by
 * group or at random. Picking is narrowed by repeatability, by the grade allowed at the current
 * popularity and by a line's own condition, and follow-ups left waiting by an earlier line come
 * into it too. Most tests first replace a table's groups with made-up lines, so that a result can
 * only come from those.
 */
using Garvo.Entity;
using Garvo.Entity.Say.Effect;
using Garvo.Enum;
using static Game.Tests.Narrator.NarratorBattle;

namespace Game.Tests.Narrator;

public class LineChoiceTests
{
    [Fact]
    public void Every_line_of_the_five_tables_is_loaded_by_type_and_group_in_table_order()
    {
        using var n = new NarratorBattle();
        var tables = cfg.ZarloUtils.Tables;
        var expected = tables.GarvoSayNormal.DataList.Select(r => (SayType.Normal, r.GroupId == 0 ? r.Id : r.GroupId, r.Id))
            .Concat(tables.GarvoSayEffect.DataList.Select(r => (SayType.Effect, r.GroupId == 0 ? r.Id : r.GroupId, r.Id)))
            .Concat(tables.GarvoSaySelect.DataList.Select(r => (SayType.Select, r.GroupId == 0 ? r.Id : r.GroupId, r.Id)))
            .Concat(tables.GarvoSayOption.DataList.Select(r => (SayType.Option, r.GroupId == 0 ? r.Id : r.GroupId, r.Id)))
            .Concat(tables.GarvoSayFixed.DataList.Select(r => (SayType.Fixed, r.GroupId == 0 ? r.Id : r.GroupId, r.Id)));

        var loaded = n.Garvo.garvoSayDic.SelectMany(t => t.Value.SelectMany(g => g.Value.Select(l => (t.Key, g.Key, l.id))));

        // OrderBy is stable and only type and group are sorted, so lines within a group are still
        // compared in table order.
        Assert.Equal(expected.OrderBy(e => e.Item1).ThenBy(e => e.Item2), loaded.OrderBy(e => e.Item1).ThenBy(e => e.Item2));
        // An empty group would leave no trace in the flattened list above, so it needs its own
        // check.
        Assert.All(n.Garvo.garvoSayDic.Values.SelectMany(t => t.Values), group => Assert.NotEmpty(group));
    }

    [Fact]
    public void A_group_gives_each_of_its_lines_and_a_missing_group_gives_none()
    {
        using var n = new NarratorBattle();
        n.OnlyOwnLines(SayType.Normal, Line(1, groupId: 90), Line(2, groupId: 90), Line(3, groupId: 90));

        // With even draws, the chance that 60 of them miss one of the three lines is about 3 ×
        // (2/3)^60, far below one in a billion.
        var seen = Enumerable.Range(0, 60).Select(_ => n.Garvo.GetGarvoSay(90, SayType.Normal, false).id).ToHashSet();

        Assert.Equal(new[] { 1, 2, 3 }, seen.Order());
        Assert.Null(n.Garvo.GetGarvoSay(91, SayType.Normal, false));
        Assert.Null(n.Garvo.GetGarvoSay(90, SayType.Effect, false));
    }

    [Fact]
    public void A_non_repeatable_group_yields_one_line_in_the_whole_battle()
    {
        using var n = new NarratorBattle();
        n.OnlyOwnLines(SayType.Normal, Line(1, groupId: 90, repeatable: false), Line(2, groupId: 90, repeatable: false));

        // The first pick takes the whole group away, not just the line picked, so the second line
        // of group 90 is never given. The random request then finds nothing either, as this was
        // the table's sole group.
        Assert.NotNull(n.Garvo.GetGarvoSay(90, SayType.Normal, false));
        Assert.Null(n.Garvo.GetGarvoSay(90, SayType.Normal, false));
        Assert.Null(n.Garvo.GetRandomGarvoSay(SayType.Normal));
    }

    [Fact]
    public void A_non_repeatable_line_refused_by_the_annoyance_filter_still_takes_its_group_away()
    {
        using var n = new NarratorBattle();
        // Popularity 3 refuses the Good grade, so the first request gives nothing.
        n.Battle.Game.popularity = 3;
        n.OnlyOwnLines(SayType.Normal, Line(1, repeatable: false, grade: GradeType.Good));

        Assert.Null(n.Garvo.GetRandomGarvoSay(SayType.Normal));
        // At popularity 0 a Good line passes, so a second null can only mean that the refused draw
        // had already removed the group.
        n.Battle.Game.popularity = 0;
        Assert.Null(n.Garvo.GetRandomGarvoSay(SayType.Normal));
        Assert.Empty(n.Garvo.garvoSayDic[SayType.Normal]);
    }

    [Theory]
    [InlineData(3, GradeType.Good, GradeType.Bad)]
    [InlineData(0, GradeType.Bad, GradeType.Good)]
    public void The_annoyance_level_never_lets_one_grade_through_and_always_the_other(int popularity, GradeType never, GradeType always)
    {
        using var n = new NarratorBattle();
        n.Battle.Game.popularity = popularity;
        n.OnlyOwnLines(SayType.Effect, Line(1, SayType.Effect, grade: GradeType.Good), Line(2, SayType.Effect, grade: GradeType.Bad),
            Line(3, SayType.Effect, grade: GradeType.Neutral));

        // The lines are repeatable and each has its own group, so all three stay available for the
        // 600 requests. A refused draw must lead on to another line, since a null result would
        // throw here.
        var grades = Enumerable.Range(0, 600).Select(_ => n.Garvo.GetRandomGarvoSay(SayType.Effect).gradeType).ToList();

        Assert.DoesNotContain(never, grades);
        // The always-passing grade is accepted whenever its group is drawn first: at least a third of the draws.
        Assert.InRange(grades.Count(g => g == always), 200, 600);
        Assert.Contains(GradeType.Neutral, grades);
    }

    [Fact]
    public void A_line_refused_by_its_own_condition_gives_nothing_and_its_group_stays()
    {
        using var n = new NarratorBattle();
        n.OnlyOwnLines(SayType.Effect, Line(GarvoSay99001.Id, SayType.Effect, repeatable: false));

        // Passing true applies the line's own condition and passing false skips it. The call with
        // false comes last because it succeeds, and a successful pick of a non-repeatable line
        // uses up its group; before it, the refusals must have left the group in place.
        Assert.Null(n.Garvo.GetGarvoSay(GarvoSay99001.Id, SayType.Effect, true));
        Assert.Null(n.Garvo.GetRandomGarvoSay(SayType.Effect));
        Assert.NotNull(n.Garvo.GetGarvoSay(GarvoSay99001.Id, SayType.Effect, false));
    }

    /// <summary>
    /// A follow-up in the type queue comes back only for a request of its own type, while one in
    /// the global queue answers a request for another type.
    /// </summary>
    public static TheoryData<NextTrigger, SayType, SayType, bool> Schedules => new()
    {
        // trigger, type of the follow-up, type asked for next, the follow-up comes back
        { NextTrigger.TypeQueue, SayType.Normal, SayType.Normal, true },
        { NextTrigger.TypeQueue, SayType.Normal, SayType.Effect, false },
        { NextTrigger.GlobalQueue, SayType.Normal, SayType.Effect, true },
        { NextTrigger.GlobalQueue, SayType.Option, SayType.Fixed, true },
        // A fixed line has no queue of its own: it goes to the global one.
        { NextTrigger.TypeQueue, SayType.Fixed, SayType.Select, true },
    };

    [Theory]
    [MemberData(nameof(Schedules))]
    public void A_scheduled_follow_up_waits_for_the_next_random_request_it_belongs_to(
        NextTrigger trigger, SayType followUpType, SayType asked, bool comesBack)
    {
        using var n = new NarratorBattle();
        var followUp = Line(77, followUpType);
        // Leaves the follow-up as the only line of its type. Where the asked type differs, that
        // table does not hold it, so getting this very object back shows that it came from a
        // queue.
        n.Garvo.garvoSayDic[followUpType].Clear();
        n.Garvo.AddGarvoSay(followUp);
        var first = Line(1);
        (first.nextGroupId, first.nextType, first.nextTrigger) = (77, followUpType, trigger);

        n.Garvo.TalkPush(first);
        n.WaitUntil(() => !n.Garvo.isTalking, 8, "the first line did not end");

        // The follow-up must not start by itself when the first line ends; it waits until a random
        // line is requested.
        Assert.Equal(new[] { 1 }, n.Garvo.spokenLines.Select(l => l.entity.id));
        Assert.Equal(comesBack, ReferenceEquals(followUp, n.Garvo.GetRandomGarvoSay(asked)));
        if (!comesBack) Assert.Same(followUp, n.Garvo.GetRandomGarvoSay(followUpType));
    }
}

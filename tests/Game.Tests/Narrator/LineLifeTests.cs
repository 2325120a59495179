/*
 * Tests a line from push to end: waiting in the queue, speaking, its after phase, its follow-up or
 * answer, and the sun and report entries it leaves. A pushed line starts at once if the narrator
 * is silent and otherwise queues. A silent line lasts five seconds, and the waits and timeouts
 * here are built on that, while a voiced line lasts as long as its voice. Time moves only through
 * the battle's wait calls, so each check sees a known moment.
 */
using Garvo.Entity;
using Garvo.Entity.Say;
using Garvo.Entity.Say.Normal;
using Garvo.Enum;
using Game.Report;
using static Game.Tests.Narrator.NarratorBattle;

namespace Game.Tests.Narrator;

public class LineLifeTests
{
    /// <summary>
    /// A line is listed here from the moment it starts, not when it ends.
    /// </summary>
    private static int[] Spoken(NarratorBattle n) => n.Garvo.spokenLines.Select(l => l.entity.id).ToArray();

    [Fact]
    public void Pushes_wait_for_the_line_being_spoken_and_keep_their_order()
    {
        using var n = new NarratorBattle();

        n.Garvo.TalkPush(Line(1));
        n.Garvo.TalkPush(Line(2));
        n.Garvo.TalkPush(Line(3));
        // A null push is ignored: the queue below holds just 2 and 3.
        n.Garvo.TalkPush(null);

        Assert.Equal(1, n.Garvo.currentGarvoSayEntity.id);
        Assert.Equal(new[] { 2, 3 }, n.Garvo.garvoSayQueue.Select(l => l.id));
        n.Wait(4.9f);
        Assert.Equal(new[] { 1 }, Spoken(n));
        n.Wait(0.2f);
        Assert.Equal(new[] { 1, 2 }, Spoken(n));
        n.WaitUntil(() => !n.Garvo.isTalking, 11, "the narrator did not fall silent");
        Assert.Equal(new[] { 1, 2, 3 }, Spoken(n));
        Assert.Null(n.Garvo.currentGarvoSayFunction);
    }

    [Fact]
    public void A_line_with_a_voice_talks_until_the_voice_ends_then_runs_its_after_phase_and_lingers()
    {
        using var n = new NarratorBattle();
        // The call log is static, so entries from an earlier use would break the order check and
        // make ToDictionary throw on a repeated hook.
        GarvoSay99002.Calls.Clear();
        var line = Line(GarvoSay99002.Id);
        line.content = "我们来慢慢地说一句比较长的话吧。";
        var voice = n.Voice(line);
        var follow = Line(5);
        n.OnlyOwnLines(SayType.Normal, follow);
        (line.nextGroupId, line.nextType, line.nextTrigger) = (5, SayType.Normal, NextTrigger.Immediate);
        var start = Engine.Core.Time.TimeSinceStart;

        n.Garvo.TalkPush(line);
        var behaviour = (GarvoSayFunctionDefault)n.Garvo.currentGarvoSayFunction;
        Assert.IsType<GarvoSay99002>(behaviour);
        // No fixed duration is set, because the voice decides when the talk ends.
        Assert.Equal(-1, behaviour.sayDuration);
        n.Wait(voice - 0.1f);
        Assert.True(behaviour.isTalk);
        n.WaitUntil(() => !behaviour.isTalk, 0.3f, "the talk did not end with the voice");
        // The talk is over but the line is not: the narrator stays busy through the after phase,
        // and the follow-up starts when that ends.
        Assert.True(n.Garvo.isTalking);
        n.WaitUntil(() => n.Garvo.currentGarvoSayEntity == follow, GarvoSay99002.After + 0.1f, "the follow-up did not start");
        // The first line's object outlives its turn, lingering while the follow-up is already
        // being spoken.
        n.WaitUntil(() => !behaviour, GarvoSay99002.Linger + 0.1f, "the line's object was not destroyed");

        var at = GarvoSay99002.Calls.ToDictionary(c => c.Hook, c => c.At - start);
        Assert.Equal(new[] { "awake", "activation", "start", "complete", "after start", "after end", "end" },
            GarvoSay99002.Calls.Select(c => c.Hook));
        // The 0.05 second margins allow for hooks firing on the first frame after their time is
        // reached.
        Assert.InRange(at["complete"], voice, voice + 0.05f);
        Assert.InRange(at["after end"] - at["complete"], GarvoSay99002.After, GarvoSay99002.After + 0.05f);
        Assert.InRange(at["end"] - at["after end"], GarvoSay99002.Linger, GarvoSay99002.Linger + 0.05f);
        Assert.Equal(new[] { GarvoSay99002.Id, 5 }, Spoken(n));
    }

    [Fact]
    public void An_immediate_follow_up_is_spoken_before_a_line_pushed_later()
    {
        using var n = new NarratorBattle();
        n.OnlyOwnLines(SayType.Effect, Line(70, SayType.Effect));
        var first = Line(1);
        (first.nextGroupId, first.nextType, first.nextTrigger) = (70, SayType.Effect, NextTrigger.Immediate);

        n.Garvo.TalkPush(first);
        n.Wait(5.1f);
        n.Garvo.TalkPush(Line(2));
        n.WaitUntil(() => !n.Garvo.isTalking, 11, "the narrator did not fall silent");

        Assert.Equal(new[] { 1, 70, 2 }, Spoken(n));
    }

    [Fact]
    public void A_follow_up_group_that_is_gone_is_skipped()
    {
        using var n = new NarratorBattle();
        // With no lines given, this just empties the table, so group 70 cannot be found.
        n.OnlyOwnLines(SayType.Normal);
        var first = Line(1);
        (first.nextGroupId, first.nextType, first.nextTrigger) = (70, SayType.Normal, NextTrigger.Immediate);

        n.Garvo.TalkPush(first);
        n.WaitUntil(() => !n.Garvo.isTalking, 6, "the narrator did not fall silent");

        Assert.Equal(new[] { 1 }, Spoken(n));
    }

    [Fact]
    public void A_question_without_limit_and_with_a_voice_waits_for_an_answer()
    {
        using var n = new NarratorBattle();
        var question = Question(60, limitTime: 0, defaultOption: true);
        n.Voice(question);

        n.Garvo.TalkPush(question);
        // Four times the five seconds after which a silent question answers itself, so here
        // neither the default option nor the end of the voice may close it.
        n.Wait(20);

        Assert.Equal(60, n.Garvo.currentGarvoSayEntity.id);
        Assert.Equal("是", Title(n.Yes));
        // The first answer stands: No is recorded as B, and the later Yes does not overwrite it.
        n.Garvo.currentGarvoSayFunction.SelectNo();
        n.Garvo.currentGarvoSayFunction.SelectYes();
        Assert.Equal(GarvoSpokenLine.AnswerB, n.Garvo.spokenLines[0].answer);
    }

    [Fact]
    public void A_silent_question_without_limit_takes_its_default_answer_after_five_seconds()
    {
        using var n = new NarratorBattle();

        n.Garvo.TalkPush(Question(60, limitTime: 0, defaultOption: true));
        n.Wait(4.9f);
        Assert.Null(n.Garvo.spokenLines[0].answer);
        n.Wait(0.2f);

        Assert.Equal(GarvoSpokenLine.AnswerA, n.Garvo.spokenLines[0].answer);
    }

    [Theory]
    [InlineData(3, 50)]
    [InlineData(1, 0)]
    public void With_the_sun_strengthen_every_started_line_gives_fifty_sun(int strengthen, int perLine)
    {
        using var n = new NarratorBattle();
        n.Battle.Game.strengthenIndex = strengthen;
        n.OnlyOwnLines(SayType.Option, Line(81, SayType.Option));
        n.OnlyOwnLines(SayType.Effect, Line(Garvo.Entity.Say.Effect.GarvoSay99001.Id, SayType.Effect));
        // Read before the refused line is requested, so any sun wrongly paid for a line that never
        // starts would show in the total.
        var sun = n.Battle.Sun.sunValue;

        Assert.Null(n.Garvo.GetGarvoSay(Garvo.Entity.Say.Effect.GarvoSay99001.Id, SayType.Effect, true));
        n.Garvo.TalkPush(Question(60, limitTime: 1, defaultOption: true, optionAGroupId: 81));
        n.Garvo.TalkPush(Line(2));
        n.WaitUntil(() => !n.Garvo.isTalking, 12, "the narrator did not fall silent");

        Assert.Equal(new[] { 60, 2, 81 }, Spoken(n));
        Assert.Equal(sun + 3 * perLine, n.Battle.Sun.sunValue);
    }

    [Fact]
    public void The_battle_report_lists_every_started_line_with_its_type_and_answer()
    {
        using var n = new NarratorBattle();
        n.OnlyOwnLines(SayType.Option, Line(82, SayType.Option));

        n.Garvo.TalkPush(Question(60, limitTime: 1, defaultOption: false, optionBGroupId: 82));
        n.WaitUntil(() => !n.Garvo.isTalking, 8, "the narrator did not fall silent");

        // With the default option false, the expired limit answers B and brings group 82. The
        // numbers 2 and 3 are the types of the question and its reply, and a line that asks
        // nothing has a null answer.
        Assert.Equal(new[] { new LineState(60, 2, "B"), new LineState(82, 3, null) }, GameStateReader.Read(n.Battle.Host).Lines);
    }
}

/*
 * Pushes fixed lines into the narrator of a headless battle and checks when each may speak, how
 * long it talks and what follows it. A test queues lines with TalkPush, advances the game by steps
 * or waits, and reads the outcome from n.Garvo: the current line, its running function and the
 * queue. State changes only while frames are stepped, so measured times are compared with a slack
 * of a frame or more.
 */
using System.Numerics;
using Engine.Core;
using FGUI;
using Garvo.Entity.Say;
using Garvo.Entity.Say.Fixed;
using Garvo.Enum;
using static Game.Tests.Narrator.NarratorBattle;

namespace Game.Tests.Narrator;

public class FixedLineTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_shovel_line_is_only_allowed_while_the_player_holds_the_shovel(bool holding)
    {
        using var n = new NarratorBattle();
        if (holding) n.Battle.PressShovel();

        Assert.Equal(holding, n.Garvo.GarvoSayCheckCondition(Line(100, SayType.Fixed)));
    }

    [Theory]
    // line, seconds of talk, seconds from the end of the talk until the next line starts
    [InlineData(200, 1.5f, GarvoSayActions.FlyWait)]
    [InlineData(300, 1.5f, GarvoSayActions.FlyWait)]
    [InlineData(400, 2f, 0.5f + 1f)]
    [InlineData(500, 1.5f, 0f)]
    [InlineData(600, 3f, 1f)]
    [InlineData(700, 5f, 0f)]
    public void A_fixed_line_talks_for_its_own_time_whatever_its_voice_then_hands_over(int id, float talk, float after)
    {
        using var n = new NarratorBattle().Started();
        var line = Line(id, SayType.Fixed);
        line.content = "这是一句很长很长的话，它的声音比这句话该说的时间还要长得多，我们一直说下去吧。";
        // Guards the premise: the voice has to outlast the talk by over a second, for example more
        // than 6 for the 5 second line, or a talk timed by its voice could pass too.
        Assert.True(n.Voice(line) > talk + 1);
        var next = Line(1);
        n.Garvo.TalkPush(line);
        n.Garvo.TalkPush(next);
        var behaviour = (GarvoSayFunctionDefault)n.Garvo.currentGarvoSayFunction;
        var start = Time.TimeSinceStart;
        n.Battle.Headless.Step();
        Assert.True(behaviour.isTalk);

        n.WaitUntil(() => !behaviour.isTalk, talk + 0.1f, "the talk did not end");
        Assert.InRange(Time.TimeSinceStart - start, talk - Frame, talk + 2 * Frame);
        n.WaitUntil(() => n.Garvo.currentGarvoSayEntity == next, after + 0.1f, "the next line did not start");
        Assert.InRange(Time.TimeSinceStart - start, talk + after - 2 * Frame, talk + after + 0.1f);
    }

    [Fact]
    public void The_line_after_fixed_600_is_queued_when_its_object_goes_and_sends_the_narrator_to_its_place()
    {
        using var n = new NarratorBattle().Started();
        var line = n.Garvo.GetGarvoSay(600, SayType.Fixed, false);
        var behind = Line(1);
        n.Garvo.TalkPush(line);
        n.Garvo.TalkPush(behind);
        var first = n.Garvo.currentGarvoSayFunction;

        n.WaitUntil(() => n.Garvo.currentGarvoSayEntity == behind, 4.1f, "the line behind did not start");
        // An engine object converts to false once destroyed. Here the old line has handed over but
        // still exists, and the queue stays empty until it goes.
        Assert.True(first);
        Assert.Empty(n.Garvo.garvoSayQueue);
        n.Battle.Headless.Step(2);
        Assert.False(first);
        var queued = Assert.Single(n.Garvo.garvoSayQueue);
        Assert.Equal((SayType.Fixed, 700), (queued.type, queued.groupId));

        n.WaitUntil(() => n.Garvo.currentGarvoSayEntity == queued, 5.1f, "the queued line did not start");
        // The queued line starts before the narrator has arrived, so the position checked after
        // MoveSeconds must come from that line's own move.
        Assert.NotEqual(GarvoSay700.Place, Body(n));
        n.Wait(GarvoSay700.MoveSeconds + 0.1f);
        Assert.True(Vector2.Distance(GarvoSay700.Place, Body(n)) < 0.01f, "the narrator is at " + Body(n));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_line_after_fixed_600_is_not_spoken_once_the_battle_is_over_or_left(bool sceneChange)
    {
        using var n = new NarratorBattle().Started();
        n.Garvo.TalkPush(n.Garvo.GetGarvoSay(600, SayType.Fixed, false));
        var first = n.Garvo.currentGarvoSayFunction;
        n.Wait(1);

        if (sceneChange)
        {
            FGUIManager.Instance.DestroyAllComponent();
            SceneManager.LoadScene(Game.Scenes.Level1Scene.Name);
        }
        else
        {
            n.Garvo.EndBattle();
        }
        n.Battle.Headless.Step(2);

        Assert.False(first);
        Assert.Empty(n.Garvo.garvoSayQueue);
        Assert.False(n.Garvo.isTalking);
        Assert.Null(n.Garvo.currentGarvoSayFunction);
    }

    private static Vector2 Body(NarratorBattle n)
    {
        var p = n.Garvo.garvoObj.Transform.Position;
        return new Vector2(p.X, p.Y);
    }
}

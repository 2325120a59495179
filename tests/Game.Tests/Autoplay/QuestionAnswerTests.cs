using System.Numerics;
using Engine.AI;
using FGUI;
using Game.Autoplay;
using Garvo.Entity;
using Garvo.Enum;
using Garvo.Manager;

namespace Game.Tests.Autoplay;

/// <summary>The autoplayer reads the narrator's questions and answers them through the pointer, the way a person would.</summary>
public class QuestionAnswerTests
{
    [Theory]
    [InlineData(300, 3000, false)] // selling a lawn mower for 50 is a bad deal
    [InlineData(1100, 3000, false)] // a zombie brought to the lawn
    [InlineData(700, 3000, false)] // 100 sun for a plant dug up
    [InlineData(600, 3000, true)] // 100 sun, and he plants one of the cards
    [InlineData(200, 99, false)] // cannot afford it: paying buys nothing
    [InlineData(200, 100, true)]
    [InlineData(500, 24, false)]
    [InlineData(500, 25, true)]
    [InlineData(800, 500, true)] // 200 beats a fifth of 500
    [InlineData(800, 2000, false)] // a fifth of 2000 beats 200
    [InlineData(900, 500, false)] // a fifth of 500 is cheaper than 200
    [InlineData(900, 2000, true)]
    [InlineData(1300, 600, true)] // 200 rather than 500
    [InlineData(1600, 3000, true)] // the shovel it never uses rather than the level-up tool
    [InlineData(2000, 3000, true)] // not the guess that costs the level-up tool
    [InlineData(100, 3000, false)] // a fair coin: no gamble
    [InlineData(99999, 3000, false)] // a question it does not know: no
    public void It_takes_the_better_deal_at_the_sun_it_holds(int question, int sun, bool takesA) =>
        Assert.Equal(takesA, QuestionPlan.TakesA(question, sun));

    /// <summary>A battle under way with the narrator's own tree off, so the test's question is the only one.</summary>
    private static AutoplayedBattle QuietBattle()
    {
        var battle = new AutoplayedBattle(seed: 3);
        Assert.True(battle.RunUntil(() => GameManager.Instance.started, 15f), "the battle did not start");
        GarvoManager.Instance.garvoObj.GetComponent<BehaviourTree>().Enabled = false;
        Assert.True(battle.RunUntil(() => !GarvoManager.Instance.isTalking, 20f), "the narrator did not fall silent");
        return battle;
    }

    private static GarvoSayEntity Question(int id) =>
        GarvoSayEntity.CreateGarvoSay(cfg.ZarloUtils.Tables.GarvoSaySelect.DataList.Single(r => r.Id == id));

    [Theory]
    [InlineData(300, GarvoSpokenLine.AnswerB)] // against the default answer
    [InlineData(1100, GarvoSpokenLine.AnswerB)] // against the default answer
    [InlineData(600, GarvoSpokenLine.AnswerA)] // the default, but clicked
    [InlineData(1900, GarvoSpokenLine.AnswerA)]
    public void It_reads_the_question_then_slides_to_its_answer_and_clicks_it_before_the_countdown_ends(int id, string expected)
    {
        using var battle = QuietBattle();
        var garvo = GarvoManager.Instance;
        var line = Question(id);
        var asked = battle.Host.Clock.TimeSinceStart;
        garvo.TalkPush(line);
        var spoken = garvo.spokenLines[^1];
        Assert.Same(line, spoken.entity);

        var path = new List<(float Time, Vector2 At)>();
        Assert.True(battle.RunUntil(() =>
        {
            path.Add((battle.Host.Clock.TimeSinceStart, battle.Host.Input.PointerPosition));
            return spoken.answer != null;
        }, line.limitTime + 1), "the question was not answered");

        var took = battle.Host.Clock.TimeSinceStart - asked;
        var reading = AutoPlayer.ReactionSeconds
            + (line.content + line.optionATitle + line.optionBTitle).Count(char.IsLetterOrDigit) / AutoPlayer.ReadingPace;
        Assert.Equal(expected, spoken.answer);
        Assert.InRange(took, Math.Min(reading, line.limitTime - 2), line.limitTime - 0.5f);
        Assert.Equal(1, battle.Player.QuestionsAnswered);
        // Past what it was doing when the question came, the pointer only slides, a few pixels a frame.
        var moves = path.Where(p => p.Time > asked + 1).Select(p => p.At).ToList();
        var longest = moves.Zip(moves.Skip(1), Vector2.Distance).Max();
        Assert.True(longest <= 12.5f, $"the pointer jumped {longest:0} px on its way to the answer");
    }

    [Fact]
    public void A_question_it_answered_does_not_hold_it_while_the_dialog_lingers_or_the_next_one_comes()
    {
        using var battle = QuietBattle();
        var garvo = GarvoManager.Instance;
        var first = Question(300);
        var second = Question(600);
        garvo.TalkPush(first);
        garvo.TalkPush(second);

        Assert.True(battle.RunUntil(() => garvo.spokenLines.Any(l => l.entity == second && l.answer != null), 2 * 12 + 10),
            "the second question was not answered");
        Assert.Equal(GarvoSpokenLine.AnswerB, garvo.spokenLines.Single(l => l.entity == first).answer);
        Assert.Equal(GarvoSpokenLine.AnswerA, garvo.spokenLines.Single(l => l.entity == second).answer);
        Assert.Equal(2, battle.Player.QuestionsAnswered);

        // With the dialog still up or fading, it goes back to the lawn.
        var planted = battle.Player.Planted + battle.Player.LevelUpsTried;
        Assert.True(battle.RunUntil(() => battle.Player.Planted + battle.Player.LevelUpsTried > planted, 20f),
            "it did nothing after answering");
    }
}

/*
 * Checks the narrator's speech dialog: its page and position, its text and fades, the countdown on
 * the default answer, and how its buttons answer a question. Tests push made-up lines through
 * TalkPush, advance frames or seconds, then read the dialog's controls or the record of spoken
 * lines. Tests that use the pointer work on a started battle and let time pass before clicking.
 */
using System.Numerics;
using Engine.UI;
using Garvo.Entity;
using Garvo.Enum;
using static Game.Tests.Narrator.NarratorBattle;

namespace Game.Tests.Narrator;

public class SpeechDialogTests
{
    /// <summary>
    /// Moves the body only; callers run a frame or wait before they read what the dialog did. The x
    /// of 3 is repeated in the expected anchor positions.
    /// </summary>
    private static void StandAt(NarratorBattle n, float y) => n.Garvo.rigidbody2D.Position = new Vector2(3, y);

    /// <summary>
    /// Between the two limits the dialog keeps its page, so it does not flip back and forth there:
    /// at y -1 page 0 stays 0 and page 1 stays 1. The limits themselves, -3 and 0, change nothing
    /// either.
    /// </summary>
    [Theory]
    // page before, body y, page after
    [InlineData(1, -3.2f, 0)]
    [InlineData(0, 0.4f, 1)]
    [InlineData(0, -1f, 0)]
    [InlineData(1, -1f, 1)]
    [InlineData(1, -3f, 1)]
    [InlineData(0, 0f, 0)]
    public void The_dialog_changes_page_only_below_minus_three_and_above_zero(int before, float y, int after)
    {
        using var n = new NarratorBattle();
        var page = n.Dialog.GetController("c1");
        page.SelectedIndex = before;
        n.Garvo.TalkPush(Line(1));
        StandAt(n, y);

        n.Battle.Headless.Step();

        Assert.Equal(after, page.SelectedIndex);
    }

    [Fact]
    public void The_dialog_follows_the_narrator_on_its_page_anchor()
    {
        using var n = new NarratorBattle();
        n.Garvo.TalkPush(Line(1));
        // Both heights lie beyond a limit, so the page is certain whatever it was before: -3.5
        // gives page 0 and 0.5 gives page 1.
        StandAt(n, -3.5f);
        n.Battle.Headless.Step();
        var above = n.Dialog.Position;
        StandAt(n, 0.5f);
        n.Battle.Headless.Step();
        var below = n.Dialog.Position;

        Assert.Equal(FGUI.FGUIManager.WorldToRoot(new Vector3(3, -3.5f + 0.8f, 0)), above);
        // Page 1 hangs the dialog 2.5 left of and 2.5 below the body, here at (0.5, -2); page 0
        // puts it 0.8 above.
        Assert.Equal(FGUI.FGUIManager.WorldToRoot(new Vector3(3 - 2.5f, 0.5f - 2.5f, 0)), below);
    }

    [Fact]
    public void A_line_shows_its_text_fades_in_and_the_dialog_hides_when_the_narrator_falls_silent()
    {
        using var n = new NarratorBattle();
        n.Garvo.TalkPush(Line(1));

        Assert.True(n.Dialog.Visible);
        Assert.Equal(("第1句", "第1句"), (n.Dialog.GetChild<Engine.UI.UiText>("n1").Text, n.Dialog.GetChild<Engine.UI.UiText>("n1_").Text));
        Assert.False(n.Yes.Visible || n.No.Visible);
        n.Wait(0.6f);
        Assert.Equal(1f, n.Dialog.Alpha);

        n.WaitUntil(() => !n.Garvo.isTalking, 6, "the line did not end");
        // Silence only starts the fade-out, so the dialog is still visible here and is hidden once
        // the fade is over.
        Assert.True(n.Dialog.Visible);
        n.Wait(0.6f);
        Assert.False(n.Dialog.Visible);
    }

    [Fact]
    public void The_countdown_on_the_default_answer_is_rewritten_each_frame_without_piling_up()
    {
        using var n = new NarratorBattle();
        n.Garvo.TalkPush(Question(60, limitTime: 8, defaultOption: true));
        var titles = new List<string>();
        for (var t = 0f; t < 3; t += n.Battle.Headless.FrameTime)
        {
            n.Battle.Headless.Step();
            titles.Add(Title(n.Yes));
        }

        // The count is the remaining time rounded: 8 until half a second has passed, then 7, 6
        // and, from 2.5 seconds, 5. A count appended to the previous title instead of replacing it
        // would give other strings.
        Assert.Equal(new[] { "是(8)", "是(7)", "是(6)", "是(5)" }, titles.Distinct());
        Assert.Equal("否", Title(n.No));
    }

    [Fact]
    public void The_countdown_rounds_a_half_to_the_even_count()
    {
        using var n = new NarratorBattle();
        n.Garvo.TalkPush(Question(60, limitTime: 8, defaultOption: false));
        var question = n.Garvo.currentGarvoSayFunction;

        question.sayCurrentTime = 5.5f;
        // Called directly, without a frame, so that the time stays exactly on the half: 8 - 5.5
        // leaves 2.5, shown as 2, and 8 - 4.5 leaves 3.5, shown as 4.
        n.Garvo.UpdateGarvoSayDialogUI();
        Assert.Equal("否(2)", Title(n.No));
        question.sayCurrentTime = 4.5f;
        n.Garvo.UpdateGarvoSayDialogUI();
        Assert.Equal("否(4)", Title(n.No));
    }

    [Fact]
    public void A_question_answered_with_the_pointer_takes_that_answer_and_speaks_its_reply()
    {
        using var n = new NarratorBattle().Started();
        n.OnlyOwnLines(SayType.Option, Line(81, SayType.Option), Line(82, SayType.Option));
        n.Garvo.TalkPush(Question(60, limitTime: 10, defaultOption: false, optionAGroupId: 81, optionBGroupId: 82));
        n.Wait(1);

        n.ClickOn(n.Yes);
        n.Battle.Headless.Step();

        Assert.Equal(81, n.Garvo.currentGarvoSayEntity?.id);
        Assert.Equal(new[] { (60, "A"), (81, null) }, n.Garvo.spokenLines.Select(l => (l.entity.id, l.answer)));
        Assert.False(n.Yes.Visible || n.No.Visible);
        // Runs past the question's ten-second limit, to show that an answered question does not
        // also take its default.
        n.Wait(10);
        Assert.Equal(2, n.Garvo.spokenLines.Count);
    }

    [Fact]
    public void A_question_left_alone_takes_its_default_answer_when_time_runs_out()
    {
        using var n = new NarratorBattle();
        n.OnlyOwnLines(SayType.Option, Line(81, SayType.Option), Line(82, SayType.Option));
        n.Garvo.TalkPush(Question(60, limitTime: 2, defaultOption: false, optionAGroupId: 81, optionBGroupId: 82));

        // Stops just short of the two-second limit, and the next wait crosses it. The default is
        // false, which means answer B and reply 82.
        n.Wait(1.9f);
        Assert.Equal(60, n.Garvo.currentGarvoSayEntity.id);
        n.Wait(0.2f);

        Assert.Equal(82, n.Garvo.currentGarvoSayEntity?.id);
        Assert.Equal(new[] { (60, "B"), (82, null) }, n.Garvo.spokenLines.Select(l => (l.entity.id, l.answer)));
    }

    [Fact]
    public void The_buttons_answer_only_the_current_question()
    {
        using var n = new NarratorBattle().Started();
        n.OnlyOwnLines(SayType.Option, Line(81, SayType.Option), Line(82, SayType.Option));
        n.Garvo.TalkPush(Question(60, limitTime: 10, defaultOption: false));
        var first = n.Garvo.currentGarvoSayFunction;
        // The first question is still current, so this one waits in the queue. Both use the same
        // two buttons, so a click must reach only the question being asked.
        n.Garvo.TalkPush(Question(61, limitTime: 10, defaultOption: false, optionAGroupId: 81));
        n.Wait(0.5f);
        n.ClickOn(n.No);
        n.Wait(0.2f);
        Assert.Equal(61, n.Garvo.currentGarvoSayEntity.id);

        n.ClickOn(n.Yes);
        n.Battle.Headless.Step();

        Assert.Equal(new[] { (60, "B"), (61, "A"), (81, null) }, n.Garvo.spokenLines.Select(l => (l.entity.id, l.answer)));
        Assert.True(first.selected);
    }

    [Fact]
    public void A_dialog_faded_out_for_an_after_phase_lets_clicks_through_to_what_lies_under_it()
    {
        using var n = new NarratorBattle().Started();
        n.OnlyOwnLines(SayType.Option, Line(81, SayType.Option));
        n.Garvo.TalkPush(Question(Garvo.Entity.Say.Select.GarvoSay99003.Id, limitTime: 10, defaultOption: false, optionAGroupId: 81));
        n.Wait(1);
        var yes = n.Yes;
        // Taken before the click, so that both hit tests probe the same screen point.
        var at = yes.LocalToGlobal(new Vector2(yes.Width / 2, yes.Height / 2));
        // Proves that the point really lies on the button; without this the last check could pass
        // because the point missed the dialog altogether.
        Assert.True(Within(UiRoot.Current.HitTest(at), yes), "the answer should take the click");

        n.ClickOn(yes);
        n.Wait(1);

        // The line must still be running, or the dialog could be out of the way simply because the
        // narrator had finished.
        Assert.True(n.Garvo.isTalking, "the line's after phase should still be running");
        Assert.False(Within(UiRoot.Current.HitTest(at), n.Dialog), "the faded dialog still takes clicks");
    }

    /// <summary>
    /// Climbs from the object hit to its ancestors, so a hit on a child counts as a hit on the
    /// target. A null hit gives false.
    /// </summary>
    private static bool Within(UiObject hit, UiObject target)
    {
        for (var o = hit; o != null; o = o.Parent)
            if (o == target) return true;
        return false;
    }

    [Fact]
    public void A_plain_line_sits_in_the_middle_of_its_bubble_and_a_question_above_its_answers()
    {
        using var n = new NarratorBattle().Started();
        // Low enough for page 0, whose bubble is the one measured below.
        StandAt(n, -3.5f);
        var bubble = n.Dialog.GetChild("bubbleAbove");
        var text = n.Dialog.GetChild<UiText>("n1");
        float Top(UiObject o) => o.LocalToGlobal(Vector2.Zero).Y;

        n.Garvo.TalkPush(Line(71));
        n.Wait(0.2f);
        // The tail is left out of the height: a bubble 100 high with a tail of 20 has its middle
        // 40 below its top.
        var body = Top(bubble) + (bubble.Height - Game.Content.Art.SpeechBubbleArt.TailLength) / 2;
        Assert.InRange(Top(text) + text.Height / 2, body - 1, body + 1);

        n.Garvo.TalkPush(Question(72, limitTime: 10, defaultOption: false));
        // Moves on to the question without waiting for the plain line to run out.
        n.Garvo.TalkNext();
        n.Wait(0.2f);
        Assert.Equal(72, n.Garvo.currentGarvoSayEntity.id);
        Assert.True(Top(text) + text.Height <= Top(n.Yes), "the question's text runs into its answers");
    }
}

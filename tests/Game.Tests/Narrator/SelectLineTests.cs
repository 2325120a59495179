/*
 * Checks the narrator's questions: what each answer does to the sun, the mowers and the shovel,
 * which lines it brings, and when a question may be asked. Ask makes a question current and
 * returns its behaviour, Give picks an answer, and LinesAfter is then compared with the list
 * Expected builds. Each test makes its own NarratorBattle. Sun that an answer depends on must be
 * set before answering, since price checks and percentages read the amount held then. The shovel
 * tests start from TrayInPlace, and the two that dig let Watch advance the frames and record
 * clicks and moves.
 */
using System.Numerics;
using Engine.Core;
using FGUI;
using Garvo.Entity;
using Garvo.Entity.Say;
using Garvo.Enum;
using Garvo.Manager;
using Hand.Enum;

namespace Game.Tests.Narrator;

public sealed class SelectLineTests
{
    /// <summary>
    /// Public because the public theory data and test signatures use it; a narrower access would
    /// not compile.
    /// </summary>
    public enum Answer { A, B }

    /// <summary>
    /// Marks a table row whose answer asks for no effect line. Expected drops the Effect entry for
    /// this value, so a real effect group numbered 0 could not be tested through the table.
    /// </summary>
    private const int NoEffect = 0;

    /// <summary>A card whose plant only stands there.</summary>
    private const int Wall = 1004;

    /// <summary>Puts the table's question on the narrator's lips and returns its behaviour.</summary>
    private static GarvoSayFunction Ask(NarratorBattle n, int id)
    {
        var line = n.Garvo.GetGarvoSay(id, SayType.Select, false);
        Assert.NotNull(line);
        // With nothing else being spoken, the pushed line becomes current at once. The check after
        // it guards the return value, which would otherwise belong to some other line.
        n.Garvo.TalkPush(line);
        Assert.Same(line, n.Garvo.currentGarvoSayEntity);
        return n.Garvo.currentGarvoSayFunction;
    }

    /// <summary>
    /// Calls the behaviour directly, so no pointer, button or dialog fade is involved.
    /// </summary>
    private static void Give(GarvoSayFunction question, Answer answer)
    {
        if (answer == Answer.A) question.SelectYes();
        else question.SelectNo();
    }

    /// <summary>
    /// The reply group is read from the question's own record, so the table has to list only effect
    /// groups.
    /// </summary>
    private static int ReplyGroup(GarvoSayEntity question, Answer answer) =>
        answer == Answer.A ? question.optionAGroupId : question.optionBGroupId;

    /// <summary>The lines the answer brought, spoken or still queued, in order.</summary>
    private static (SayType, int)[] LinesAfter(NarratorBattle n, GarvoSayEntity question) =>
        n.Garvo.spokenLines.Select(l => l.entity).SkipWhile(l => l != question).Skip(1).Concat(n.Garvo.garvoSayQueue)
            .Select(l => (l.type, l.groupId)).ToArray();

    /// <summary>
    /// The effect line comes first, then the reply. An answer without an effect, such as one the
    /// player cannot pay for, still gets its reply.
    /// </summary>
    private static (SayType, int)[] Expected(int effectGroup, int replyGroup) => effectGroup == NoEffect
        ? [(SayType.Option, replyGroup)]
        : [(SayType.Effect, effectGroup), (SayType.Option, replyGroup)];

    // question, answer, sun at the answer, sun after it, effect group the answer asks for
    public static TheoryData<int, Answer, int, int, int> Bargains => new()
    {
        { 200, Answer.A, 100, 0, 800 },
        { 200, Answer.A, 99, 99, NoEffect },
        { 200, Answer.B, 500, 500, NoEffect },
        { 400, Answer.A, 50, 0, 600 },
        { 400, Answer.A, 49, 49, NoEffect },
        { 500, Answer.A, 25, 0, 300 },
        { 500, Answer.A, 24, 24, NoEffect },
        { 500, Answer.B, 300, 300, NoEffect },
        { 600, Answer.A, 0, 100, 400 },
        { 600, Answer.B, 0, 0, NoEffect },
        { 700, Answer.A, 10, 110, 500 },
        { 800, Answer.A, 0, 200, NoEffect },
        { 800, Answer.B, 0, 0, NoEffect },
        { 800, Answer.B, 123, 147, NoEffect },
        { 800, Answer.B, -99, -118, NoEffect },
        { 900, Answer.A, 100, -100, NoEffect },
        { 900, Answer.B, 99, 80, NoEffect },
        { 900, Answer.B, -99, -80, NoEffect },
        { 1000, Answer.A, 300, 300, 400 },
        { 1000, Answer.B, 300, 300, 500 },
        { 1100, Answer.A, 300, 300, 1000 },
        { 1100, Answer.B, 300, 300, NoEffect },
        { 1200, Answer.A, 100, 0, 1600 },
        { 1200, Answer.A, 99, 99, NoEffect },
        { 1300, Answer.A, 501, 301, NoEffect },
        { 1300, Answer.B, 501, 1, NoEffect },
        { 1300, Answer.B, 100, -400, NoEffect },
        { 1400, Answer.A, 300, 200, NoEffect },
        { 1400, Answer.B, 300, 300, 1700 },
        { 1500, Answer.A, 300, 100, NoEffect },
        { 1500, Answer.B, 300, 300, 1000 },
        { 1600, Answer.A, 300, 300, 1400 },
        { 1600, Answer.B, 300, 300, 1500 },
        { 1700, Answer.A, 300, 100, NoEffect },
        { 1700, Answer.B, 300, 300, 500 },
        { 1900, Answer.A, 300, 300, NoEffect },
    };

    /// <summary>
    /// Rows in pairs pin the price limits: question 200 takes 100 sun from 100 but nothing from 99.
    /// Other losses go below zero, as 1300 B does from 100 to -400. Answer B of 800 and 900 adds or
    /// removes a fifth, cut towards zero: 123 gains 24 and becomes 147, -99 becomes -118, and 99
    /// loses 19 and becomes 80.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bargains))]
    public void An_answer_trades_sun_and_queues_its_effect_line_before_its_reply(int id, Answer answer, int sunBefore, int sunAfter,
        int effectGroup)
    {
        using var n = new NarratorBattle();
        var question = Ask(n, id);
        // Set after the question is up and just before the answer, so the row's starting amount is
        // exactly what the answer sees.
        n.Battle.Sun.sunValue = sunBefore;

        Give(question, answer);

        Assert.Equal(sunAfter, n.Battle.Sun.sunValue);
        // LinesAfter skips everything spoken up to and including the question, then appends the
        // queue, so the result does not depend on whether a reply has already begun.
        Assert.Equal(Expected(effectGroup, ReplyGroup(question.garvoSayEntity, answer)), LinesAfter(n, question.garvoSayEntity));
    }

    [Fact]
    public void The_coin_toss_wins_or_loses_fifty_sun_and_a_refusal_changes_nothing()
    {
        using var n = new NarratorBattle();
        // No Option lines are passed, so no reply follows a toss and the narrator falls silent
        // soon after the answer.
        n.OnlyOwnLines(SayType.Option);
        var line = n.Garvo.GetGarvoSay(100, SayType.Select, false);
        var changes = new List<int>();
        int Toss(Answer answer)
        {
            n.Garvo.TalkPush(line);
            // The sun carries over from toss to toss, so each change is measured from the amount
            // just before the answer.
            var before = n.Battle.Sun.sunValue;
            Give(n.Garvo.currentGarvoSayFunction, answer);
            var change = n.Battle.Sun.sunValue - before;
            // The next toss pushes the same line again and reads the current behaviour, so the
            // previous question must have ended first.
            n.WaitUntil(() => !n.Garvo.isTalking, 1, "the coin toss did not end");
            return change;
        }

        // Both outcomes must turn up in these tosses. If they were equally likely, twenty equal
        // results in a row would come about once in 524,288 runs.
        for (var i = 0; i < 20; i++) changes.Add(Toss(Answer.A));

        Assert.All(changes, c => Assert.Contains(c, new[] { 50, -50 }));
        Assert.Contains(50, changes);
        Assert.Contains(-50, changes);
        Assert.Equal(0, Toss(Answer.B));
    }

    [Fact]
    public void A_question_answered_with_the_pointer_pays_and_asks_for_its_effect()
    {
        using var n = new NarratorBattle().Started();
        // Keeps sun from falling during the wait, so the count at the click is still the 25 set
        // below.
        n.Battle.Sun.fallSunInterval = float.MaxValue;
        var question = Ask(n, 500);
        n.Battle.Sun.sunValue = 25;
        // Gives the dialog time to fade in before its button is read and clicked.
        n.Wait(0.6f);
        Assert.Equal("给你", NarratorBattle.Title(n.Yes));

        n.ClickOn(n.Yes);

        Assert.True(question.selected);
        Assert.Equal(0, n.Battle.Sun.sunValue);
        // The groups are written out here instead of being read from the question, so a changed
        // record shows up as a failure.
        Assert.Equal(Expected(300, 5001), LinesAfter(n, question.garvoSayEntity));
    }

    // mower rows at the answer (a flag and its object), rows whose mower is flagged but whose object is gone,
    // the row sold (-1: none)
    public static TheoryData<int[], int[], int> MowerSales => new()
    {
        { [0, 1, 2, 3, 4], [], 0 },
        { [2, 4], [], 2 },
        { [], [], -1 },
        { [3], [1], -1 },
    };

    /// <summary>
    /// In the last row, row 1 is flagged without an object and row 3 has a complete mower. The sale
    /// settles on row 1, the first flagged row, finds nothing to sell there and does not go on to
    /// row 3, so the sun stays at 100.
    /// </summary>
    [Theory]
    [MemberData(nameof(MowerSales))]
    public void Selling_a_mower_sells_the_first_row_that_has_one(int[] mowers, int[] objectGone, int sold)
    {
        using var n = new NarratorBattle();
        var grass = n.Battle.Grass.grassEntity;
        static GameObject Mower(int row) => GameObject.Find("Grass/Row_" + row + "/LawnMower");
        for (var row = 0; row < 5; row++)
        {
            // A row listed in objectGone keeps its flag and loses only its object; a row in
            // neither list loses both.
            if (!mowers.Contains(row) && !objectGone.Contains(row)) grass.LoseLawnMower(row);
            if (!mowers.Contains(row)) Component.Destroy(Mower(row));
        }
        // Gives the destroyed mowers a frame to leave the scene before the question looks for
        // them.
        n.Battle.Headless.Step();
        var question = Ask(n, 300);
        n.Battle.Sun.sunValue = 100;

        question.SelectYes();
        n.Battle.Headless.Step();

        // A sale brings 50 sun, and -1 stands for no sale.
        Assert.Equal(sold < 0 ? 100 : 150, n.Battle.Sun.sunValue);
        var left = mowers.Where(r => r != sold).ToArray();
        // Flags and objects are compared separately: a sale must clear both for the sold row,
        // while rows in objectGone still carry their flag.
        Assert.Equal(left.Concat(objectGone).Order(), Enumerable.Range(0, 5).Where(grass.HasLawnMower));
        Assert.Equal(left, Enumerable.Range(0, 5).Where(r => Mower(r) != null));
    }

    public enum Setting { NoMower, OneMower, Sun500, Sun501 }

    [Theory]
    [InlineData(300, Setting.NoMower, false)]
    [InlineData(300, Setting.OneMower, true)]
    [InlineData(1300, Setting.Sun500, false)]
    [InlineData(1300, Setting.Sun501, true)]
    public void A_question_whose_condition_fails_is_not_chosen_at_random(int id, Setting setting, bool asked)
    {
        using var n = new NarratorBattle();
        n.Battle.Game.popularity = 2;
        var line = n.Garvo.GetGarvoSay(id, SayType.Select, false);
        // With this line as the only Select candidate, the random draw can give just the line or
        // null, which makes the result predictable.
        n.OnlyOwnLines(SayType.Select, line);
        var grass = n.Battle.Grass.grassEntity;
        switch (setting)
        {
            case Setting.NoMower:
                for (var row = 0; row < 5; row++) grass.LoseLawnMower(row);
                break;
            case Setting.OneMower:
                // Stops one row short, so row 4 keeps the only mower.
                for (var row = 0; row < 4; row++) grass.LoseLawnMower(row);
                break;
            case Setting.Sun500:
                n.Battle.Sun.sunValue = 500;
                break;
            // Together with the 500 case this fixes the limit: question 1300 needs more than 500
            // sun, not 500 exactly.
            case Setting.Sun501:
                n.Battle.Sun.sunValue = 501;
                break;
        }

        Assert.Equal(asked ? line : null, n.Garvo.GetRandomGarvoSay(SayType.Select));
    }

    /// <summary>A started battle whose card tray has slid in and stands still.</summary>
    private static NarratorBattle TrayInPlace()
    {
        // The caller owns the returned battle and must dispose it.
        var n = new NarratorBattle().Started();
        var slide = FGUIConstant.cardSlotBoxComponent.GetTransition("t0");
        // The button's screen position changes while the tray slides, so the shovel tests may
        // begin only once it is at rest.
        n.WaitUntil(() => !slide.Playing, 3, "the tray did not slide in");
        return n;
    }

    /// <summary>The screen rectangle of the tray's shovel button holds the point the narrator stands beside.</summary>
    private static void AssertBesideTheShovelButton(NarratorBattle n)
    {
        var button = GarvoSayActions.TrayButton(GarvoSayActions.ShovelButton);
        var body = n.Garvo.garvoObj.Transform.Position;
        // Undoes the offset at which the narrator hovers: a body at (2, 4) gives the point (1.5,
        // 4.5), which is then turned into screen coordinates to match the button's corners.
        var stand = n.Battle.Host.MainCamera.WorldToScreenPoint(body - new Vector3(0.5f, -0.5f, 0));
        var topLeft = button.LocalToGlobal(Vector2.Zero);
        var bottomRight = button.LocalToGlobal(button.Size);
        Assert.InRange(stand.X, topLeft.X, bottomRight.X);
        Assert.InRange(stand.Y, topLeft.Y, bottomRight.Y);
    }

    [Fact]
    public void Borrowing_the_shovel_the_player_holds_flies_to_its_button_says_so_and_gives_up()
    {
        using var n = TrayInPlace();
        // The player takes the shovel first, which is what leaves the narrator nothing to borrow.
        n.Battle.PressShovel();
        var question = Ask(n, 1800);
        var garvoHand = GarvoHandManager.Instance;

        question.SelectYes();
        var answeredAt = Time.TimeSinceStart;
        n.Wait(0.6f);
        AssertBesideTheShovelButton(n);
        n.WaitUntil(() => n.Garvo.garvoSayQueue.Any(l => l.type == SayType.Fixed), 0.4f, "the narrator did not say it waits");
        // The wait above allows up to a second after the answer; this narrows the moment to
        // between 0.8 and 0.85 seconds.
        Assert.InRange(Time.TimeSinceStart - answeredAt, 0.8f, 0.85f);
        n.WaitUntil(() => n.Garvo.currentGarvoSayEntity != question.garvoSayEntity, 1.1f, "the question did not hand over");

        Assert.True(garvoHand.IsEmpty());
        // The player's hand must still hold the shovel: giving up takes nothing away from it.
        Assert.Equal(HandItemType.Shovel, n.Battle.Hand.handItemEntity.type);
        Assert.Equal(new[] { (SayType.Option, 18001), (SayType.Fixed, 100) }, LinesAfter(n, question.garvoSayEntity));
    }

    /// <summary>What the narrator does after the answer, frame by frame, until the question's object goes.</summary>
    private sealed record Digging(List<(float At, Vector3 Where)> Clicks, List<float> Moves, GameObject Shovel);

    private static Digging Watch(NarratorBattle n, GarvoSayFunction question, float answeredAt)
    {
        var garvoHand = GarvoHandManager.Instance;
        var clicks = new List<(float At, Vector3 Where)>();
        var moves = new List<float>();
        var moving = false;
        GameObject shovel = null;
        // The question converts to false once its object is destroyed, which ends the loop. The
        // six-second limit keeps a line that never ends from hanging the test; the check after the
        // loop then fails.
        while (question && Time.TimeSinceStart - answeredAt < 6)
        {
            n.Battle.Headless.Step();
            // Records only the frame on which a movement starts, so a flight lasting many frames
            // counts once.
            if (n.Garvo.isMoving && !moving) moves.Add(Time.TimeSinceStart - answeredAt);
            moving = n.Garvo.isMoving;
            // Frames without a click add nothing, so the shovel stays null if the narrator never
            // clicks.
            if (!garvoHand.isLeftClick) continue;
            Assert.Equal(HandItemType.Shovel, garvoHand.handItemEntity.type);
            shovel = garvoHand.handItemEntity.item;
            clicks.Add((Time.TimeSinceStart - answeredAt, n.Garvo.garvoObj.Transform.Position));
        }
        Assert.False(question, "the line did not end after the digging");
        return new Digging(clicks, moves, shovel);
    }

    [Fact]
    public void Borrowing_the_shovel_with_no_plant_to_dig_hops_ten_times_clicking_and_puts_it_back()
    {
        using var n = TrayInPlace();
        var question = Ask(n, 1800);

        // Answers no, while the full-lawn test answers yes; both lead to the digging.
        question.SelectNo();
        var digging = Watch(n, question, Time.TimeSinceStart);

        // the flight to the shovel button, then a hop before each click
        var clicks = digging.Clicks;
        Assert.Equal(10, clicks.Count);
        // One flight and ten hops, so the hop that leads to click i is move i + 1.
        Assert.Equal(11, digging.Moves.Count);
        Assert.InRange(digging.Moves[0], 0, 0.02f);
        Assert.InRange(clicks[0].At, 1.0f, 1.05f);
        for (var i = 0; i < clicks.Count; i++)
        {
            Assert.InRange(clicks[i].At - digging.Moves[i + 1], 0.18f, 0.22f);
            // With the first click at about 1.0 seconds and 0.3 between clicks, the tenth falls
            // near 3.7, well inside the limit in Watch.
            if (i > 0) Assert.InRange(clicks[i].At - clicks[i - 1].At, 0.28f, 0.32f);
            if (i > 0) Assert.True(Vector3.Distance(clicks[i].Where, clicks[i - 1].Where) > 2, "a hop was too short");
        }
        Assert.True(GarvoHandManager.Instance.IsEmpty());
        Assert.True(digging.Shovel.IsDestroyed);
        Assert.False(n.Battle.Tray.shovel.Selected);
    }

    [Fact]
    public void Borrowing_the_shovel_over_a_full_lawn_digs_up_one_plant_and_stops()
    {
        using var n = TrayInPlace();
        n.Battle.Sun.sunValue = 100_000;
        var card = n.Battle.Card(Wall);
        for (var row = 0; row < 5; row++)
            for (var column = 0; column < 9; column++)
            {
                // One card plants all 45 cells, so its cooldown is cleared before each planting.
                card.ReduceCoolDown(9999);
                n.Battle.Plant(Wall, row, column);
            }
        // Turns a running index into a cell: 13 is row 1, column 4.
        int Plants() => Enumerable.Range(0, 45).Count(i => n.Battle.Grass.GetPlantByIndex(i / 9, i % 9) != null);
        var question = Ask(n, 1800);

        question.SelectYes();
        var answeredAt = Time.TimeSinceStart;
        var digging = Watch(n, question, answeredAt);

        Assert.Equal(44, Plants());
        // An empty lawn takes ten clicks, so fewer than ten shows that the digging stopped at the
        // plant it hit.
        Assert.InRange(digging.Clicks.Count, 1, 9);
        Assert.InRange(Time.TimeSinceStart - answeredAt - digging.Clicks[^1].At, 0.1f, 1.2f);
        Assert.True(GarvoHandManager.Instance.IsEmpty());
        Assert.True(digging.Shovel.IsDestroyed);
    }
}

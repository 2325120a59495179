/*
 * Speaks effect lines, and the fixed lines that take a tray tool, in a headless battle and checks
 * what they change in sun, cards, bans and buttons, and when that is put back. A test pushes a
 * line with TalkPush, often through Speak, waits in game time and compares the live state with a
 * snapshot or with the cards' defaults. Cards, bans and tray are reached through singletons, so
 * each test builds its own NarratorBattle and disposes of it. Lines pushed while another is being
 * spoken wait their turn, which the ban, cut-short and overlap tests rely on.
 */
using CardSlot;
using Engine.UI;
using FGUI;
using Garvo.Entity.Say;
using Garvo.Enum;
using Garvo.Manager;
using static Game.Tests.Narrator.NarratorBattle;

namespace Game.Tests.Narrator;

public class EffectLineTests
{
    /// <summary>Seconds from a line's first frame to its undo, and a little either side of it.</summary>
    private const float Undo = 30f;
    /// <summary>
    /// Waiting Undo - Margin and then 2 * Margin checks a change at about 29.9 s, when it must
    /// still hold, and at 30.1 s, when it must be gone.
    /// </summary>
    private const float Margin = 0.1f;
    private const float SilentTalk = GarvoSayFunctionDefault.SilentSayDuration;

    private static GarvoSayFunctionDefault Current(NarratorBattle n) => (GarvoSayFunctionDefault)n.Garvo.currentGarvoSayFunction;

    /// <summary>Starts an effect line made up for the test and runs its first frame.</summary>
    private static GarvoSayFunctionDefault Speak(NarratorBattle n, int id, SayType type = SayType.Effect)
    {
        // The line must become current at once, so the narrator has to be silent when this is
        // called; behind another line it would only queue and the id check would fail. The step
        // then runs the frame in which card changes are made.
        n.Garvo.TalkPush(Line(id, type));
        var behaviour = Current(n);
        Assert.Equal(id, behaviour.garvoSayEntity.id);
        n.Battle.Headless.Step();
        return behaviour;
    }

    /// <summary>
    /// The manager's own list, not a snapshot: tests add, remove and clear cards through it to
    /// change what the lines find.
    /// </summary>
    private static List<CardEntity> Cards => CardSlotManager.Instance.cardList;

    /// <summary>The cost the tray shows on the card.</summary>
    private static string ShownCost(CardEntity card)
    {
        // Finds the button by the card's index, so the tray must show its buttons in the order of
        // the card list.
        var list = (UiList)FGUIConstant.cardSlotBoxComponent.GetChild("n5");
        return ((UiComponent)list.GetChildAt(Cards.IndexOf(card))).GetChild<UiText>("n7").Text;
    }

    /// <summary>
    /// Bundles the values into a tuple, which compares by value, so one assertion covers cost,
    /// cooldown, time left and whether the card is cooling.
    /// </summary>
    private static (int Sun, float CoolDown, float Left, bool Cooling) State(CardEntity card) =>
        (card.sun, card.coolDown, card.currentCoolDown, card.isCoolDown);

    private static (int Sun, float CoolDown)[] Costs() => Cards.Select(c => (c.sun, c.coolDown)).ToArray();

    /// <summary>
    /// ToArray fixes the values at the time of the call, so a later change to a card does not slip
    /// into the snapshot it is compared with.
    /// </summary>
    private static (int Sun, float CoolDown)[] OthersThan(CardEntity card) =>
        Cards.Where(c => c != card).Select(c => (c.sun, c.coolDown)).ToArray();

    // ---- sun ----

    [Theory]
    [InlineData(100, 50)]
    [InlineData(200, -20)]
    public void A_sun_line_changes_the_sun_when_its_talk_ends(int id, int change)
    {
        using var n = new NarratorBattle();
        n.Battle.Sun.sunValue = 1000;

        var line = Speak(n, id);
        // Stops a tenth of a second before the talk ends, to show that the sun is not touched
        // while the narrator still speaks.
        n.Wait(SilentTalk - 0.1f);
        Assert.True(line.isTalk);
        Assert.Equal(1000, n.Battle.Sun.sunValue);
        n.WaitUntil(() => !line.isTalk, 0.2f, "the talk did not end");
        Assert.Equal(1000 + change, n.Battle.Sun.sunValue);
        n.WaitUntil(() => !n.Garvo.isTalking, 3, "the narrator did not fall silent");
        // Checked once more after the remaining phases, so a change made a second time would show.
        Assert.Equal(1000 + change, n.Battle.Sun.sunValue);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(500, false)]
    [InlineData(501, true)]
    public void The_sun_toll_is_only_chosen_from_a_player_with_more_than_500(int sun, bool allowed)
    {
        using var n = new NarratorBattle();
        // 500 is still refused and 501 is the first sum allowed, so the limit itself does not
        // count as enough.
        n.Battle.Sun.sunValue = sun;

        Assert.Equal(allowed, n.Garvo.GarvoSayCheckCondition(Line(200, SayType.Effect)));
        Assert.True(n.Garvo.GarvoSayCheckCondition(Line(100, SayType.Effect)));
    }

    // ---- one card's cost and cooldown for 30 s ----

    public static TheoryData<int, int, int, float> OneCardLines => new()
    {
        // line, card, cost, cooldown while it lasts (0: kept)
        { 600, 1001, 25, 0 },
        { 601, 1002, 50, 0 },
        { 602, 1004, 25, 8 },
        { 603, 1006, 500, 0 },
        { 604, 1007, 300, 8 },
        { 700, 1008, 100, 8 },
    };

    [Theory]
    [MemberData(nameof(OneCardLines))]
    public void A_card_line_changes_its_card_on_the_first_frame_and_puts_it_back_after_30_seconds(int id, int cardId, int cost, float coolDown)
    {
        using var n = new NarratorBattle();
        var card = n.Battle.Card(cardId);
        // Gives the card a running cooldown, so that a line which ends it can be told from one
        // which leaves it alone.
        card.StartCoolDown();
        var before = State(card);
        Assert.True(before.Cooling);
        var others = OthersThan(card);

        n.Garvo.TalkPush(Line(id, SayType.Effect));
        // Pushing the line alone changes nothing; the cost moves only with the first frame stepped
        // after it.
        Assert.Equal(before.Sun, card.sun);
        n.Battle.Headless.Step();

        Assert.Equal(cost, card.sun);
        Assert.Equal(cost.ToString(), ShownCost(card));
        if (coolDown > 0) Assert.Equal((cost, coolDown, 0f, false), State(card));
        else Assert.Equal((before.CoolDown, true), (card.coolDown, card.isCoolDown));
        n.Wait(Undo - Margin);
        Assert.Equal(cost, card.sun);
        if (coolDown > 0) Assert.Equal(coolDown, card.coolDown);

        n.Wait(2 * Margin);
        Assert.Equal(card.defaultSun, card.sun);
        Assert.Equal(card.defaultSun.ToString(), ShownCost(card));
        Assert.Equal(card.defaultCoolDown, card.coolDown);
        // The other cards must have come through the whole 30 seconds with their cost and cooldown
        // as they were.
        Assert.Equal(others, OthersThan(card));
    }

    [Theory]
    [InlineData(100)]
    [InlineData(80)]
    [InlineData(150)]
    public void The_cheap_second_card_always_goes_back_to_100(int ownCost)
    {
        using var n = new NarratorBattle();
        var card = n.Battle.Card(1002);
        // Sets both the current and the default cost, so the 100 expected at the end cannot come
        // from either. With 80 the cost goes from 80 to 50 to 100, while defaultSun stays 80.
        card.defaultSun = card.sun = ownCost;

        Speak(n, 601);
        Assert.Equal(50, card.sun);
        n.Wait(Undo + Margin);

        Assert.Equal(100, card.sun);
        Assert.Equal(ownCost, card.defaultSun);
    }

    [Fact]
    public void A_card_line_changes_the_last_card_with_its_id_and_nothing_without_one()
    {
        using var n = new NarratorBattle();
        var twin = new CardEntity(cfg.ZarloUtils.Tables.Card.Get(1001));
        // The twin has the id of a card already in the tray and comes last. The line must
        // therefore make the twin cost 25 and leave the first card at its default.
        Cards.Add(twin);
        var first = n.Battle.Card(1001);

        Speak(n, 600);
        Assert.Equal((first.defaultSun, 25), (first.sun, twin.sun));
        n.Wait(Undo + Margin);
        Assert.Equal(twin.defaultSun, twin.sun);

        Cards.RemoveAll(c => c.id == 1001);
        // Taken after both cards with the id are gone; the line must then end by itself and leave
        // these costs alone.
        var costs = Costs();
        Speak(n, 600);
        n.WaitUntil(() => !n.Garvo.isTalking, 10, "a line without its card did not end");
        Assert.Equal(costs, Costs());
    }

    // ---- every card's cooldown for 30 s ----

    [Theory]
    [InlineData(800)]
    [InlineData(1200)]
    public void A_cooldown_line_changes_every_card_and_puts_each_back_after_30_seconds(int id)
    {
        using var n = new NarratorBattle();
        foreach (var card in Cards) card.StartCoolDown();

        Speak(n, id);
        foreach (var card in Cards)
        {
            if (id == 800) Assert.Equal((0f, 0f, false), (card.coolDown, card.currentCoolDown, card.isCoolDown));
            else Assert.Equal((2 * card.defaultCoolDown, true), (card.coolDown, card.isCoolDown));
        }
        n.Wait(Undo - Margin);
        Assert.All(Cards, c => Assert.Equal(id == 800 ? 0 : 2 * c.defaultCoolDown, c.coolDown));

        n.Wait(2 * Margin);
        Assert.All(Cards, c => Assert.Equal(c.defaultCoolDown, c.coolDown));
    }

    [Fact]
    public void A_card_that_began_a_doubled_cooldown_waits_no_longer_than_its_own_once_it_is_undone()
    {
        using var n = new NarratorBattle();
        var card = n.Battle.Card(1004);
        Speak(n, 1200);
        n.Wait(1);
        // Started about a second into the line, so the time left is counted from the doubled
        // length.
        card.StartCoolDown();
        Assert.Equal(2 * card.defaultCoolDown, card.currentCoolDown);

        // With the second already waited, this ends about one second after the undo. The time left
        // must then fit the card's own cooldown, yet the card must still be cooling: the undo
        // shortens the wait and does not cancel it.
        n.Wait(Undo);

        Assert.Equal(card.defaultCoolDown, card.coolDown);
        Assert.InRange(card.currentCoolDown, 0, card.coolDown);
        Assert.True(card.isCoolDown);
    }

    // ---- a card drawn from the tray ----

    [Theory]
    [InlineData(1100, 0, 100, 0)]
    [InlineData(1100, 75, 150, 75)]
    [InlineData(1600, 75, 68, 68)]
    [InlineData(1600, 5, 5, 5)]
    [InlineData(1600, 0, -10, -10)]
    [InlineData(1700, 75, 82, 82)]
    [InlineData(1700, 0, 10, 10)]
    public void A_drawn_card_line_changes_one_card(int id, int ownCost, int cost, int costAfter30s)
    {
        using var n = new NarratorBattle();
        foreach (var c in Cards) c.defaultSun = c.sun = ownCost;
        Speak(n, id);
        var drawn = Cards.Where(c => c.sun != ownCost || c.defaultSun != ownCost).ToArray();
        if (cost == ownCost) Assert.Empty(drawn);
        else
        {
            var card = Assert.Single(drawn);
            Assert.Equal(cost, card.sun);
            Assert.Equal(cost.ToString(), ShownCost(card));
            Assert.Equal(id == 1100 ? ownCost : cost, card.defaultSun);
        }
        n.Wait(Undo + Margin);

        Assert.All(Cards.Except(drawn), c => Assert.Equal((ownCost, ownCost), (c.sun, c.defaultSun)));
        foreach (var card in drawn) Assert.Equal((costAfter30s, id == 1100 ? ownCost : costAfter30s), (card.sun, card.defaultSun));
    }

    [Fact]
    public void The_drawn_card_lines_do_nothing_with_an_empty_tray()
    {
        using var n = new NarratorBattle();
        Cards.Clear();
        foreach (var id in new[] { 1100, 1600, 1700, 800, 1200 })
        {
            Speak(n, id);
            // Each line has to end before the next one, because Speak expects its line to become
            // current at once.
            n.WaitUntil(() => !n.Garvo.isTalking, 10, "line " + id + " did not end");
        }
        Assert.Empty(Cards);
    }

    // ---- bans ----

    private static UiComponent CardButton(CardEntity card) =>
        (UiComponent)((UiList)FGUIConstant.cardSlotBoxComponent.GetChild("n5")).GetChildAt(Cards.IndexOf(card));

    /// <summary>Takes the card from the tray with the player's pointer and carries it over the cell.</summary>
    private static void CarryOver(NarratorBattle n, int cardId, int row, int column)
    {
        // Takes off far more than the card has left to wait, so a cooldown cannot stop the click
        // from picking it up.
        n.Battle.Card(cardId).ReduceCoolDown(9999);
        n.ClickOn(CardButton(n.Battle.Card(cardId)));
        n.Battle.SlideToCell(row, column);
    }

    private static bool PlantedOn(NarratorBattle n, int row, int column)
    {
        n.Battle.Click();
        // Gives the click a few frames to take effect before the cell is looked up; a null there
        // means that nothing was planted.
        n.Wait(0.2f);
        return n.Battle.Grass.GetPlantByIndex(row, column) != null;
    }

    [Fact]
    public void Two_planting_bans_5_seconds_apart_allow_planting_10_seconds_after_the_first()
    {
        using var n = new NarratorBattle().Started();
        n.Battle.Sun.sunValue = 5000;
        var buffs = GarvoBuffManager.Instance;
        float Since(float t) => Engine.Core.Time.TimeSinceStart - t;

        n.Garvo.TalkPush(Line(1300, SayType.Effect));
        // A two-second talk and its 3 s after phase: the second line starts 5 s after the first.
        Current(n).sayDuration = 2;
        n.Garvo.TalkPush(Line(1300, SayType.Effect));
        n.Battle.Headless.Step();
        // Taken after the first line's opening frame, the moment from which the 5 and 10 seconds
        // are counted.
        var start = Engine.Core.Time.TimeSinceStart;
        Assert.True(buffs.banPlace);
        var first = Current(n);
        n.WaitUntil(() => Current(n) != first, 5 + Margin, "the second ban did not start");
        Assert.InRange(Since(start), 5 - Margin, 5 + Margin);

        CarryOver(n, 1001, 2, 2);
        // Waits only for what is left until 9.5 s after the start, since carrying the card has
        // used up time as well. The same sum is done for 10.1 s below, after the refused attempt
        // has taken another 0.2 s.
        n.Wait(9.5f - Since(start));
        Assert.False(PlantedOn(n, 2, 2));
        CarryOver(n, 1001, 2, 2);
        n.Wait(10f + Margin - Since(start));
        Assert.False(buffs.banPlace);
        Assert.True(PlantedOn(n, 2, 2));
    }

    /// <summary>
    /// Pairs the effect line and the fixed line for each tool, as both must hide the same button
    /// and set the same ban.
    /// </summary>
    public static TheoryData<SayType, int, string> ToolLines => new()
    {
        { SayType.Effect, 1400, GarvoSayActions.ShovelButton },
        { SayType.Effect, 1500, GarvoSayActions.LevelUpButton },
        { SayType.Fixed, 200, GarvoSayActions.ShovelButton },
        { SayType.Fixed, 300, GarvoSayActions.LevelUpButton },
    };

    /// <summary>
    /// Any name other than the shovel's is taken to be the level-up button, here and in Banned.
    /// </summary>
    private static bool Held(string button) => button == GarvoSayActions.ShovelButton
        ? CardSlotManager.Instance.shovel.Selected
        : CardSlotManager.Instance.levelUpButton.Selected;

    private static bool Banned(string button) => button == GarvoSayActions.ShovelButton
        ? GarvoBuffManager.Instance.banShovel
        : GarvoBuffManager.Instance.banLevelUp;

    private static System.Numerics.Vector2 Narrator(NarratorBattle n)
    {
        var p = n.Garvo.garvoObj.Transform.Position;
        return new System.Numerics.Vector2(p.X, p.Y);
    }

    [Theory]
    [MemberData(nameof(ToolLines))]
    public void A_tool_line_hides_the_tools_button_and_refuses_the_tool_for_30_seconds(SayType type, int id, string name)
    {
        using var n = new NarratorBattle().Started();
        var button = GarvoSayActions.TrayButton(name);
        // The fixed lines talk for 1.5 s here instead of the silent default, which moves the
        // moment the button is hidden.
        var talk = type == SayType.Fixed ? 1.5f : SilentTalk;

        var line = Speak(n, id, type);
        // The button goes only after the talk and the narrator's flight to it, so just before that
        // it must still be visible.
        n.Wait(talk + GarvoSayActions.FlyWait - Margin);
        Assert.True(button.Visible);
        n.WaitUntil(() => !button.Visible, 2 * Margin, "the button was not hidden");
        // The 30 seconds are counted from the hiding, not from the start of the line.
        var hiddenAt = Engine.Core.Time.TimeSinceStart;
        Assert.True(Banned(name));
        Assert.True(System.Numerics.Vector2.Distance(GarvoSayActions.WorldOf(button) + GarvoSayActions.ButtonOffset, Narrator(n)) < 0.01f,
            "the narrator did not fly beside the button");
        n.WaitUntil(() => !line.isAfter, 1, "the after phase did not end soon");

        // Clicks where the hidden button was: neither the tool's selection nor the hand may
        // change.
        n.ClickOn(button);
        n.Wait(0.2f);
        Assert.False(Held(name));
        Assert.True(n.Battle.Hand.IsEmpty());

        // Takes off the time already spent on the after phase and the click, so the wait ends a
        // tenth of a second before the button is due back.
        n.Wait(BlockTrayToolLine.BlockSeconds - Margin - (Engine.Core.Time.TimeSinceStart - hiddenAt));
        Assert.False(button.Visible);
        n.WaitUntil(() => button.Visible, 2 * Margin, "the button was not shown again");
        Assert.False(Banned(name));
        n.ClickOn(button);
        Assert.True(Held(name));
    }

    [Theory]
    [MemberData(nameof(ToolLines))]
    public void A_tray_rebuilt_for_another_layout_keeps_a_banned_tools_button_hidden(SayType type, int id, string name)
    {
        using var n = new NarratorBattle().Started();
        // The style is static and would carry over into later tests, so it is remembered here and
        // put back in the finally block even when an assertion fails.
        var kept = FGUI.GameConstant.cardSlotBoxStyle;
        try
        {
            Speak(n, id, type);
            n.WaitUntil(() => !GarvoSayActions.TrayButton(name).Visible, 10, "the button was not hidden");
            var hiddenAt = Engine.Core.Time.TimeSinceStart;

            // Steps to the next of three styles and wraps round: 0 gives 1, and 2 gives 0, so the
            // layout always differs from the current one.
            FGUI.FGUIManager.Instance.SwitchCardSlotBoxStyle((kept + 1) % 3);
            n.Wait(0.1f);
            // The button is fetched again because the switch builds a new tray; the one hidden
            // before belongs to the old tray.
            var rebuilt = GarvoSayActions.TrayButton(name);
            Assert.False(rebuilt.Visible);
            Assert.True(Banned(name));

            // Still counted from the first hiding, so rebuilding the tray must neither shorten the
            // ban nor start it afresh.
            n.Wait(BlockTrayToolLine.BlockSeconds - Margin - (Engine.Core.Time.TimeSinceStart - hiddenAt));
            Assert.False(rebuilt.Visible);
            n.WaitUntil(() => rebuilt.Visible, 2 * Margin, "the rebuilt tray's button was not shown again");
            Assert.False(Banned(name));
        }
        finally
        {
            FGUI.GameConstant.cardSlotBoxStyle = kept;
        }
    }

    [Fact]
    public void A_player_holding_the_shovel_keeps_it_and_the_narrator_says_so()
    {
        using var n = new NarratorBattle().Started();
        var button = GarvoSayActions.TrayButton(GarvoSayActions.ShovelButton);
        // The tray's buttons move while it slides in, so the click waits until the transition has
        // stopped.
        n.WaitUntil(() => !FGUIConstant.cardSlotBoxComponent.GetTransition("t0").Playing, 2, "the tray did not slide in");
        n.ClickOn(button);
        Assert.True(Held(GarvoSayActions.ShovelButton));

        Speak(n, 1400);
        // Instead of taking the tool, the narrator goes on to a Fixed line of group 100.
        n.WaitUntil(() => n.Garvo.currentGarvoSayEntity is { type: SayType.Fixed, groupId: 100 }, SilentTalk + 2, "the narrator did not say it wants the shovel");

        Assert.True(button.Visible);
        Assert.False(Banned(GarvoSayActions.ShovelButton));
        Assert.True(Held(GarvoSayActions.ShovelButton));
        // Waits the full length of a ban, so a hiding or ban that came late would still be
        // noticed.
        n.Wait(BlockTrayToolLine.BlockSeconds);
        Assert.True(button.Visible);
        Assert.False(Banned(GarvoSayActions.ShovelButton));
    }

    // ---- cut short ----

    public static TheoryData<string> Departures => new(BattleDepartures.Keys);

    /// <summary>
    /// The ways a battle can be cut short, keyed by name. The theory passes just the name, so its
    /// test data stay plain strings and the action is looked up inside the test.
    /// </summary>
    private static readonly Dictionary<string, Action<NarratorBattle>> BattleDepartures = new()
    {
        ["game over"] = n =>
        {
            var home = Engine.Core.GameObject.Find("HomeLine").GetComponent<Grass.Controller.PlantHomeLineController>();
            // Created away from the lawn and given its row and its place in the lawn's list before
            // it is moved onto the home line, so the single step that follows finds a registered
            // zombie there and ends the game.
            var zombie = Game.Tests.Lawn.TestZombie.InScene(n.Battle.Host.Scene, new System.Numerics.Vector3(30, 30, 0));
            zombie.rowIndex = 2;
            n.Battle.Grass.AddZombie(zombie.GameObject);
            zombie.Transform.Position = home.Transform.Position;
            n.Battle.Headless.Step();
            Assert.True(home.gameOverFlag);
        },
        ["trophy picked up"] = n =>
        {
            Engine.Core.Component.Instantiate(n.Battle.Game.trophyPrefab, Game.Scenes.Level1Scene.Cell(2, 4))
                .GetComponent<FGUI.Controller.TrophyController>().PickUp();
            n.Battle.Headless.Step();
        },
        ["another scene"] = n =>
        {
            // The interface is torn down before the scene is loaded again, so the old tray does
            // not live on in the new scene.
            FGUIManager.Instance.DestroyAllComponent();
            Engine.Core.SceneManager.LoadScene(Game.Scenes.Level1Scene.Name);
            n.Battle.Headless.Step();
        },
    };

    [Theory]
    [MemberData(nameof(Departures))]
    public void Changes_still_running_are_undone_when_the_battle_ends_or_the_scene_changes(string departure)
    {
        using var n = new NarratorBattle().Started();
        var cheap = n.Battle.Card(1001);
        // Keeps hold of this battle's cards, since the manager's list may hold others once the
        // scene has changed.
        var cards = Cards.ToArray();
        var buffs = GarvoBuffManager.Instance;
        var shovel = GarvoSayActions.TrayButton(GarvoSayActions.ShovelButton);
        n.Garvo.TalkPush(Line(600, SayType.Effect));
        n.Garvo.TalkPush(Line(1200, SayType.Effect));
        n.Garvo.TalkPush(Line(1300, SayType.Effect));
        n.Garvo.TalkPush(Line(1400, SayType.Effect));
        // The four lines play one after another and the shovel's is last. Once its button is gone
        // the earlier ones have started, and the cost and cooldown checks below confirm that their
        // changes still hold.
        n.WaitUntil(() => !shovel.Visible, 40, "the shovel was not taken");
        Assert.Equal(25, cheap.sun);
        Assert.Equal(2 * cheap.defaultCoolDown, cheap.coolDown);
        Assert.True(buffs.banShovel);

        BattleDepartures[departure](n);

        Assert.Equal(cheap.defaultSun, cheap.sun);
        Assert.All(cards, c => Assert.Equal(c.defaultCoolDown, c.coolDown));
        Assert.Equal((false, false), (buffs.banPlace, buffs.banShovel));
        // Another scene has no tray left to show the button in.
        if (departure != "another scene") Assert.True(shovel.Visible);
    }

    // ---- overlapping changes of one card ----

    [Theory]
    [InlineData(600, 600)]
    [InlineData(602, 1200)]
    [InlineData(1200, 602)]
    public void Two_changes_of_one_card_overlap_and_both_end(int firstId, int secondId)
    {
        using var n = new NarratorBattle();
        var card = n.Battle.Card(firstId == 600 ? 1001 : 1004);
        var own = (card.defaultSun, card.defaultCoolDown);

        n.Garvo.TalkPush(Line(firstId, SayType.Effect));
        n.Garvo.TalkPush(Line(secondId, SayType.Effect));
        n.Battle.Headless.Step();
        var start = Engine.Core.Time.TimeSinceStart;
        n.WaitUntil(() => Current(n).garvoSayEntity.id == secondId && Current(n).isTalk, 9, "the second line did not start");
        n.Battle.Headless.Step();
        var second = Current(n);
        Assert.NotEqual(own, (card.sun, card.coolDown));

        // Brings the clock to 30.1 s after the first line's start. For the pair of 600s the first
        // undo already restores the cost, although the second line's time is not up.
        n.Wait(Undo + Margin - (Engine.Core.Time.TimeSinceStart - start));
        if (firstId == 600) Assert.Equal(own.defaultSun, card.sun);
        // A behaviour counts as false once its object is destroyed, so this waits for the second
        // line to be gone, after which both the cost and the cooldown must be the card's own.
        n.WaitUntil(() => !second, Undo, "the second line's object did not go");

        Assert.Equal(own, (card.sun, card.coolDown));
    }
}

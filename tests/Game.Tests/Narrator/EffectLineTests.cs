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
    private const float Margin = 0.1f;
    private const float SilentTalk = GarvoSayFunctionDefault.SilentSayDuration;

    private static GarvoSayFunctionDefault Current(NarratorBattle n) => (GarvoSayFunctionDefault)n.Garvo.currentGarvoSayFunction;

    /// <summary>Starts an effect line made up for the test and runs its first frame.</summary>
    private static GarvoSayFunctionDefault Speak(NarratorBattle n, int id, SayType type = SayType.Effect)
    {
        n.Garvo.TalkPush(Line(id, type));
        var behaviour = Current(n);
        Assert.Equal(id, behaviour.garvoSayEntity.id);
        n.Battle.Headless.Step();
        return behaviour;
    }

    private static List<CardEntity> Cards => CardSlotManager.Instance.cardList;

    /// <summary>The cost the tray shows on the card.</summary>
    private static string ShownCost(CardEntity card)
    {
        var list = (UiList)FGUIConstant.cardSlotBoxComponent.GetChild("n5");
        return ((UiComponent)list.GetChildAt(Cards.IndexOf(card))).GetChild<UiText>("n7").Text;
    }

    private static (int Sun, float CoolDown, float Left, bool Cooling) State(CardEntity card) =>
        (card.sun, card.coolDown, card.currentCoolDown, card.isCoolDown);

    private static (int Sun, float CoolDown)[] Costs() => Cards.Select(c => (c.sun, c.coolDown)).ToArray();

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
        n.Wait(SilentTalk - 0.1f);
        Assert.True(line.isTalk);
        Assert.Equal(1000, n.Battle.Sun.sunValue);
        n.WaitUntil(() => !line.isTalk, 0.2f, "the talk did not end");
        Assert.Equal(1000 + change, n.Battle.Sun.sunValue);
        n.WaitUntil(() => !n.Garvo.isTalking, 3, "the narrator did not fall silent");
        Assert.Equal(1000 + change, n.Battle.Sun.sunValue);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(500, false)]
    [InlineData(501, true)]
    public void The_sun_toll_is_only_chosen_from_a_player_with_more_than_500(int sun, bool allowed)
    {
        using var n = new NarratorBattle();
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
        card.StartCoolDown();
        var before = State(card);
        Assert.True(before.Cooling);
        var others = OthersThan(card);

        n.Garvo.TalkPush(Line(id, SayType.Effect));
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
        Cards.Add(twin);
        var first = n.Battle.Card(1001);

        Speak(n, 600);
        Assert.Equal((50, 25), (first.sun, twin.sun));
        n.Wait(Undo + Margin);
        Assert.Equal(50, twin.sun);

        Cards.RemoveAll(c => c.id == 1001);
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
        var waiting = Cards.Select(c => c.currentCoolDown).ToArray();

        Speak(n, id);
        foreach (var (card, left) in Cards.Zip(waiting))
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
        card.StartCoolDown();
        Assert.Equal(2 * card.defaultCoolDown, card.currentCoolDown);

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
            n.WaitUntil(() => !n.Garvo.isTalking, 10, "line " + id + " did not end");
        }
        Assert.Empty(Cards);
    }
}

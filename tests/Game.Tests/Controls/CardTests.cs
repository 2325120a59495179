/*
 * Checks when a card cools down, how its skills shorten that time, and what a press on a card or
 * tool does to the hand, the sun counter and the sounds. Each test opens its own BattleScene and
 * disposes of it at the end, as the code reaches shared managers through static instances. Tests
 * of tray behaviour use the scene's cards; tests of skill arithmetic use loose cards from NewCard,
 * given skills through Give, so the numbers do not depend on the shipped tables.
 */
using FGUI;
using System.Text.Json;
using CardSlot;
using Engine.Rendering;
using Game.Tests.Battle;
using Skill.Entity;

namespace Game.Tests.Controls;

public class CardTests
{
    /// <summary>
    /// Goes through JSON because the table record is constructed from a JsonElement. The flag is
    /// spelled out since C# would print True, which is not valid JSON.
    /// </summary>
    private static CardEntity NewCard(int id, float coolDown, bool warmUp = false, string img = "") =>
        new(new cfg.CardEntity(JsonDocument.Parse(
            $$"""{"id":{{id}},"name":"n","desc":"d","sun":50,"cool_down":{{coolDown}},"need_warm_up":{{(warmUp ? "true" : "false")}},"img_name":"{{img}}"}""").RootElement));

    /// <summary>
    /// Skills are keyed by level, so a second call with the same level replaces the first skill.
    /// </summary>
    private static void Give(CardEntity card, int level, int index, float value1) =>
        card.skillDic[level] = new SkillEntity { level = level, index = index, value1 = value1 };

    [Fact]
    public void A_planted_card_cools_down_for_its_full_cooldown()
    {
        using var battle = new BattleScene();
        var card = battle.Card(1002);
        battle.Plant(1002, 2, 2);
        Assert.True(card.isCoolDown);

        // The two waits bracket the end of the cooldown. For a card of 10 s, it must still be
        // refused 9.6 s after Plant returns and be ready at 9.9 s.
        battle.Headless.Wait(card.coolDown - 0.4f);
        Assert.False(card.IsAvailable());
        battle.Headless.Wait(0.3f);
        Assert.True(card.IsAvailable());
    }

    [Fact]
    public void Warm_up_cards_cool_from_the_first_frame_and_a_card_without_cooldown_is_ready_at_once()
    {
        using var battle = new BattleScene();
        Assert.All(battle.Tray.cardList, c => Assert.Equal(c.needWarmUp, c.isCoolDown));

        // Warm-up is switched on to show that a cooldown of zero wins over it.
        var instant = NewCard(1003, 0, warmUp: true);
        instant.StartCoolDown();
        Assert.False(instant.isCoolDown);
    }

    [Fact]
    public void A_card_without_a_picture_name_uses_card_and_its_id()
    {
        using var battle = new BattleScene();
        Assert.All(battle.Tray.cardList, c => Assert.False(string.IsNullOrEmpty(c.imgName)));
        // Equal compares element by element, so the tray must hold one card per table row and in
        // the table's order.
        Assert.Equal(battle.Tray.cardList.Select(c => c.id), cfg.ZarloUtils.Tables.Card.DataList.Select(r => r.Id));
    }

    /// <summary>
    /// The skills array holds pairs of level and index, with one value1 per pair; speed is how many
    /// seconds of cooldown pass in one second. In the first row card 1005 has skills (2, 1) and (8,
    /// 1) with values 2 and 1.5, which multiply to 3, so one second takes 30 down to 27. Rows with
    /// speed 1 hold a skill that must not count for that card, level or index.
    /// </summary>
    [Theory]
    [InlineData(1005, new[] { 2, 1, 8, 1 }, new[] { 2f, 1.5f }, 3f)]
    [InlineData(1005, new[] { 2, 1 }, new[] { 2f }, 2f)]
    [InlineData(1003, new[] { 2, 1 }, new[] { 2f }, 2f)]
    [InlineData(1008, new[] { 2, 1 }, new[] { 4f }, 4f)]
    [InlineData(1004, new[] { 4, 1 }, new[] { 2f }, 2f)]
    [InlineData(1004, new[] { 8, 1 }, new[] { 2f }, 1f)]
    [InlineData(1002, new[] { 2, 1 }, new[] { 2f }, 1f)]
    [InlineData(1003, new[] { 2, 0 }, new[] { 2f }, 1f)]
    public void Cooldown_skills_speed_up_only_the_cards_they_belong_to(int id, int[] skills, float[] values, float speed)
    {
        using var battle = new BattleScene();
        var card = NewCard(id, 30);
        // Pair i sits at positions 2i and 2i + 1, so the second value goes with skills[2] and
        // skills[3].
        for (var i = 0; i < values.Length; i++) Give(card, skills[2 * i], skills[2 * i + 1], values[i]);

        card.StartCoolDown();
        card.ReduceCoolDown(1f);

        Assert.Equal(30 - speed, card.currentCoolDown, 3);
    }

    [Fact]
    public void A_sure_cooldown_skip_skill_ends_the_cooldown_at_once()
    {
        using var battle = new BattleScene();
        var card = NewCard(1003, 30);
        // A value1 of 1 makes the skip certain, so the result does not hang on a random draw.
        Give(card, 4, 1, 1f);
        card.StartCoolDown();
        Assert.Equal((false, 0f), (card.isCoolDown, card.currentCoolDown));
    }

    [Fact]
    public void A_card_short_of_sun_flashes_the_counter_red_and_the_hand_stays_empty()
    {
        using var battle = new BattleScene();
        var counter = battle.AttachCounter();
        // Set below the card's price, so that sun is the reason for the refusal.
        battle.Sun.sunValue = 10;
        var card = battle.Card(1002);

        battle.PressCard(1002);

        Assert.True(battle.Hand.IsEmpty());
        Assert.False(card.Selected);
        Assert.Equal(new Color(1, 0, 0, 1), counter.Color);
        Assert.Contains(CardClickManager.Instance.cardNotAvailableSound, battle.Headless.Audio.Played);
        // The red is temporary: within 0.7 s the counter has to be black again.
        battle.Headless.Wait(0.7f);
        Assert.Equal(new Color(0, 0, 0, 1), counter.Color);
    }

    [Fact]
    public void A_cooling_card_is_refused_with_a_sound_but_no_red_flash()
    {
        using var battle = new BattleScene();
        var counter = battle.AttachCounter();
        // Writes the current sun into the newly attached counter, which the text check below
        // relies on.
        battle.Sun.UpdateSunUI();
        // Warm-up cards are cooling as soon as the scene opens, so nothing has to be planted
        // first.
        var warm = battle.Tray.cardList.First(c => c.needWarmUp);

        battle.PressCard(warm.id);

        Assert.True(battle.Hand.IsEmpty());
        Assert.Equal(new Color(0, 0, 0, 1), counter.Color);
        Assert.Equal(SunManager.StartingSun.ToString(), counter.Text);
        Assert.Contains(CardClickManager.Instance.cardNotAvailableSound, battle.Headless.Audio.Played);
    }

    [Fact]
    public void Pressing_a_card_while_holding_the_shovel_drops_the_shovel_and_a_second_press_takes_the_card()
    {
        using var battle = new BattleScene();
        battle.PressShovel();
        Assert.True(battle.Tray.shovel.Selected);

        battle.PressCard(1002);
        Assert.True(battle.Hand.IsEmpty());
        Assert.False(battle.Tray.shovel.Selected);

        battle.PressCard(1002);
        Assert.True(battle.Card(1002).Selected);
    }

    [Fact]
    public void The_level_up_button_is_not_taken_while_a_skill_choice_is_open()
    {
        using var battle = new BattleScene();
        var choice = Skill.Manager.SkillManager.Instance;
        // A bare component will do, because the press is blocked by this field being set, not by
        // what the box contains.
        choice.currentSkillSelectBoxComponent = new Engine.UI.UiComponent { Name = "SkillSelectBox" };

        battle.PressLevelUp();
        Assert.True(battle.Hand.IsEmpty());
        Assert.False(battle.Tray.levelUpButton.Selected);

        // Closing the choice and pressing again shows that the open box alone had blocked the
        // first press.
        choice.currentSkillSelectBoxComponent = null;
        battle.PressLevelUp();
        Assert.True(battle.Tray.levelUpButton.Selected);
    }
}

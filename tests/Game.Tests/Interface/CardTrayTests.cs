/*
 * Checks that the card tray shows the state of its cards: dimming and fill, the popup text and
 * place, a tray rebuilt in battle, and the lookup by card id. The tests change the card or the sun
 * on the battle's side, step the host so that the view catches up, and then read the view through
 * the TrayView helpers. The cards live on when the tray is rebuilt but their entries do not, so
 * Entry and Tray must be asked again after a layout switch.
 */
using Engine.UI;
using FGUI;
using Game.Tests.Battle;
using Hand.Enum;
using static Game.Tests.Interface.TrayView;

namespace Game.Tests.Interface;

public class CardTrayTests
{
    public enum CardState { Ready, Cooling, Unaffordable, Held }

    /// <summary>
    /// These states have a fill that stands still; the cooling one changes with time and is
    /// followed in the next test.
    /// </summary>
    [Theory]
    [InlineData(CardState.Ready, false, 0f)]
    [InlineData(CardState.Unaffordable, true, 0f)]
    [InlineData(CardState.Held, true, 1f)]
    public void Each_card_state_has_its_dimming_and_fill(CardState state, bool dimmed, float fill)
    {
        using var battle = Started(new BattleScene());
        var card = battle.Card(1002);
        // A cooldown still running would bring its own dimming and fill and blur the state under
        // test.
        battle.Headless.WaitUntil(() => !card.isCoolDown, 60f);
        // One sun short of the cost is the closest value that still cannot pay for the card.
        if (state == CardState.Unaffordable) battle.Sun.sunValue = card.sun - 1;
        if (state == CardState.Held) battle.PressCard(1002);
        battle.Headless.Step();

        var shade = Shade(Entry(battle, 1002));

        // An unaffordable card is dimmed with no fill, a held one is dimmed with a full fill, so
        // the pair tells the two apart.
        Assert.Equal((dimmed, fill), (shade.Dimmed, shade.Fill));
    }

    [Fact]
    public void A_cooling_card_is_dimmed_and_its_fill_shrinks_from_full_to_empty()
    {
        using var battle = Started(new BattleScene());
        var card = battle.Card(1001);
        card.StartCoolDown();
        battle.Headless.Step();
        var entry = Entry(battle, 1001);
        // Shade returns plain values, so this reading stays as it was while the entry goes on
        // changing.
        var first = Shade(entry);

        battle.Headless.Wait(card.coolDown / 2);
        var half = Shade(entry);
        // A whole cooldown on top of the half already waited leads well past the end, whatever the
        // frame length.
        battle.Headless.Wait(card.coolDown);

        // One frame has already passed, so the fill is a little below 1.
        Assert.True(first.Dimmed && first.Fill > 0.95f, $"fill {first.Fill}");
        Assert.True(half.Dimmed);
        // Half the cooldown leaves about 0.5; the range allows for the frames in between.
        Assert.InRange(half.Fill, 0.4f, 0.6f);
        Assert.Equal((false, 0f), Shade(entry));
    }

    [Fact]
    public void The_secondary_mouse_button_on_a_card_does_nothing()
    {
        using var battle = Started(new BattleScene());
        var entry = Entry(battle, 1001);
        // The pointer must be over the card first, or the press would miss it and the test would
        // pass for the wrong reason.
        Hover(battle, entry);

        // Press and release fall in separate frames, so the input is seen both down and up.
        battle.Headless.Input.SetSecondary(true);
        battle.Headless.Step();
        battle.Headless.Input.SetSecondary(false);
        battle.Headless.Step();

        Assert.Equal(HandItemType.None, battle.Hand.handItemEntity.type);
        Assert.False(battle.Card(1001).Selected);
    }

    [Fact]
    public void The_card_popup_lines_follow_the_card_every_frame_while_it_is_hovered()
    {
        using var battle = Started(new BattleScene());
        var card = battle.Card(1001);
        var text = FGUIConstant.cardTextBox.GetChild<UiText>("n1");
        card.StartCoolDown();
        // Now the card is both cooling and too dear. The popup names the cooldown first, and the
        // missing sun only once the card is ready.
        battle.Sun.sunValue = 0;
        Hover(battle, Entry(battle, 1001));
        Assert.True(FGUIConstant.cardTextBox.Shown);
        Assert.Equal("[color=#FF0000]重新装填中...[/color]\n" + card.name, text.Text);

        // The limit is one second beyond the cooldown, so a card that never gets ready fails here
        // with its remaining time.
        Assert.True(battle.Headless.WaitUntil(() => !card.isCoolDown, card.coolDown + 1), $"still cooling {card.currentCoolDown}");
        battle.Headless.Step();
        Assert.Equal("[color=#FF0000]没有足够的阳光[/color]\n" + card.name, text.Text);

        // Exactly the cost is enough, so the warning line goes and only the name stays.
        battle.Sun.sunValue = card.sun;
        battle.Headless.Step();
        Assert.Equal(card.name, text.Text);

        battle.Headless.PointerAtScreen(new System.Numerics.Vector2(500, 400));
        battle.Headless.Step();
        Assert.False(FGUIConstant.cardTextBox.Shown);
    }

    // The row layouts; the column's popup is checked beside its card with the other layouts in TrayScreenTests.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    public void The_card_popup_opens_centred_under_its_card_just_below_the_tray(int platform, int style)
    {
        using var battle = Started(new BattleScene(platform: platform, trayStyle: style));
        // Two cards, so a popup that stays at one fixed place fails for at least one of them.
        foreach (var id in new[] { 1001, 1005 })
        {
            var entry = Entry(battle, id);
            Hover(battle, entry);

            var box = FGUIConstant.cardTextBox;
            // The entry's centre is converted to root coordinates because the popup's X is
            // compared in the root's space.
            var entryCentre = entry.LocalToRoot(new System.Numerics.Vector2(entry.Width / 2, 0)).X;
            Assert.Equal(entryCentre, box.X + box.GetChild("n0").Width / 2, 1);
            Assert.Equal(Tray.LocalToRoot(Tray.Size).Y + Game.Content.Ui.CardTextBox.Gap, box.Y, 1);
        }
    }

    [Fact]
    public void A_layout_switch_in_battle_rebuilds_the_tray_in_place_with_costs_levels_and_cooldowns()
    {
        using var battle = Started(new BattleScene());
        var root = UiRoot.Current;
        var old = Tray;
        // The child index decides what is drawn over what, so the new tray must take the old one's
        // index and not go to the end.
        var place = root.GetChildIndex(old);
        // Each kept property gets a card of its own: the level on 1003, the cooldown on 1001, the
        // cost on 1002. Cards 1004 and 1005 stay unchanged for comparison.
        battle.Card(1003).level = 3;
        battle.Card(1001).StartCoolDown();
        battle.Card(1002).ChangeSun(0);
        FGUIManager.Instance.UpdateLevelBase();
        battle.Headless.Step();

        FGUIManager.Instance.SwitchCardSlotBoxStyle(1);
        battle.Headless.Step();

        Assert.Equal(1, GameConstant.cardSlotBoxStyle);
        Assert.NotSame(old, Tray);
        Assert.Null(old.Parent);
        Assert.Equal(place, root.GetChildIndex(Tray));
        Assert.True(Tray.Shown);
        Assert.Equal(battle.Tray.cardList.Count, Tray.GetChild<UiList>("n5").NumItems);
        Assert.Equal("0", Entry(battle, 1002).GetChild<UiText>("n7").Text);
        Assert.Equal(battle.Card(1005).sun.ToString(), Entry(battle, 1005).GetChild<UiText>("n7").Text);
        var badge = (UiComponent)Entry(battle, 1003).GetChild("level");
        Assert.True(badge.Visible);
        Assert.Equal("3", badge.GetChild<UiText>("level").Text);
        Assert.False(Entry(battle, 1004).GetChild("level").Visible);
        var cooling = Shade(Entry(battle, 1001));
        // A restarted or dropped cooldown is told apart by the fill: two frames after the start it
        // is still close to 1.
        Assert.True(cooling.Dimmed && cooling.Fill > 0.9f);
        Assert.Equal(battle.Sun.sunValue.ToString(), Tray.GetChild<UiText>("n3").Text);
    }

    [Fact]
    public void The_entry_of_a_card_is_found_by_id_and_an_unknown_id_finds_none()
    {
        using var battle = new BattleScene();

        Assert.Same(Entry(battle, 1005), FGUIManager.GetCardSlotButtonById(1005));
        // No card has this id, and the lookup answers with null instead of throwing.
        Assert.Null(FGUIManager.GetCardSlotButtonById(4242));
    }
}

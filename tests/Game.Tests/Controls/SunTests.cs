/*
 * Follows suns from their fall to the counter: when they drop, how they are picked up or fade,
 * what they are worth, and how the count is shown. Time is simulated, and many tests bracket a
 * moment with one wait that ends just before it and one that ends just after. The autoPickSun
 * argument decides whether suns collect themselves or wait for a click. Tests of the displayed
 * number and colour first attach a counter to the battle.
 */
using FGUI;
using Game.Scenes;
using Game.Tests.Battle;

namespace Game.Tests.Controls;

public class SunTests
{
    /// <summary>
    /// Scans the whole scene on each call and returns a snapshot, empty when there is no sun. Call
    /// it again after time has passed to see new suns.
    /// </summary>
    private static SunController[] Suns(BattleScene battle) =>
        battle.Host.Scene.AllObjects().Select(o => o.GetComponent<SunController>()).Where(s => s != null).ToArray();

    [Fact]
    public void A_sun_falls_every_ten_seconds_once_the_battle_has_started()
    {
        using var battle = new BattleScene(autoPickSun: false);
        // Twelve seconds is longer than the ten-second interval, so an empty scene shows that the
        // timer stands still before Start. The 9.9 s check below shows that this idle time is not
        // credited either.
        battle.Headless.Wait(12f);
        Assert.Empty(Suns(battle));

        battle.Start();
        battle.Headless.Wait(9.9f);
        Assert.Empty(Suns(battle));
        // At 10.1 s the sun has been falling for at most about 0.1 s, so its height is still close
        // to where it appeared.
        battle.Headless.Wait(0.2f);
        var sun = Assert.Single(Suns(battle));
        Assert.InRange(sun.Transform.Position.X, -2.5f, 8.5f);
        Assert.InRange(sun.Transform.Position.Y, 2.4f, 2.6f);

        battle.Headless.Wait(5f);
        Assert.InRange(sun.Transform.Position.Y, -4.5f, -2f);
        Assert.Equal(SunManager.StartingSun, battle.Sun.sunValue);
    }

    [Fact]
    public void With_automatic_pick_up_a_sun_is_counted_when_it_reaches_the_counter()
    {
        using var battle = new BattleScene(autoPickSun: true);
        battle.Start();
        battle.Sun.FallSun();
        var sun = Suns(battle).Single();

        // At 1.3 s the sun is marked as picked but still on its way. Its 25 are added only on
        // arrival, which has happened by 1.45 s.
        battle.Headless.Wait(1.3f);
        Assert.True(sun.flag);
        Assert.Equal(SunManager.StartingSun, battle.Sun.sunValue);

        battle.Headless.Wait(0.15f);
        Assert.Equal(SunManager.StartingSun + 25, battle.Sun.sunValue);
        Assert.True(sun.GameObject.IsDestroyed);
    }

    [Fact]
    public void An_unpicked_sun_fades_away_without_adding_anything()
    {
        using var battle = new BattleScene(autoPickSun: false);
        battle.Sun.FallSun();
        var sun = Suns(battle).Single();

        // Brackets the lifetime: the sun still exists after 8.2 s and is gone after 8.4 s.
        battle.Headless.Wait(8.2f);
        Assert.False(sun.GameObject.IsDestroyed);
        battle.Headless.Wait(0.2f);
        Assert.True(sun.GameObject.IsDestroyed);
        Assert.Equal(SunManager.StartingSun, battle.Sun.sunValue);
    }

    [Fact]
    public void A_click_picks_a_sun_up_once_and_not_while_the_hand_holds_a_card()
    {
        using var battle = new BattleScene(autoPickSun: false);
        battle.Start();
        battle.Sun.FallSun();
        // Gives the sun time to come down. The whole test runs about 6.3 s, short of both the next
        // fall at 10 s and the fade after 8.2 s, so there is one sun and only a pick-up can
        // destroy it.
        battle.Headless.Wait(5.1f);
        var sun = Suns(battle).Single();

        battle.PressCard(1002);
        battle.PointAt(sun.Transform.Position);
        // Worked out before the click, because that click plants the card and pays for it.
        var sunAfterPlanting = battle.Sun.sunValue - battle.Card(1002).sun;
        battle.Click();
        Assert.False(sun.flag);

        // Lets the hand lock run out, so the next clicks reach the sun.
        battle.Headless.Wait(0.2f);
        battle.Click();
        // The second click hits a sun already picked; the total below may rise by 25 only once.
        battle.Click();
        battle.Headless.Wait(1f);
        Assert.True(sun.GameObject.IsDestroyed);
        Assert.Equal(sunAfterPlanting + 25, battle.Sun.sunValue);
    }

    /// <summary>
    /// With strengthen 1 a sun is worth 25 * 1.25 = 31.25, counted as the whole number 31.
    /// </summary>
    [Theory]
    [InlineData(0, SunManager.StartingSun + 25)]
    [InlineData(1, SunManager.StartingSun + 31)]
    public void Strengthen_1_makes_a_sun_worth_a_quarter_more(int strengthen, int expected)
    {
        using var battle = new BattleScene(autoPickSun: true);
        battle.Game.strengthenIndex = strengthen;
        battle.Sun.FallSun();

        battle.Headless.Wait(1.5f);

        Assert.Equal(expected, battle.Sun.sunValue);
    }

    [Fact]
    public void Spending_never_clamps_and_the_counter_shows_the_count()
    {
        using var battle = new BattleScene();
        var counter = battle.AttachCounter();
        // Spends 100 more than there is: StartingSun - (StartingSun + 100) = -100, with no stop at
        // zero.
        battle.Sun.ChangeSun(-(SunManager.StartingSun + 100));
        Assert.Equal(-100, battle.Sun.sunValue);
        Assert.Equal("-100", counter.Text);
        // With -100 in hand even a price of 0 cannot be paid.
        Assert.False(battle.Sun.CheckSun(0));
    }

    [Fact]
    public void Two_red_flashes_keep_the_counter_red_until_the_later_one_ends()
    {
        using var battle = new BattleScene();
        var counter = battle.AttachCounter();
        battle.Sun.RedFlicker();
        battle.Headless.Wait(0.1f);
        // The second flash starts 0.1 s into the first, so the two overlap and the first would end
        // earlier.
        battle.Sun.RedFlicker();

        // Nine waits of 0.05 s reach 0.45 s into the second flash and 0.55 s after the first
        // began. Sampling throughout catches a counter that loses its red in between.
        for (var i = 0; i < 9; i++)
        {
            battle.Headless.Wait(0.05f);
            Assert.Equal(1f, counter.Color.R);
        }
        battle.Headless.Wait(0.3f);
        Assert.Equal((0f, 0f), (counter.Color.R, counter.Color.G));
    }

    [Fact]
    public void Sun_counted_during_a_red_flash_updates_the_number_and_leaves_the_flash_red()
    {
        using var battle = new BattleScene();
        var counter = battle.AttachCounter();
        battle.Sun.RedFlicker();
        battle.Headless.Wait(0.1f);

        // Arrives in the middle of the flash: the text must change at once while the colour stays
        // with the flash.
        battle.Sun.ChangeSun(25);

        Assert.Equal((SunManager.StartingSun + 25).ToString(), counter.Text);
        Assert.Equal(1f, counter.Color.R);
        battle.Headless.Wait(0.6f);
        Assert.Equal((0f, 0f), (counter.Color.R, counter.Color.G));
    }

    [Fact]
    public void Picked_suns_fly_to_just_beside_the_sun_counter()
    {
        using var battle = new BattleScene().Start();
        var counter = FGUIConstant.cardSlotBoxComponent.GetChild("n3");
        var camera = Engine.Rendering.Camera.Main;

        // sunPosition has only X and Y, so a Z of 0 is added before the camera projects it to the
        // screen.
        var target = camera.WorldToScreenPoint(new System.Numerics.Vector3(battle.Sun.sunPosition, 0));

        // Measured from the counter's own origin, so the ranges below hold wherever the layout
        // puts the counter.
        var offset = target - counter.LocalToGlobal(System.Numerics.Vector2.Zero);
        Assert.InRange(offset.X, 0, 60);
        Assert.InRange(offset.Y, -30, 0);
    }
}

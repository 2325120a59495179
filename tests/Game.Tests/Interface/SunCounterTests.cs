/*
 * Checks how overlapping red flashes of the sun counter end: the later press must decide, not the
 * earlier one.
 */
using Engine.UI;
using FGUI;
using Game.Tests.Battle;
using static Game.Tests.Interface.TrayView;

namespace Game.Tests.Interface;

public class SunCounterTests
{
    [Fact]
    public void Two_quick_presses_on_an_unaffordable_card_keep_the_counter_red_until_the_later_flash_ends()
    {
        using var battle = Started(new BattleScene());
        battle.Sun.sunValue = 0;
        battle.Sun.UpdateSunUI();
        var counter = Tray.GetChild<UiText>("n3");
        var clock = battle.Host.Clock;
        var card = Entry(battle, 1001);

        Press(battle, card);
        battle.Headless.Wait(0.1f);
        // The press takes effect in the next frame, hence one frame more.
        var secondPress = clock.Now + battle.Headless.FrameTime;
        Press(battle, card);

        // The first flash alone would end about 0.5 s after the second press, so an old timer
        // resetting the colour is caught in this loop.
        while (clock.Now < secondPress + 0.6 - 0.01)
        {
            Assert.True(counter.Color.R == 1f, $"the counter is not red at {clock.Now - secondPress:0.000} s after the second press");
            battle.Headless.Step();
        }
        battle.Headless.Wait(0.05f);
        Assert.Equal((0f, 0f, 0f), (counter.Color.R, counter.Color.G, counter.Color.B));
        Assert.Equal("0", counter.Text);
    }
}

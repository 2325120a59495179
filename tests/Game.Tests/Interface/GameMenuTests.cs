/*
 * Plays scripted sequences of open and close presses on the game menu, some landing in the middle
 * of an animation, and checks the state they end in. Each step is split into its action and its
 * wait, and the last press decides the result.
 */
using System.Globalization;
using Engine.UI;
using FGUI;
using Game.Tests.Battle;
using static Game.Tests.Interface.TrayView;

namespace Game.Tests.Interface;

public class GameMenuTests
{
    // Steps of "open|close seconds", separated by commas: open presses 菜单, close presses 返回游戏, then the wait.
    [Theory]
    [InlineData("open 0.6, close 0.6, open 0.6", true)]
    [InlineData("open 0.6, close 0.6, open 0.6, close 0.6, open 0.6, close 0.6, open 0.6", true)]
    [InlineData("open 0.6, close 0.1, open 0.6", true)]
    [InlineData("open 0.6, close 0.6, open 0.1, close 0.6", false)]
    [InlineData("open 0.6, close 0.05, open 0.05, close 0.6", false)]
    public void The_menu_opens_and_closes_any_number_of_times_and_the_newest_press_wins(string steps, bool shown)
    {
        using var battle = Started(new BattleScene());
        var menu = FGUIConstant.gameMenuBoxComponent;
        var open = FGUIConstant.rightButtonBoxComponent.GetChild("n0");
        var back = menu.GetChild("back");

        foreach (var step in steps.Split(", "))
        {
            var parts = step.Split(' ');
            Press(battle, parts[0] == "open" ? open : back);
            // The invariant culture reads 0.6 alike on a machine with decimal commas. A wait of
            // 0.05 puts the next press inside the running animation.
            battle.Headless.Wait(float.Parse(parts[1], CultureInfo.InvariantCulture));
        }
        battle.Headless.Wait(0.5f);

        Assert.Equal(shown, menu.OnStage);
        var pointed = shown ? back : open;
        // Visibility alone is not enough: a closed menu could still catch the pointer, or an open
        // one let it through.
        Assert.Same(pointed, UiRoot.Current.HitTest(CentreOnScreen(pointed)));
        if (!shown) return;
        // A close that was cut short must leave no half-faded or shrunken menu.
        Assert.Equal((1f, 1f), (menu.Alpha, menu.ScaleX));
    }
}

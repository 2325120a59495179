/*
 * Checks which pointer gestures pick up a sun that lies on the lawn, read from the sun's flag.
 * Automatic pick-up is off, so only the pointer can set it. Press, movement and release are sent
 * as separate steps, because the pick-up belongs to the release, and a press already spent on
 * planting must not lead to one.
 */
using System.Numerics;
using Engine.Core;
using FGUI;
using Game.Scenes;
using Game.Tests.Battle;

namespace Game.Tests.Controls;

/// <summary>Picking a lying sun up with a click through the pointer.</summary>
public class SunClickTests
{
    /// <summary>
    /// Puts a sun straight at the given point, with no fall, and steps once so that it is live
    /// before the pointer acts. The caller owns the returned battle and must dispose it.
    /// </summary>
    private static (BattleScene Battle, SunController Sun) LyingSun(Vector3 at)
    {
        var battle = new BattleScene(autoPickSun: false);
        var sun = Component.Instantiate(battle.Sun.sunPrefab, at).GetComponent<SunController>();
        battle.Headless.Step();
        return (battle, sun);
    }

    /// <summary>
    /// Offsets are world units from the sun's centre: (0.3, -0.2) still ends on the sun, 1.2 to the
    /// side ends off it. The text names the gesture in a failure message.
    /// </summary>
    public static TheoryData<string, Vector2, bool> Releases => new()
    {
        { "in place", Vector2.Zero, true },
        { "after a wobble inside the sun", new(0.3f, -0.2f), true },
        { "dragged off the sun", new(1.2f, 0f), false },
    };

    [Theory]
    [MemberData(nameof(Releases))]
    public void A_sun_is_picked_up_by_a_release_over_it(string gesture, Vector2 releaseOffset, bool picked)
    {
        var at = Level1Scene.Cell(1, 6);
        var (battle, sun) = LyingSun(at);
        // A deconstructed tuple cannot be declared with using, so this second variable is what
        // disposes the battle.
        using var _ = battle;

        battle.PointAt(at);
        battle.Headless.Input.Press();
        battle.Headless.Step();
        // The press alone must not pick the sun up; the outcome is decided at the release.
        Assert.False(sun.flag);
        battle.Drag(at, at + new Vector3(releaseOffset, 0));
        battle.Headless.Input.Release();
        battle.Headless.Step();

        Assert.True(picked == sun.flag, gesture);
    }

    [Fact]
    public void The_press_that_plants_a_card_on_the_sun_is_not_also_a_pick_up()
    {
        var at = Level1Scene.Cell(1, 6);
        var (battle, sun) = LyingSun(at);
        using var _ = battle;
        battle.PressCard(1002);
        battle.PointAt(at);

        battle.Headless.Input.Press();
        battle.Headless.Step();
        // Half a second outlasts the 0.1 s hand lock, and the hand is empty by then, so neither
        // can be the reason why the release leaves the sun alone.
        battle.Headless.Wait(0.5f);
        battle.Headless.Input.Release();
        battle.Headless.Step();

        Assert.NotNull(battle.PlantAt(1, 6));
        Assert.False(sun.flag);
    }
}

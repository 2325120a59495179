/*
 * Checks that a pause freezes the battle but not the interface: cards, zombies, suns and sounds
 * stand still while the pause box and the menu still animate and take clicks. The nested Scene
 * sets up a battle with something of each kind in motion, and its Trace turns the state into one
 * string, so comparing two strings shows whether anything moved. The main test also replays the
 * same battle without a pause and expects the same string at the same frame. The others cover the
 * Escape menu, leaving for the title and a text field that holds the keys.
 */
using System.Globalization;
using System.Numerics;
using Engine.UI;
using FGUI;
using FGUI.Controller;
using Game.Content.Ui;
using Garvo.Manager;
using Zombie.Entity;
using Zombie.Manager;
using static Game.Tests.Interface.TrayView;

namespace Game.Tests.Battle;

public class PauseTests
{
    /// <summary>
    /// Host steps spent in the pause. They do not advance the frame count, so they drop out of the
    /// comparison with the unpaused run.
    /// </summary>
    private const int PausedSteps = 150;

    /// <summary>A battle under way: a planted card cooling down, a zombie walking, the narrator about, sun falling.</summary>
    private sealed class Scene : IDisposable
    {
        public Scene()
        {
            Battle = Started(new BattleScene());
            Battle.Plant(1002, 2, 1);
            Zombie = ZombieManager.Instance.CreateZombie(2001);
            // Lets half a second's worth of frames pass at 60 a second, so cooldown and walk have
            // left their starting values before a test begins.
            Battle.Headless.Step(30);
        }

        public BattleScene Battle { get; }
        public ZombieEntity Zombie { get; }
        /// <summary>
        /// Frames of the battle clock, which stands still in a pause; the host may be stepped many
        /// times without this changing.
        /// </summary>
        public long Frame => Battle.Host.Clock.FrameCount;

        /// <summary>What would move if anything of the battle ran.</summary>
        public string Trace()
        {
            var card = Battle.Card(1002);
            var garvo = GarvoManager.Instance.garvoObj.Transform.Position;
            var suns = string.Join(" ", Battle.Host.Scene.Roots.Where(o => o.Tag == "Sun")
                .Select(o => o.Transform.Position.Y.ToString("0.####", CultureInfo.InvariantCulture)));
            // Numbers are cut to four decimals and written in the invariant culture, so the string
            // does not depend on the machine's settings. The frame number is part of it: two
            // traces can only match at the same frame.
            return FormattableString.Invariant(
                $"frame {Frame}, zombie x {Zombie.Transform.Position.X:0.####}, cooldown {card.currentCoolDown:0.####}, ") +
                FormattableString.Invariant($"sun {Battle.Sun.sunValue}, suns [{suns}], garvo {garvo.X:0.####} {garvo.Y:0.####}, ") +
                $"sounds {Battle.Headless.Audio.Played.Count}";
        }

        public void Dispose() => Battle.Dispose();
    }

    private static UiButton PauseButton => FGUIConstant.rightButtonBoxComponent.GetChild<UiButton>(RightButtonBoxBuilder.Pause);

    /// <summary>
    /// Searched anew at each use among the children of the interface root. It is null while no such
    /// box has been added, and a second box with the same address would make the lookup throw.
    /// </summary>
    private static UiComponent PauseBox =>
        UiRoot.Current.Children.OfType<UiComponent>().SingleOrDefault(c => c.ResourceUrl == UiPackages.UrlPrefix + "Game/" + PauseBoxBuilder.Name);

    /// <summary>The pointer glides to an interface object a few pixels a frame, as a hand on a mouse moves it.</summary>
    private static void SlideTo(BattleScene battle, UiObject target)
    {
        var from = battle.Headless.Input.PointerPosition;
        var to = CentreOnScreen(target);
        // At most 6 pixels a step: a distance of 100 gives 17 steps. The minimum of one still
        // places the pointer and runs a frame when it is already there.
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / 6f));
        for (var i = 1; i <= steps; i++)
        {
            battle.Headless.PointerAtScreen(Vector2.Lerp(from, to, i / (float)steps));
            battle.Headless.Step();
        }
    }

    /// <summary>
    /// Pauses or resumes in the way named by the theory row. The button and the resume entry are
    /// reached by sliding, so the pointer passes over whatever lies between.
    /// </summary>
    private static void Use(BattleScene battle, string how)
    {
        switch (how)
        {
            case "P" or "Space":
                battle.Headless.Input.PressKey(how);
                battle.Headless.Step();
                break;
            case "button":
                SlideTo(battle, PauseButton);
                battle.Click();
                break;
            case "resume":
                SlideTo(battle, PauseBox.GetChild(PauseBoxBuilder.Resume));
                battle.Click();
                break;
        }
    }

    /// <summary>The same battle without a pause, traced once it has run <paramref name="frames"/> scene frames.</summary>
    private static string Unpaused(long frames)
    {
        // BattleScene always seeds its host with 7, so this second battle plays out like the first
        // and can serve as the reference.
        using var scene = new Scene();
        scene.Battle.Headless.PointerAtScreen(CentreOnScreen(PauseButton));
        while (scene.Frame < frames) scene.Battle.Headless.Step();
        return scene.Trace();
    }

    [Theory]
    [InlineData("P", "P")]
    [InlineData("Space", "Space")]
    [InlineData("button", "button")]
    [InlineData("P", "resume")]
    [InlineData("button", "Space")]
    public void Nothing_of_the_battle_moves_while_paused_and_it_resumes_exactly_where_it_stood(string pauseBy, string resumeBy)
    {
        // Declared outside the using block because the paused battle must be disposed before
        // Unpaused builds its own: the managers and the interface are reached through statics that
        // two battles would share.
        string resumed;
        long end;
        using (var scene = new Scene())
        {
            var battle = scene.Battle;
            // Every way starts from the pause button, so the run without a pause can follow the same pointer.
            battle.Headless.PointerAtScreen(CentreOnScreen(PauseButton));
            battle.Headless.Step();
            Use(battle, pauseBy);
            Assert.True(PauseController.Instance.IsPaused);
            // Taken after the pause has set in, so the frame that handled the key or click is
            // already included.
            var held = scene.Trace();

            battle.Headless.Step(PausedSteps);
            Assert.Equal(held, scene.Trace());
            Assert.True(PauseBox.OnStage, "the pause box shows");
            // Full opacity and scale show that the box finished its opening although the battle
            // clock stood still.
            Assert.Equal((1f, 1f), (PauseBox.Alpha, PauseBox.ScaleX));
            Assert.Equal("暂停", PauseBox.GetChild<UiText>(PauseBoxBuilder.Heading).Text);
            Assert.Same(PauseBox.GetChild(PauseBoxBuilder.Resume), UiRoot.Current.HitTest(CentreOnScreen(PauseBox.GetChild(PauseBoxBuilder.Resume))));
            Assert.Same(PauseButton, UiRoot.Current.HitTest(CentreOnScreen(PauseButton)));
            Assert.Equal(RightButtonBoxBuilder.ResumeTitle, PauseButton.Title);
            // The card entry lies in the tray, and the topmost object at its centre must be
            // something else, so a paused player cannot pick up a card.
            Assert.NotSame(Entry(battle, 1002), UiRoot.Current.HitTest(CentreOnScreen(Entry(battle, 1002))));

            Use(battle, resumeBy);
            Assert.False(PauseController.Instance.IsPaused);
            Assert.False(PauseBox.OnStage);
            Assert.Equal(RightButtonBoxBuilder.PauseTitle, PauseButton.Title);
            // Counted in battle frames from the point of resuming, 240 further on; the reference
            // run is stepped to this same number.
            end = scene.Frame + 240;
            while (scene.Frame < end) battle.Headless.Step();
            resumed = scene.Trace();
        }
        Assert.Equal(Unpaused(end), resumed);
    }

    [Fact]
    public void Esc_opens_and_closes_the_menu_and_the_menu_answers_over_the_pause()
    {
        using var scene = new Scene();
        var battle = scene.Battle;
        var menu = FGUIConstant.gameMenuBoxComponent;
        var back = menu.GetChild("back");
        void Esc()
        {
            battle.Headless.Input.PressKey("Escape");
            battle.Headless.Step();
            // Waits for the menu's opening or closing animation, so the checks that follow see its
            // final state.
            battle.Headless.Wait(0.6f);
        }

        Esc();
        Assert.True(menu.OnStage);
        Assert.Same(back, UiRoot.Current.HitTest(CentreOnScreen(back)));
        Esc();
        Assert.False(menu.OnStage);

        battle.Headless.Input.PressKey("P");
        battle.Headless.Step();
        var held = scene.Trace();
        Esc();
        Assert.True(menu.OnStage, "the menu opens over the pause");
        Assert.Equal((1f, 1f), (menu.Alpha, menu.ScaleX));
        Assert.Same(back, UiRoot.Current.HitTest(CentreOnScreen(back)));
        Press(battle, back);
        battle.Headless.Wait(0.6f);
        Assert.False(menu.OnStage, "the menu closes along its animation while paused");
        Assert.True(PauseController.Instance.IsPaused);
        // Covers opening the menu, using it and closing it: none of that moved the battle, and the
        // pause outlasts the menu.
        Assert.Equal(held, scene.Trace());
    }

    [Fact]
    public void Leaving_for_the_title_from_the_menu_over_the_pause_leaves_the_pause_behind()
    {
        using var scene = new Scene();
        var battle = scene.Battle;
        battle.Headless.Input.PressKey("P");
        battle.Headless.Step();
        battle.Headless.Input.PressKey("Escape");
        battle.Headless.Step();
        battle.Headless.Wait(0.6f);

        Press(battle, FGUIConstant.gameMenuBoxComponent.GetChild("title"));
        var frame = battle.Host.Clock.FrameCount;
        battle.Headless.Step(3);

        Assert.NotNull(battle.Host.Scene);
        Assert.False(battle.Host.Clock.Paused);
        // Three steps give exactly three frames, so the clock runs again after leaving a paused
        // battle.
        Assert.Equal(frame + 3, battle.Host.Clock.FrameCount);
    }

    [Fact]
    public void A_text_field_that_has_the_keys_keeps_p_and_space_but_not_esc()
    {
        using var scene = new Scene();
        var battle = scene.Battle;
        // With the focus on a text field, P and Space belong to typing, so neither may pause the
        // game; Escape still opens the menu.
        UiRoot.Current.Focus = UiRoot.Current.AddChild(new UiTextInput());
        foreach (var key in new[] { "P", "Space" })
        {
            battle.Headless.Input.PressKey(key);
            battle.Headless.Step();
            Assert.False(PauseController.Instance.IsPaused, key);
        }
        battle.Headless.Input.PressKey("Escape");
        battle.Headless.Step();
        // Checked one frame after the key, while the menu may still be opening, so only its
        // visibility is asked for.
        Assert.True(FGUIConstant.gameMenuBoxComponent.Visible);
    }
}

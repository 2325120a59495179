/*
 * Changes settings on the title and checks that they hold in the battle started afterwards, and
 * that the menu opens, closes and blocks the pointer as it should. OpenSettings and CloseSettings
 * click the buttons, let the menu settle and assert the outcome, so a failure there is not
 * mistaken for a lost setting. The choices live in static state, GameConstant and VolumeConstant,
 * which carries them from the title scene to the battle. Tests therefore read both those values
 * and the battle's own controls.
 */
using System.Numerics;
using Audio.Constant;
using Audio.Manager;
using Engine.UI;
using FGUI;
using Game.Content.Ui;

namespace Game.Tests.MainMenu;

/// <summary>The settings menu of the title: opened by its button or Esc, and what is chosen there rules the next battle.</summary>
public class SettingsTests
{
    private static void OpenSettings(TitleScreen title)
    {
        title.ClickOn(title.SettingsButton);
        title.Settle();
        Assert.True(title.Settings.OnStage, "the settings menu did not open");
    }

    private static void CloseSettings(TitleScreen title)
    {
        title.ClickOn(title.Settings, GameMenuBoxWiring.Back);
        title.Settle();
        Assert.False(title.Settings.Visible, "the settings menu did not close");
    }

    [Theory]
    [InlineData(0, "CardSlotBox")]
    [InlineData(1, "CardSlotBox1")]
    [InlineData(2, "CardSlotBox2")]
    public void The_tray_layout_chosen_on_the_title_is_the_next_battles_tray(int layout, string tray)
    {
        // The screen starts with a layout other than the one to be chosen: 1 when 0 is tested,
        // otherwise 0. A click without effect would thus be noticed.
        using var title = new TitleScreen(trayStyle: layout == 0 ? 1 : 0);
        OpenSettings(title);
        title.ClickOn(title.Settings, GameMenuBoxBuilder.Layouts[layout].Name);
        CloseSettings(title);

        title.StartBattle();

        Assert.Equal(layout, GameConstant.cardSlotBoxStyle);
        // The slash makes the whole last segment count.
        Assert.EndsWith("/" + tray, FGUIConstant.cardSlotBoxComponent.ResourceUrl);
        Assert.True(FGUIConstant.gameMenuBoxComponent.GetChild<UiButton>(GameMenuBoxBuilder.Layouts[layout].Name).Selected,
            "the battle's menu does not show the layout in use");
    }

    [Fact]
    public void Sun_pick_up_switched_off_on_the_title_stays_off_in_the_battle()
    {
        using var title = new TitleScreen();
        OpenSettings(title);
        // The click toggles, so the test relies on sun pick-up being on when the title opens.
        title.ClickOn(title.Settings, GameMenuBoxWiring.AutoPickSun);
        CloseSettings(title);

        title.StartBattle();

        Assert.False(GameConstant.isAutoPickSun);
        Assert.False(FGUIConstant.gameMenuBoxComponent.GetChild<UiButton>(GameMenuBoxWiring.AutoPickSun).Selected);
    }

    [Fact]
    public void Music_turned_down_on_the_title_plays_the_battle_that_soft()
    {
        using var title = new TitleScreen();
        OpenSettings(title);
        var slider = title.Settings.GetChild<UiSlider>(GameMenuBoxBuilder.Sliders[0].Name);
        // The pointer goes first to the place that the slider's current ratio marks along its
        // width, at half height, so that the press takes hold there.
        title.SlideTo(slider.LocalToGlobal(new Vector2(slider.Width * slider.Ratio, slider.Height / 2)));
        title.Headless.Input.Press();
        title.Headless.Step();
        // The target lies 20 units left of the slider, so the drag overshoots and the value has to
        // stop at exactly 0.
        title.SlideTo(slider.LocalToGlobal(new Vector2(-20, slider.Height / 2)));
        title.Headless.Input.Release();
        title.Headless.Step();
        // Checked while still on the title, as the slider must act at once and not only in the
        // next battle.
        Assert.Equal(0f, AudioManager.Instance.backgroundMusicAudioSource.Volume);
        CloseSettings(title);

        title.StartBattle();

        Assert.Equal(0f, VolumeConstant.musicVolume);
        Assert.Equal(0f, AudioManager.Instance.backgroundMusicAudioSource.Volume);
    }

    [Fact]
    public void The_title_menu_has_no_way_back_to_the_title_and_shows_the_stored_volumes_once_opened()
    {
        using var title = new TitleScreen();
        (VolumeConstant.musicVolume, VolumeConstant.effectVolume, VolumeConstant.sayVolume) = (0.1f, 0.2f, 0.9f);
        // The sliders are fetched while the menu is closed and still read 0.5, although the
        // volumes have just changed. Only opening the menu copies the stored volumes into them.
        var sliders = GameMenuBoxBuilder.Sliders.Select(s => title.Settings.GetChild<UiSlider>(s.Name)).ToArray();
        Assert.All(sliders, s => Assert.Equal(0.5f, s.Value));

        OpenSettings(title);

        // Three different volumes reveal any slider tied to the wrong one.
        Assert.Equal(new[] { 0.1f, 0.2f, 0.9f }, sliders.Select(s => s.Value));
        Assert.False(title.Settings.GetChild(GameMenuBoxWiring.TitleButton).Visible);
        Assert.Equal("", title.Settings.GetChild<UiText>(GameMenuBoxWiring.Note).Text);
    }

    [Fact]
    public void Escape_opens_and_closes_the_settings()
    {
        using var title = new TitleScreen();

        title.PressKey("Escape");
        title.Settle();
        Assert.True(title.Settings.Visible);
        Assert.True(title.Settings.Touchable);

        title.PressKey("Escape");
        title.Settle();
        Assert.False(title.Settings.Visible);

        // The third press shows that closing by key leaves the menu able to open again.
        title.PressKey("Escape");
        title.Settle();
        Assert.True(title.Settings.Visible);
    }

    [Fact]
    public void The_open_settings_cover_the_title_board_from_the_pointer()
    {
        using var title = new TitleScreen();
        OpenSettings(title);
        var start = title.MainMenu.GetChild(FGUI.Controller.FGUIMainMenuInitController.StartButton);
        var centre = start.LocalToGlobal(new Vector2(start.Width / 2, start.Height / 2));

        // The hit test asks which object lies topmost at the start button's centre; the click
        // below then tries the same with real input.
        Assert.NotSame(start, UiRoot.Current.HitTest(centre));
        title.SlideTo(centre);
        title.Headless.Click();
        // A few frames give a wrongly started battle time to replace the title before the check.
        title.Headless.Step(3);
        Assert.True(title.OnTitle, "a press on the open menu started the battle underneath");
    }
}

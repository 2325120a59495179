using Audio.Manager;
using Engine.Core;
using Engine.UI;
using FGUI;

namespace Game.Content.Ui;

/// <summary>
/// The game menu's controls as the battle and the title both wire them: the three volume sliders, the automatic
/// sun pick-up switch, the tray layout buttons, "back" and "exit". "title" is left to the scene.
/// </summary>
public static class GameMenuBoxWiring
{
    public const string Back = "back";
    public const string Exit = "exit";
    public const string TitleButton = "title";
    public const string Note = "n16";
    public const string AutoPickSun = "autoPickSun";

    /// <param name="start">the sliders' values until the menu is first opened: music, effects, voice</param>
    public static void Wire(UiComponent menu, (float Music, float Effect, float Say) start)
    {
        WireSlider(menu, GameMenuBoxBuilder.Sliders[0].Name, start.Music, v => AudioManager.Instance?.SetMusicVolume(v));
        WireSlider(menu, GameMenuBoxBuilder.Sliders[1].Name, start.Effect, v => AudioManager.Instance?.SetEffectVolume(v));
        WireSlider(menu, GameMenuBoxBuilder.Sliders[2].Name, start.Say, v => AudioManager.Instance?.SetSayVolume(v));
        menu.GetChild(Exit)?.OnClick.Set(_ => Application.Quit());
        menu.GetChild(Back)?.OnClick.Set(_ => FGUIManager.Instance?.CloseGameMenu());
        if (menu.GetChild(AutoPickSun) is UiButton autoPick)
        {
            autoPick.Selected = GameConstant.isAutoPickSun;
            autoPick.OnChanged.Set(_ => GameConstant.isAutoPickSun = autoPick.Selected);
        }
        for (var i = 0; i < GameMenuBoxBuilder.Layouts.Length; i++)
        {
            if (menu.GetChild(GameMenuBoxBuilder.Layouts[i].Name) is not UiButton style) continue;
            var value = i;
            style.Selected = GameConstant.cardSlotBoxStyle == i;
            style.OnChanged.Set(_ =>
            {
                if (style.Selected) FGUIManager.Instance?.SwitchCardSlotBoxStyle(value);
            });
        }
    }

    private static void WireSlider(UiComponent menu, string name, float value, Action<float> onChange)
    {
        if (menu.GetChild(name) is not UiSlider slider) return;
        slider.Min = 0;
        slider.Max = 1;
        slider.Value = value;
        slider.OnChanged.Set(_ => onChange(slider.Value));
    }
}

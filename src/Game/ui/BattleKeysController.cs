using Engine.Core;
using Engine.UI;

namespace FGUI.Controller;

/// <summary>
/// The battle's keys, heard paused or not: Esc opens and closes the game menu, P or the space bar pauses and
/// resumes. While a text field has the keys, letters and spaces are its own.
/// </summary>
public sealed class BattleKeysController : Component, IPausedTick
{
    public const string MenuKey = "Escape";
    public const string PauseKey = "P";
    public const string PauseKeyAlt = "Space";

    protected override void Update() => ReadKeys();

    public void PausedTick() => ReadKeys();

    private void ReadKeys()
    {
        var input = Host.Input;
        if (input.KeyPressed(MenuKey)) ToggleMenu();
        if (UiRoot.Current?.Focus != null) return;
        if (input.KeyPressed(PauseKey) || input.KeyPressed(PauseKeyAlt)) PauseController.Instance?.Toggle();
    }

    private static void ToggleMenu()
    {
        var menu = FGUIConstant.gameMenuBoxComponent;
        var manager = FGUIManager.Instance;
        if (menu == null || manager == null) return;
        // A closing menu no longer takes the pointer: it counts as closed, so the key opens it again.
        if (menu.Visible && menu.Touchable) manager.CloseGameMenu();
        else manager.OpenGameMenu();
    }
}

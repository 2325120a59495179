namespace FGUI;

/// <summary>Render layers of the battle's interface objects on the UI root: higher layers draw and take the pointer above lower ones.</summary>
public static class UiLayers
{
    /// <summary>The title's own boards and buttons, beneath the settings menu and the handbook they open.</summary>
    public const int Title = 0;

    /// <summary>The tray, the bars, the buttons and the passing texts.</summary>
    public const int Box = 3;

    /// <summary>The plants' level badges on the lawn, above the tray.</summary>
    public const int Badge = 14;

    /// <summary>The wave banners and the boxes that ask the player something or end the battle: above the badges, which would otherwise show through them.</summary>
    public const int Dialog = 20;

    /// <summary>The pause box: over everything of the battle, so nothing under it answers while it stands still.</summary>
    public const int Pause = 30;

    /// <summary>The game menu, and the right-hand buttons while paused: above the pause box and every dialog, so they answer.</summary>
    public const int Menu = 40;
}

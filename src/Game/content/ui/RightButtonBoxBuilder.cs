using Engine.UI;

namespace Game.Content.Ui;

/// <summary>
/// "RightButtonBox": the round menu button "n0" at the top right and, hidden until the battle shows it with
/// <see cref="ShowPause"/>, the pause button "pause" under it (the title has nothing to pause).
/// </summary>
public static class RightButtonBoxBuilder
{
    public const string Name = "RightButtonBox";
    public const string Menu = "n0";
    public const string Pause = "pause";
    public const string PauseTitle = "暂停";
    public const string ResumeTitle = "继续";
    private const float Size = 60;
    private const float Gap = 10;

    public static UiComponent Build(UiPackage p)
    {
        var box = new UiComponent().Place(UiStyle.ScreenWidth - Size - 12, 10, Size, Size);
        Round(p, box, Menu, "菜单", 0);
        // A column over the street: a row would reach the tray where the battle moves the box left.
        Round(p, box, Pause, PauseTitle, Size + Gap).Visible = false;
        return box;
    }

    /// <summary>Shows the pause button and grows the box to hold it.</summary>
    public static void ShowPause(UiComponent box)
    {
        if (box.GetChild(Pause) is not { } pause) return;
        pause.Visible = true;
        box.Height = pause.Y + pause.Height;
    }

    private static UiButton Round(UiPackage p, UiComponent box, string name, string title, float y)
    {
        var button = UiStyle.Button(p, box, name, title, 0, y, Size, Size, "ButtonRound");
        button.GetChild<StrokedText>("title").FontSize = 17;
        button.GetChild("title").Y = 0;
        return button;
    }
}

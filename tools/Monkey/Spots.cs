namespace Monkey;

/// <summary>
/// Where the game's real controls sit, in design pixels (1072 by 603): the places a biased click aims at. Clicks
/// land within a few pixels of them, so a button is pressed without always hitting its exact centre.
/// </summary>
internal static class Spots
{
    public readonly record struct Spot(string Name, int X, int Y);

    public static readonly Spot TitleStart = new("title start", 825, 339);
    public static readonly Spot TitleHandbook = new("title handbook", 825, 415);
    public static readonly Spot TitleSettings = new("title settings", 780, 120);
    public static readonly Spot HandbookPrevious = new("handbook previous", 156, 551);
    public static readonly Spot HandbookNext = new("handbook next", 916, 551);
    public static readonly Spot HandbookClose = new("handbook close", 536, 551);
    public static readonly Spot PreparationStart = new("preparation start", 536, 515);
    public static readonly Spot MenuButton = new("menu button", 1030, 40);
    public static readonly Spot PauseButton = new("pause button", 1030, 110);
    public static readonly Spot SettingsBack = new("settings back", 454, 470);
    public static readonly Spot AutoSun = new("auto sun", 431, 300);
    public static readonly Spot MenuResume = new("menu resume", 386, 470);
    public static readonly Spot MenuToTitle = new("menu to title", 536, 470);
    public static readonly Spot PauseResume = new("pause resume", 536, 362);
    public static readonly Spot LostAgain = new("lost: play again", 426, 373);
    public static readonly Spot LostToTitle = new("lost: to title", 646, 373);
    public static readonly Spot WonToTitle = new("won: to title", 416, 499);
    public static readonly Spot Shovel = new("shovel", 630, 45);
    public static readonly Spot LevelUpTool = new("level-up tool", 697, 45);

    /// <summary>The tray's cards, left to right.</summary>
    public static readonly int[] CardX = { 163, 221, 278, 335, 392, 449, 506, 563 };
    public const int CardY = 45;

    /// <summary>The preparation dialog's choices: difficulties, wave types, annoyances, strengthen options.</summary>
    public static readonly Spot[] PreparationChoices =
    {
        new("easy", 178, 155), new("normal", 248, 155), new("hard", 318, 155), new("nightmare", 388, 155),
        new("six waves", 586, 151), new("three waves", 724, 151), new("boss only", 862, 151),
        new("calm", 572, 226), new("annoyed", 674, 226), new("very annoyed", 776, 226), new("furious", 880, 226),
        new("more sun", 559, 330), new("free chain", 642, 330), new("warm welcome", 725, 330),
        new("head start", 808, 330), new("cheap level-up", 891, 330),
    };

    /// <summary>The settings' and the menu's tray layouts; the row, whose card places the monkey knows, twice as often.</summary>
    public static readonly Spot[] TrayLayouts = { new("row tray", 482, 348), new("row tray", 482, 348), new("column tray", 583, 348), new("big cards", 683, 348) };

    /// <summary>The volume sliders' rows, and the span of their tracks.</summary>
    public static readonly int[] SliderY = { 154, 200, 246 };
    public const int SliderLeft = 455, SliderRight = 708;

    /// <summary>
    /// The quit buttons (title; the title's settings; the battle's menu; victory), padded by 20 pixels, as the
    /// boxes move in and out: a press there ends the run, so the monkey never presses or releases inside them.
    /// </summary>
    private static readonly (int Left, int Top, int Right, int Bottom)[] Quits =
    {
        (695, 441, 955, 541), (540, 430, 695, 512), (606, 427, 766, 515), (546, 451, 766, 548),
    };

    public static bool IsQuit(int x, int y) => Quits.Any(q => x >= q.Left && x <= q.Right && y >= q.Top && y <= q.Bottom);

    /// <summary>The point moved straight up out of any quit button it lies in.</summary>
    public static (int X, int Y) AwayFromQuit(int x, int y)
    {
        foreach (var q in Quits)
            if (x >= q.Left && x <= q.Right && y >= q.Top && y <= q.Bottom) y = q.Top - 1;
        return IsQuit(x, y) ? AwayFromQuit(x, y) : (x, y);
    }

    /// <summary>The skill choice's row of items.</summary>
    public const int SkillLeft = 246, SkillRight = 826, SkillY = 240;

    /// <summary>The lawn: 5 rows by 9 columns.</summary>
    public const int LawnLeft = 180, LawnTop = 125, CellWidth = 80, CellHeight = 83;

    public static (int X, int Y) Cell(int row, int column) =>
        (LawnLeft + column * CellWidth + CellWidth / 2, LawnTop + row * CellHeight + CellHeight / 2);

    /// <summary>The controls a lone click aims at, weighted toward the ones that move a run on to new states.</summary>
    public static readonly (Spot Spot, int Weight)[] Clicks =
    {
        (TitleStart, 6), (PreparationStart, 6), (TitleHandbook, 5), (HandbookNext, 2), (HandbookPrevious, 1),
        (HandbookClose, 3), (TitleSettings, 2), (SettingsBack, 3), (AutoSun, 1), (MenuButton, 2), (MenuResume, 3), (MenuToTitle, 2),
        (PauseButton, 2), (PauseResume, 3), (LostAgain, 2), (LostToTitle, 4), (WonToTitle, 3),
    };
}

namespace Desktop;

/// <summary>What the command line asked for.</summary>
public sealed class DesktopOptions
{
    public int Seed { get; set; }
    public bool Touch { get; set; }

    /// <summary>The scene to load, or null for the game's default.</summary>
    public string? Scene { get; set; }

    /// <summary>Frames to run before exiting, or null to run until the window closes.</summary>
    public int? Frames { get; set; }

    public string? ScreenshotPath { get; set; }

    /// <summary>The window's size, or null to fit it to the monitor.</summary>
    public WindowSize? Window { get; set; }

    public string? InputFile { get; set; }
    public bool Headless { get; set; }

    /// <summary>The built-in player plays the battle through the pointer.</summary>
    public bool Autoplay { get; set; }

    /// <summary>Fixed steps per drawn frame.</summary>
    public int Speed { get; set; } = 1;
    /// <summary>Preparation choices to preselect, or null for the dialog's own.</summary>
    public int? Difficulty { get; set; }
    public int? WaveType { get; set; }
    public int? Annoyance { get; set; }
    public int? Strengthen { get; set; }

    /// <summary>File to write the game's state to when the run ends, or null.</summary>
    public string? StateOut { get; set; }

    public string? CheckTablesDir { get; set; }

    /// <summary>Seeds per difficulty and wave type of a balance run, or null for none.</summary>
    public int? Balance { get; set; }

    /// <summary>Folder for the balance run's CSV and chart, or null for <see cref="BalanceRun.DefaultOut"/>.</summary>
    public string? BalanceOut { get; set; }
    public bool Help { get; set; }
}

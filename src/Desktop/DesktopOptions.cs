namespace Desktop;

/// <summary>What the command line asked for.</summary>
public sealed class DesktopOptions
{
    public int Seed { get; set; }
    public bool Touch { get; set; }

    /// <summary>The scene to load, or null for the game's default.</summary>
    public string Scene { get; set; }

    /// <summary>Frames to run before exiting, or null to run until the window closes.</summary>
    public int? Frames { get; set; }

    public string ScreenshotPath { get; set; }
    public string InputFile { get; set; }
    public bool Headless { get; set; }
    public string CheckTablesDir { get; set; }
    public bool Help { get; set; }
}

using Engine.Core;
using Game;

namespace Desktop;

/// <summary>Sets a host up the same way for the window and for headless runs.</summary>
internal static class GameLaunch
{
    /// <summary>The assets folder copied beside the executable.</summary>
    public static string AssetsRoot => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Set to 1 to write the game's grouped development log.</summary>
    public const string DevelopmentVariable = "LAWN_DEV";

    /// <summary>Turns the development log on or off, as <see cref="DevelopmentVariable"/> asks.</summary>
    public static void SetUpLog() => Utils.Debug.DevelopmentMode = Environment.GetEnvironmentVariable(DevelopmentVariable) == "1";

    public static void Configure(GameHost host, DesktopOptions options)
    {
        SetUpLog();
        host.IsTouchPlatform = options.Touch;
        host.Resources.AssetsRoot = AssetsRoot;
        host.Resources.OnWarning = Log.Line;
        host.StreamingAssetsPath = Path.Combine(AssetsRoot, "StreamingAssets");
        AssetLoaders.Register(host.Resources);
        GameSetup.Register(host);
        FGUI.PreparationPreset.Difficulty = options.Difficulty;
        FGUI.PreparationPreset.WaveType = options.WaveType;
        FGUI.PreparationPreset.Annoyance = options.Annoyance;
        FGUI.PreparationPreset.Strengthen = options.Strengthen;
    }

    public static string SceneName(DesktopOptions options) => options.Scene ?? GameSetup.DefaultScene;

    /// <summary>One line for the player: the own message of bad data or a bad setting, else the fault's type and message.</summary>
    public static string Describe(Exception e) => IsUsersToFix(e) ? e.Message : $"{e.GetType().Name}: {e.Message}";

    /// <summary>Bad table data or a bad setting: the player's or modder's to fix, so its message alone says it all.</summary>
    private static bool IsUsersToFix(Exception e) => e is cfg.TableException or SettingException;

    /// <summary>Logs a failed frame with the scene it happened in; the developer's faults keep their stack.</summary>
    public static void LogFailure(GameHost host, string scene, Exception e) =>
        Log.Line(IsUsersToFix(e)
            ? $"scene \"{host.Scene?.Name ?? scene}\" cannot start: {e.Message}"
            : $"scene \"{host.Scene?.Name ?? scene}\" failed: {e}");
}

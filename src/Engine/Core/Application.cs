namespace Engine.Core;

/// <summary>Application-level requests to the running host.</summary>
public static class Application
{
    public static void Quit() => GameHost.Running.RequestQuit();

    public static int TargetFrameRate
    {
        get => GameHost.Running.TargetFrameRate;
        set => GameHost.Running.TargetFrameRate = value;
    }

    /// <summary>The folder of read-only data shipped beside the executable ("StreamingAssets").</summary>
    public static string StreamingAssetsPath => GameHost.Running.StreamingAssetsPath;

    /// <summary>True on a touch platform.</summary>
    public static bool IsTouchPlatform => GameHost.Running.IsTouchPlatform;
}

namespace Engine.Core;

/// <summary>Scene loading and quitting on the running host.</summary>
public static class SceneManager
{
    /// <summary>Replaces the scene at the end of this frame.</summary>
    public static void LoadScene(string name) => GameHost.Running.RequestScene(name);

    public static string? ActiveSceneName => GameHost.Current?.Scene?.Name;
}

namespace Engine.Core;

/// <summary>Loads assets by resource path from the running host's registry.</summary>
public static class Resources
{
    public static T? Load<T>(string? path) where T : class => GameHost.Running.Resources.Load<T>(path);
}

namespace Engine.Core;

/// <summary>Screen size of the running host.</summary>
public static class Screen
{
    public static int Width => GameHost.Running.Screen.Width;
    public static int Height => GameHost.Running.Screen.Height;
}

namespace Engine.Core;

/// <summary>Frame time and time since start of the running host's clock.</summary>
public static class Time
{
    public static float DeltaTime => GameHost.Running.Clock.DeltaTime;
    public static float TimeSinceStart => GameHost.Running.Clock.TimeSinceStart;
    public static long FrameCount => GameHost.Running.Clock.FrameCount;
}

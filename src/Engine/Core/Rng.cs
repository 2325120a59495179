namespace Engine.Core;

/// <summary>Random numbers from the running host's source.</summary>
public static class Rng
{
    public static int Range(int min, int max) => GameHost.Running.Random.Range(min, max);
    public static float Range(float min, float max) => GameHost.Running.Random.Range(min, max);
    public static float Value => GameHost.Running.Random.Value;
}

namespace Engine.Routines;

/// <summary>Yielded by a routine to resume after a number of seconds of scene time. Yield null to wait one frame.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

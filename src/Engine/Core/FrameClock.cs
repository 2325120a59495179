namespace Engine.Core;

/// <summary>
/// The scene clock of one host: advanced only by <see cref="GameHost.Step"/>, never by real time.
/// Time is kept in double so that waits of whole numbers of frames land on the expected frame.
/// </summary>
public sealed class FrameClock
{
    /// <summary>Tolerance for comparing a due time with the clock.</summary>
    private const double Slack = 1e-6;

    public float DeltaTime { get; private set; }
    public double Now { get; private set; }
    public long FrameCount { get; private set; }
    public float TimeScale { get; set; } = 1f;

    public float TimeSinceStart => (float)Now;

    internal void Advance(float dt)
    {
        DeltaTime = dt * TimeScale;
        Now += DeltaTime;
        FrameCount++;
    }

    /// <summary>True when the frame is at least <paramref name="frame"/> and the time has reached <paramref name="time"/>.</summary>
    public bool IsDue(long frame, double time) => FrameCount >= frame && Now + Slack >= time;
}

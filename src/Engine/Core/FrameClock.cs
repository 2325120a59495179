namespace Engine.Core;

/// <summary>
/// The scene clock of one host: advanced only by <see cref="GameHost.Step"/>, never by real time.
/// Time is kept in double so that waits of whole numbers of frames land on the expected frame.
/// While <see cref="Paused"/> the scene clock stands still (no time, no frames); the step clock
/// (<see cref="StepTime"/>) counts every step, paused or not, for the interface and the host's own waits.
/// </summary>
public sealed class FrameClock
{
    /// <summary>Tolerance for comparing a due time with the clock.</summary>
    private const double Slack = 1e-6;

    public float DeltaTime { get; private set; }
    public double Now { get; private set; }
    public long FrameCount { get; private set; }
    public float TimeScale { get; set; } = 1f;

    /// <summary>The scene stands still: steps add no time and no frame, and the host runs only what answers a pause.</summary>
    public bool Paused { get; set; }

    /// <summary>The frame time of the last step, paused or not.</summary>
    public float StepDeltaTime { get; private set; }

    /// <summary>Time of every step so far, paused or not.</summary>
    public double StepTime { get; private set; }

    public float TimeSinceStart => (float)Now;

    internal void Advance(float dt)
    {
        StepDeltaTime = dt;
        StepTime += dt;
        if (Paused)
        {
            DeltaTime = 0f;
            return;
        }
        DeltaTime = dt * TimeScale;
        Now += DeltaTime;
        FrameCount++;
    }

    /// <summary>True when the frame is at least <paramref name="frame"/> and the time has reached <paramref name="time"/>.</summary>
    public bool IsDue(long frame, double time) => FrameCount >= frame && Now + Slack >= time;
}

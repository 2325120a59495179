namespace Game.Content.Audio;

/// <summary>Oscillator shapes.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
    /// <summary>A square with a narrow pulse: reedy, nasal.</summary>
    Pulse,
}

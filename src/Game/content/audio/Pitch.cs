namespace Game.Content.Audio;

/// <summary>Note numbers to frequencies (69 is A at 440 Hz).</summary>
public static class Pitch
{
    public static float Hz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);
}

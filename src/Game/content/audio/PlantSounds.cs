namespace Game.Content.Audio;

/// <summary>Sounds of the plants themselves: the crushers' cries as they spot a zombie.</summary>
public static class PlantSounds
{
    /// <summary>A springy rising boing: the leaping crusher gathers itself.</summary>
    public static SoundBuilder CrusherSpot() => new SoundBuilder(0.45f)
        .Tone(0, 0.4f, 180, 520, Wave.Triangle, new Envelope(0.01f, 0.1f, 0.6f, 0.2f), 0.6f, 0.04f)
        .Tone(0.05f, 0.3f, 360, 1040, Wave.Sine, Envelope.Pluck(0.3f), 0.3f)
        .Noise(0, 0.05f, Envelope.Pluck(0.05f), 0.3f, 200, 1500, 61)
        .Normalize(0.7f);

    /// <summary>A crackling sizzle under two quick chirps: the hopping crusher heats up.</summary>
    public static SoundBuilder HopperSpot() => new SoundBuilder(0.5f)
        .Noise(0, 0.45f, new Envelope(0.02f, 0.2f, 0.4f, 0.2f), 0.5f, 1500, 7000, 62)
        .Tone(0, 0.1f, 700, 1100, Wave.Square, Envelope.Pluck(0.1f), 0.3f)
        .Tone(0.14f, 0.12f, 800, 1400, Wave.Square, Envelope.Pluck(0.12f), 0.3f)
        .LowPass(6000)
        .Normalize(0.65f);
}

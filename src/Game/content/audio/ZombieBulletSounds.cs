namespace Game.Content.Audio;

/// <summary>Sounds of what the zombies throw and fire as it strikes a plant.</summary>
public static class ZombieBulletSounds
{
    /// <summary>A deep ground thump with a crack of earth on top: the strike lands.</summary>
    public static SoundBuilder StrikeSlam() => new SoundBuilder(0.7f)
        .Tone(0, 0.5f, 90, 32, Wave.Sine, Envelope.Pluck(0.45f), 1f)
        .Noise(0, 0.08f, Envelope.Pluck(0.07f), 0.8f, 1200, 7000, 71)
        .Noise(0.02f, 0.55f, new Envelope(0.005f, 0.5f, 0, 0.05f), 0.7f, 40, 900, 72)
        .Drive(2.2f)
        .HighPass(28)
        .Normalize(0.85f);

    /// <summary>A soft rubbery smack: the slipper comes down.</summary>
    public static SoundBuilder SlipperSlap() => new SoundBuilder(0.25f)
        .Noise(0, 0.06f, Envelope.Pluck(0.05f), 1f, 900, 6000, 73)
        .Tone(0, 0.12f, 320, 140, Wave.Triangle, Envelope.Pluck(0.1f), 0.5f)
        .Noise(0.04f, 0.15f, Envelope.Pluck(0.12f), 0.3f, 150, 1200, 74)
        .Normalize(0.7f);

    /// <summary>A falling buzz with a hollow ring: the dark shot bursts.</summary>
    public static SoundBuilder DarkZap() => new SoundBuilder(0.3f)
        .Tone(0, 0.25f, 900, 180, Wave.Saw, Envelope.Pluck(0.22f), 0.5f, 0.03f)
        .Tone(0, 0.28f, 450, 300, Wave.Sine, Envelope.Pluck(0.26f), 0.4f)
        .Noise(0, 0.05f, Envelope.Pluck(0.05f), 0.4f, 2000, 8000, 75)
        .LowPass(3500, 2f)
        .Normalize(0.65f);
}

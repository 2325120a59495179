namespace Game.Content.Audio;

/// <summary>Sounds of the narrator acting on the lawn: its rolling crush, and hoisting and dropping a zombie.</summary>
public static class GarvoActionSounds
{
    public const string Roll = "GarvoRoll";
    public const string Hoist = "GarvoHoist";
    public const string Drop = "GarvoDrop";

    /// <summary>A tumbling rumble that swells through a hop and ends in a crunching thump as the body lands.</summary>
    public static SoundBuilder RollSound() => new SoundBuilder(1f)
        .Noise(0, 0.85f, new Envelope(0.35f, 0.3f, 0.4f, 0.2f), 0.6f, 60, 700, 91)
        .Tone(0, 0.85f, 70, 110, Wave.Triangle, new Envelope(0.3f, 0.3f, 0.5f, 0.2f), 0.35f, 0.08f)
        .Noise(0.78f, 0.2f, Envelope.Pluck(0.18f), 1f, 500, 5000, 92)
        .Tone(0.78f, 0.22f, 120, 45, Wave.Sine, Envelope.Pluck(0.2f), 0.9f)
        .Drive(1.6f)
        .HighPass(30)
        .Normalize(0.8f);

    /// <summary>A rising whoosh with a grunt under it: the narrator lifts a zombie.</summary>
    public static SoundBuilder HoistSound() => new SoundBuilder(0.45f)
        .Noise(0, 0.4f, new Envelope(0.15f, 0.2f, 0, 0.05f), 0.7f, 400, 3000, 93)
        .Tone(0, 0.35f, 140, 420, Wave.Triangle, new Envelope(0.05f, 0.25f, 0.2f, 0.05f), 0.4f)
        .Tone(0.02f, 0.15f, 110, 90, Wave.Saw, Envelope.Pluck(0.12f), 0.25f)
        .LowPass(4000)
        .Normalize(0.65f);

    /// <summary>A falling whistle and a heavy thud: the zombie lands.</summary>
    public static SoundBuilder DropSound() => new SoundBuilder(0.6f)
        .Tone(0, 0.3f, 1200, 300, Wave.Sine, new Envelope(0.02f, 0.25f, 0, 0.03f), 0.35f)
        .Tone(0.3f, 0.28f, 100, 38, Wave.Sine, Envelope.Pluck(0.26f), 1f)
        .Noise(0.3f, 0.25f, Envelope.Pluck(0.22f), 0.7f, 50, 900, 94)
        .Drive(1.8f)
        .HighPass(28)
        .Normalize(0.8f);
}

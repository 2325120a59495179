/*
 * Builds the interface sounds as short chains of SoundBuilder steps. Each call returns a new
 * builder that has only recorded its steps; mixing happens when its samples are read. The steps
 * run in the order written, so Normalize stays last to set the final peak. No recipe here uses
 * Drive, so the gains inside a chain set only the balance between layers, not the loudness.
 */
namespace Game.Content.Audio;

/// <summary>Short sounds of the hand, the card tray and the interface.</summary>
public static class InterfaceSounds
{
    public static SoundBuilder CardClick() => new SoundBuilder(0.08f)
        .Noise(0, 0.02f, Envelope.Pluck(0.02f), 0.6f, 1500, 6000, 11)
        .Tone(0, 0.07f, 1400, 900, Wave.Triangle, Envelope.Pluck(0.06f), 0.5f)
        .Normalize(0.6f);

    public static SoundBuilder ButtonClick() => new SoundBuilder(0.1f)
        .Tone(0, 0.09f, 700, 1050, Wave.Sine, Envelope.Pluck(0.08f), 0.7f)
        .Noise(0, 0.015f, Envelope.Pluck(0.015f), 0.3f, 2000, 8000, 12)
        .Normalize(0.6f);

    /// <summary>
    /// The pitch rises on picking up, where PutDown falls, so the two gestures answer each other.
    /// </summary>
    public static SoundBuilder TakePlant() => new SoundBuilder(0.18f)
        .Noise(0, 0.12f, new Envelope(0.01f, 0.1f, 0, 0.01f), 0.5f, 300, 2500, 13)
        .Tone(0.02f, 0.14f, 300, 620, Wave.Triangle, Envelope.Pluck(0.12f), 0.6f)
        .Normalize(0.65f);

    public static SoundBuilder PlacePlant() => new SoundBuilder(0.3f)
        .Noise(0, 0.18f, Envelope.Pluck(0.16f), 0.8f, 80, 900, 14)
        .Tone(0, 0.2f, 180, 90, Wave.Sine, Envelope.Pluck(0.18f), 0.9f)
        .Tone(0.05f, 0.15f, 520, 780, Wave.Triangle, Envelope.Pluck(0.12f), 0.25f)
        .Normalize(0.8f);

    /// <summary>
    /// The two tones sit at a ratio of about 1.5 and the upper one decays faster, which gives a
    /// metallic ring that dulls as it fades.
    /// </summary>
    public static SoundBuilder TakeShovel() => new SoundBuilder(0.2f)
        .Tone(0, 0.18f, 1800, 1750, Wave.Triangle, Envelope.Pluck(0.16f), 0.4f)
        .Tone(0, 0.18f, 2710, 2650, Wave.Sine, Envelope.Pluck(0.12f), 0.3f)
        .Noise(0, 0.03f, Envelope.Pluck(0.03f), 0.4f, 2000, 7000, 15)
        .Normalize(0.6f);

    /// <summary>
    /// Two stages: a bright scrape until 0.08 s, then the low noise and tone start together as the
    /// thud. Move both if the scrape changes length.
    /// </summary>
    public static SoundBuilder PlaceShovel() => new SoundBuilder(0.35f)
        .Noise(0, 0.08f, Envelope.Pluck(0.08f), 0.8f, 400, 4000, 16)
        .Noise(0.08f, 0.22f, Envelope.Pluck(0.2f), 0.7f, 100, 1200, 17)
        .Tone(0.08f, 0.2f, 220, 110, Wave.Sine, Envelope.Pluck(0.18f), 0.6f)
        .Normalize(0.8f);

    public static SoundBuilder TakeLevelUpButton() => new SoundBuilder(0.25f)
        .Tone(0, 0.1f, Pitch.Hz(79), Pitch.Hz(79), Wave.Triangle, Envelope.Pluck(0.09f), 0.5f)
        .Tone(0.07f, 0.16f, Pitch.Hz(84), Pitch.Hz(84), Wave.Triangle, Envelope.Pluck(0.15f), 0.5f)
        .Normalize(0.6f);

    public static SoundBuilder PutDown() => new SoundBuilder(0.16f)
        .Tone(0, 0.15f, 420, 260, Wave.Triangle, Envelope.Pluck(0.14f), 0.6f)
        .Noise(0, 0.05f, Envelope.Pluck(0.05f), 0.3f, 200, 1500, 18)
        .Normalize(0.55f);

    /// <summary>
    /// The notes run 0 to 0.12 s and 0.14 to 0.29 s, leaving a short gap and just fitting the 0.3 s
    /// buffer. The low-pass takes the edge off the square waves before levelling.
    /// </summary>
    public static SoundBuilder CardNotAvailable() => new SoundBuilder(0.3f)
        .Note(0, 0.12f, 196, Wave.Square, new Envelope(0.005f, 0.02f, 0.8f, 0.03f), 0.4f)
        .Note(0.14f, 0.15f, 185, Wave.Square, new Envelope(0.005f, 0.02f, 0.8f, 0.05f), 0.4f)
        .LowPass(2200)
        .Normalize(0.4f);

    /// <summary>
    /// Echo copies what is already mixed, so it must follow the notes. Its repeats come 0.09 and
    /// 0.18 s later at 0.3 and 0.09 of the level, and are cut off at 0.45 s.
    /// </summary>
    public static SoundBuilder SkillSelect() => new SoundBuilder(0.45f)
        .Note(0, 0.2f, Pitch.Hz(76), Wave.Triangle, Envelope.Pluck(0.2f), 0.5f)
        .Note(0.08f, 0.2f, Pitch.Hz(81), Wave.Triangle, Envelope.Pluck(0.2f), 0.5f)
        .Note(0.16f, 0.28f, Pitch.Hz(88), Wave.Sine, Envelope.Pluck(0.28f), 0.6f)
        .Echo(0.09f, 0.3f, 2)
        .Normalize(0.65f);
}

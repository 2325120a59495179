/*
 * Builds the zombies' sounds as chains of recorded SoundBuilder steps, mixed in the order written.
 * That order matters: a filter or Drive acts only on what came before it, so in Death the low-pass
 * muffles the groan but not the thud added after it. Normalize closes each chain to fix its peak.
 */
namespace Game.Content.Audio;

/// <summary>Sounds of the zombies: bites, groans, lost heads, jumps and throws.</summary>
public static class ZombieSounds
{
    /// <summary>
    /// Two noise bursts make the bite: a bright snap, then from 0.06 s a lower, longer crunch.
    /// </summary>
    public static SoundBuilder Bite() => new SoundBuilder(0.22f)
        .Noise(0, 0.05f, Envelope.Pluck(0.05f), 0.9f, 800, 5000, 41)
        .Noise(0.06f, 0.14f, Envelope.Pluck(0.13f), 0.7f, 200, 2000, 42)
        .Tone(0.05f, 0.12f, 160, 110, Wave.Saw, Envelope.Pluck(0.1f), 0.3f)
        .Normalize(0.7f);

    /// <summary>
    /// The falling pop ends at 0.12 s, just as the low thump begins.
    /// </summary>
    public static SoundBuilder LoseHead() => new SoundBuilder(0.45f)
        .Tone(0, 0.12f, 900, 300, Wave.Sine, Envelope.Pluck(0.11f), 0.7f)
        .Noise(0.1f, 0.3f, Envelope.Pluck(0.28f), 0.7f, 80, 900, 43)
        .Tone(0.12f, 0.2f, 140, 80, Wave.Sine, Envelope.Pluck(0.18f), 0.6f)
        .Normalize(0.75f);

    /// <summary>A falling groan with a gritty throat, then a thud.</summary>
    public static SoundBuilder Death() => new SoundBuilder(1.1f)
        .Tone(0, 0.7f, 150, 75, Wave.Saw, new Envelope(0.05f, 0.2f, 0.7f, 0.25f), 0.5f, 0.04f)
        .Tone(0, 0.7f, 225, 110, Wave.Pulse, new Envelope(0.05f, 0.2f, 0.7f, 0.25f), 0.2f, 0.04f)
        .LowPass(1200, 2f)
        .Noise(0.7f, 0.35f, Envelope.Pluck(0.3f), 0.9f, 40, 600, 44)
        .Tone(0.7f, 0.3f, 90, 40, Wave.Sine, Envelope.Pluck(0.28f), 0.7f)
        .Drive(1.8f)
        .HighPass(35)
        .Normalize(0.8f);

    /// <summary>
    /// The landing starts at 0.35 s and fills the buffer to its end; anything later would be
    /// dropped.
    /// </summary>
    public static SoundBuilder Jump() => new SoundBuilder(0.5f)
        .Tone(0, 0.3f, 180, 520, Wave.Triangle, new Envelope(0.01f, 0.2f, 0.3f, 0.05f), 0.5f)
        .Noise(0, 0.25f, new Envelope(0.02f, 0.2f, 0, 0.02f), 0.4f, 500, 4000, 45)
        .Noise(0.35f, 0.15f, Envelope.Pluck(0.14f), 0.6f, 50, 600, 46)
        .Normalize(0.7f);

    public static SoundBuilder Throw() => new SoundBuilder(0.35f)
        .Noise(0, 0.3f, new Envelope(0.05f, 0.2f, 0, 0.05f), 0.8f, 600, 3500, 47)
        .Tone(0, 0.25f, 300, 900, Wave.Sine, new Envelope(0.03f, 0.2f, 0, 0.02f), 0.2f)
        .Normalize(0.6f);

    public static SoundBuilder SeeZombie() => new SoundBuilder(0.35f)
        .Tone(0, 0.3f, 500, 900, Wave.Square, new Envelope(0.01f, 0.1f, 0.5f, 0.1f), 0.3f)
        .LowPass(2500)
        .Normalize(0.6f);

    /// <summary>
    /// The vibrato depth of 0.12 swings the opening 300 Hz by 36 Hz either way, which makes the
    /// wobble.
    /// </summary>
    public static SoundBuilder LaneChange() => new SoundBuilder(0.7f)
        .Tone(0, 0.6f, 300, 180, Wave.Saw, new Envelope(0.05f, 0.2f, 0.6f, 0.2f), 0.4f, 0.12f)
        .LowPass(1400, 3f)
        .Normalize(0.65f);
}

/*
 * Describes the battle's sound effects as recipes, where a call makes a new SoundBuilder, lays
 * tones, notes and noise on a timeline in seconds, and hands it back. Effects such as LowPass,
 * Drive and Echo follow the layers in the chain, and Normalize closes it with the sound's own
 * level, so a layer's volume matters relative to its neighbours. The constructor's length leaves a
 * little room after the last layer ends, so lengthening or moving a layer may call for a longer
 * sound too. Trophy and LevelUpSuccess share Fanfare and differ in notes and timing.
 */
namespace Game.Content.Audio;

/// <summary>Sounds of the lawn: sun, shots, hits, mowers, explosions, banners, level-ups and skills.</summary>
public static class BattleSounds
{
    /// <summary>
    /// Notes 84, 88 and 91 form a major chord, entered 0.06 seconds apart. Note 103 is a quiet
    /// octave above the last and starts with it. The final notes end at 0.48 of the 0.5 seconds.
    /// </summary>
    public static SoundBuilder SunPickUp() => new SoundBuilder(0.5f)
        .Note(0, 0.25f, Pitch.Hz(84), Wave.Sine, Envelope.Pluck(0.25f), 0.5f)
        .Note(0.06f, 0.3f, Pitch.Hz(88), Wave.Sine, Envelope.Pluck(0.3f), 0.5f)
        .Note(0.12f, 0.36f, Pitch.Hz(91), Wave.Sine, Envelope.Pluck(0.36f), 0.5f)
        .Note(0.12f, 0.36f, Pitch.Hz(103), Wave.Triangle, Envelope.Pluck(0.2f), 0.12f)
        .Normalize(0.7f);

    public static SoundBuilder Shoot() => new SoundBuilder(0.14f)
        .Tone(0, 0.12f, 620, 240, Wave.Sine, Envelope.Pluck(0.11f), 0.8f)
        .Noise(0, 0.04f, Envelope.Pluck(0.04f), 0.4f, 300, 3000, 21)
        .Normalize(0.6f);

    public static SoundBuilder Hit() => new SoundBuilder(0.16f)
        .Noise(0, 0.12f, Envelope.Pluck(0.1f), 0.9f, 150, 1800, 22)
        .Tone(0, 0.1f, 240, 120, Wave.Sine, Envelope.Pluck(0.09f), 0.7f)
        .Normalize(0.7f);

    /// <summary>
    /// Three tones at about 1 to 1.5 to 2.5 in pitch ring together and sag by 20 Hz. The higher
    /// ones are quieter and get a shorter Pluck, so the ring darkens as it fades.
    /// </summary>
    public static SoundBuilder EquipmentHit() => new SoundBuilder(0.3f)
        .Tone(0, 0.28f, 1250, 1230, Wave.Triangle, Envelope.Pluck(0.25f), 0.5f)
        .Tone(0, 0.28f, 1870, 1850, Wave.Sine, Envelope.Pluck(0.2f), 0.4f)
        .Tone(0, 0.2f, 3120, 3100, Wave.Sine, Envelope.Pluck(0.1f), 0.25f)
        .Noise(0, 0.03f, Envelope.Pluck(0.03f), 0.6f, 1500, 8000, 23)
        .Normalize(0.7f);

    /// <summary>
    /// Two events in one sound: the knock at 0 and a duller second hit at 0.3 seconds, which starts
    /// while the first tone is still falling.
    /// </summary>
    public static SoundBuilder LoseEquipment() => new SoundBuilder(0.55f)
        .Tone(0, 0.5f, 900, 500, Wave.Triangle, Envelope.Pluck(0.45f), 0.5f)
        .Noise(0, 0.12f, Envelope.Pluck(0.1f), 0.7f, 800, 6000, 24)
        .Noise(0.3f, 0.2f, Envelope.Pluck(0.15f), 0.6f, 200, 2000, 25)
        .Tone(0.3f, 0.2f, 700, 640, Wave.Triangle, Envelope.Pluck(0.15f), 0.3f)
        .Normalize(0.75f);

    /// <summary>
    /// The engine climbs from 40 to 90 Hz, then a second tone takes over at 90. It starts at 0.28,
    /// 0.02 before the first ends, so the two overlap instead of leaving a gap; move both together.
    /// The Pulse layer runs an octave above it.
    /// </summary>
    public static SoundBuilder LawnMower() => new SoundBuilder(1.4f)
        .Tone(0, 0.3f, 40, 90, Wave.Saw, new Envelope(0.02f, 0, 1, 0.02f), 0.5f)
        .Tone(0.28f, 1.1f, 90, 70, Wave.Saw, new Envelope(0.02f, 0, 1, 0.4f), 0.5f, 0.08f)
        .Tone(0.28f, 1.1f, 180, 140, Wave.Pulse, new Envelope(0.02f, 0, 1, 0.4f), 0.2f, 0.05f)
        .Noise(0, 1.4f, new Envelope(0.05f, 0, 1, 0.4f), 0.3f, 100, 1200, 26)
        .LowPass(1800)
        .Drive(2f)
        .HighPass(40)
        .Normalize(0.75f);

    /// <summary>
    /// Built from a long low rumble, a short bright crack and a tone dropping from 110 to 30 Hz.
    /// </summary>
    public static SoundBuilder Explosion() => new SoundBuilder(1.2f)
        .Noise(0, 1.2f, new Envelope(0.003f, 1.1f, 0, 0.05f), 1f, 30, 2500, 27)
        .Noise(0, 0.25f, Envelope.Pluck(0.2f), 0.6f, 1000, 8000, 28)
        .Tone(0, 0.6f, 110, 30, Wave.Sine, Envelope.Pluck(0.55f), 1f)
        .Drive(2.5f)
        .Echo(0.11f, 0.25f, 3)
        .Normalize(0.9f);

    /// <summary>
    /// Sweeps upward, where its counterpart LobDown falls from 160 to 70 Hz under a low thud.
    /// </summary>
    public static SoundBuilder LobUp() => new SoundBuilder(0.25f)
        .Tone(0, 0.22f, 260, 700, Wave.Sine, Envelope.Pluck(0.2f), 0.6f)
        .Noise(0, 0.1f, Envelope.Pluck(0.08f), 0.3f, 400, 3000, 29)
        .Normalize(0.6f);

    public static SoundBuilder LobDown() => new SoundBuilder(0.25f)
        .Noise(0, 0.2f, Envelope.Pluck(0.18f), 0.8f, 60, 700, 30)
        .Tone(0, 0.18f, 160, 70, Wave.Sine, Envelope.Pluck(0.16f), 0.8f)
        .Normalize(0.7f);

    public static SoundBuilder Trophy() => Fanfare(new[] { 72, 76, 79, 84, 88 }, 0.11f, 0.9f);

    /// <summary>
    /// The two tones keep a 3 to 2 ratio from start to end, 160 with 240 and 120 with 180, so they
    /// stay a fifth apart as they sink.
    /// </summary>
    public static SoundBuilder BigWave() => new SoundBuilder(1.6f)
        .Tone(0, 1.5f, 160, 120, Wave.Saw, new Envelope(0.1f, 0.2f, 0.8f, 0.5f), 0.4f, 0.01f)
        .Tone(0, 1.5f, 240, 180, Wave.Saw, new Envelope(0.1f, 0.2f, 0.8f, 0.5f), 0.3f, 0.01f)
        .Noise(0, 1.2f, new Envelope(0.3f, 0, 1, 0.6f), 0.25f, 200, 1600, 31)
        .LowPass(1500)
        .Echo(0.2f, 0.3f, 2)
        .Normalize(0.8f);

    /// <summary>
    /// The Saw line steps down from 45 to 44 to 39, and the Square line doubles it 12 notes higher.
    /// Changing a pitch or start time in one line means changing it in the other. The low thuds
    /// mark the first and third steps.
    /// </summary>
    public static SoundBuilder LastWave() => new SoundBuilder(2f)
        .Note(0, 0.5f, Pitch.Hz(45), Wave.Saw, new Envelope(0.02f, 0.1f, 0.7f, 0.2f), 0.4f)
        .Note(0.5f, 0.5f, Pitch.Hz(44), Wave.Saw, new Envelope(0.02f, 0.1f, 0.7f, 0.2f), 0.4f)
        .Note(1f, 0.95f, Pitch.Hz(39), Wave.Saw, new Envelope(0.02f, 0.1f, 0.7f, 0.5f), 0.45f)
        .Note(0, 0.5f, Pitch.Hz(57), Wave.Square, new Envelope(0.02f, 0.1f, 0.6f, 0.2f), 0.2f)
        .Note(0.5f, 0.5f, Pitch.Hz(56), Wave.Square, new Envelope(0.02f, 0.1f, 0.6f, 0.2f), 0.2f)
        .Note(1f, 0.95f, Pitch.Hz(51), Wave.Square, new Envelope(0.02f, 0.1f, 0.6f, 0.5f), 0.2f)
        .Noise(0, 0.15f, Envelope.Pluck(0.15f), 0.5f, 40, 400, 32)
        .Noise(1f, 0.15f, Envelope.Pluck(0.15f), 0.5f, 40, 400, 33)
        .LowPass(2500)
        .Normalize(0.8f);

    /// <summary>Three rising beats ("ready", "set") and a bright chord for "plant".</summary>
    public static SoundBuilder ReadySetPlant()
    {
        var b = new SoundBuilder(2.2f);
        // Two equal beats on the same note, 0.6 seconds apart; the chord at 1.2 keeps that
        // spacing. The pitch starts 2 percent sharp and settles onto the note.
        foreach (var (at, note) in new[] { (0f, 67), (0.6f, 67) })
        {
            b.Tone(at, 0.35f, Pitch.Hz(note) * 1.02f, Pitch.Hz(note), Wave.Square, new Envelope(0.01f, 0.1f, 0.5f, 0.1f), 0.3f)
             .Noise(at, 0.08f, Envelope.Pluck(0.08f), 0.2f, 50, 500, 34);
        }
        // Four notes sound at once, so they are quieter than the single beats, 0.18 against 0.3.
        foreach (var note in new[] { 72, 76, 79, 84 })
            b.Note(1.2f, 0.95f, Pitch.Hz(note), Wave.Saw, new Envelope(0.01f, 0.2f, 0.5f, 0.4f), 0.18f);
        b.Noise(1.2f, 0.3f, Envelope.Pluck(0.3f), 0.2f, 2000, 9000, 35);
        return b.LowPass(4000).Echo(0.15f, 0.25f, 2).Normalize(0.8f);
    }

    public static SoundBuilder LevelUpSuccess() => Fanfare(new[] { 67, 71, 74, 79 }, 0.08f, 0.5f);

    /// <summary>
    /// Falls throughout, from 64 to 62 and then from 60 to 55, the second slide starting as the
    /// first ends.
    /// </summary>
    public static SoundBuilder LevelUpFail() => new SoundBuilder(0.8f)
        .Tone(0, 0.25f, Pitch.Hz(64), Pitch.Hz(62), Wave.Triangle, new Envelope(0.01f, 0.05f, 0.7f, 0.05f), 0.5f)
        .Tone(0.25f, 0.5f, Pitch.Hz(60), Pitch.Hz(55), Wave.Triangle, new Envelope(0.01f, 0.05f, 0.7f, 0.3f), 0.5f, 0.02f)
        .Normalize(0.65f);

    /// <summary>
    /// Rises from 200 to 1600 Hz, three octaves, with bright noise alongside.
    /// </summary>
    public static SoundBuilder SkillUse() => new SoundBuilder(0.7f)
        .Tone(0, 0.6f, 200, 1600, Wave.Saw, new Envelope(0.02f, 0.3f, 0.3f, 0.2f), 0.3f)
        .Noise(0, 0.6f, new Envelope(0.05f, 0.3f, 0.3f, 0.2f), 0.4f, 1500, 9000, 36)
        .LowPass(5000)
        .Echo(0.08f, 0.3f, 3)
        .Normalize(0.75f);

    public static SoundBuilder SkillCoolDownEnd() => new SoundBuilder(0.6f)
        .Note(0, 0.5f, Pitch.Hz(88), Wave.Sine, Envelope.Pluck(0.5f), 0.5f)
        .Note(0, 0.5f, Pitch.Hz(95), Wave.Sine, Envelope.Pluck(0.4f), 0.3f)
        .Echo(0.12f, 0.35f, 2)
        .Normalize(0.6f);

    public static SoundBuilder PlantDeath() => new SoundBuilder(0.4f)
        .Noise(0, 0.3f, Envelope.Pluck(0.28f), 0.8f, 300, 3000, 37)
        .Tone(0, 0.3f, 500, 150, Wave.Triangle, Envelope.Pluck(0.3f), 0.4f)
        .Normalize(0.7f);

    /// <summary>Quick rising arpeggio ending on a held top note.</summary>
    private static SoundBuilder Fanfare(int[] notes, float step, float hold)
    {
        // The last note starts at step * (notes.Length - 1), so this leaves step + 0.1 seconds
        // after it for the echo. Trophy gets 0.55 + 0.9 + 0.1 = 1.55 seconds, and its last note
        // ends at 1.34.
        var b = new SoundBuilder(step * notes.Length + hold + 0.1f);
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            // Earlier notes last one and a half steps and so overlap the next by half a step. The
            // last is held for the full hold time.
            var len = last ? hold : step * 1.5f;
            // The envelope's last value follows the note's length, so short and held notes keep
            // the same shape at their end.
            b.Note(i * step, len, Pitch.Hz(notes[i]), Wave.Square, new Envelope(0.005f, 0.05f, 0.6f, len * 0.5f), 0.25f);
            // Doubling the frequency adds a softer layer one octave up.
            b.Note(i * step, len, Pitch.Hz(notes[i]) * 2, Wave.Sine, Envelope.Pluck(len), 0.15f);
        }
        return b.LowPass(5000).Echo(0.1f, 0.3f, 2).Normalize(0.75f);
    }
}

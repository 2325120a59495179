namespace Game.Content.Audio;

/// <summary>
/// Writes notes and drum hits on a grid of bars and beats into a wrapping buffer, so the piece loops without a
/// seam: the tails of the last bar ring on into the first.
/// </summary>
public sealed class Composer
{
    public Composer(float bpm, int bars, int beatsPerBar = 4)
    {
        Bpm = bpm;
        Bars = bars;
        BeatsPerBar = beatsPerBar;
        Sound = new SoundBuilder(bars * beatsPerBar * 60f / bpm, SoundBuilder.DefaultRate, wraps: true);
    }

    public float Bpm { get; }
    public int Bars { get; }
    public int BeatsPerBar { get; }
    public SoundBuilder Sound { get; }
    public float BeatSeconds => 60f / Bpm;

    public float At(int bar, float beat) => (bar * BeatsPerBar + beat) * BeatSeconds;

    public Composer Play(int bar, float beat, float beats, int note, Wave wave, Envelope env, float gain)
    {
        Sound.Note(At(bar, beat), beats * BeatSeconds, Pitch.Hz(note), wave, env, gain);
        return this;
    }

    public Composer Chord(int bar, float beat, float beats, int[] notes, Wave wave, Envelope env, float gain)
    {
        foreach (var n in notes) Play(bar, beat, beats, n, wave, env, gain / notes.Length);
        return this;
    }

    public Composer Kick(int bar, float beat, float gain)
    {
        Sound.Tone(At(bar, beat), 0.22f, 140, 42, Wave.Sine, Envelope.Pluck(0.2f), gain);
        return this;
    }

    public Composer Snare(int bar, float beat, float gain)
    {
        var t = At(bar, beat);
        Sound.Noise(t, 0.16f, Envelope.Pluck(0.15f), gain, 900, 7000, bar * 16 + (int)(beat * 4))
             .Tone(t, 0.08f, 220, 160, Wave.Triangle, Envelope.Pluck(0.07f), gain * 0.5f);
        return this;
    }

    public Composer Hat(int bar, float beat, float gain)
    {
        Sound.Noise(At(bar, beat), 0.05f, Envelope.Pluck(0.045f), gain, 6000, 10000, 977 + bar * 16 + (int)(beat * 4));
        return this;
    }

    /// <summary>A repeatable choice from a list, fixed by the position in the piece.</summary>
    public static T Pick<T>(T[] options, int bar, int step, int salt) =>
        options[(int)(Art.ArtNoise.Hash(bar, step, salt) * options.Length) % options.Length];
}

using Engine.Audio;

namespace Game.Content.Audio;

/// <summary>
/// A mono buffer that sounds are mixed into: swept tones, filtered noise, then filters, echo and normalising.
/// With <see cref="Wraps"/>, whatever runs past the end comes back in at the start, so a loop has no seam.
/// Everything is deterministic: noise comes from a seeded generator. The steps are noted as they are given and
/// mixed, in order, only when <see cref="Samples"/> are first asked for, so a clip knows its length long before
/// its samples are made.
/// </summary>
public sealed class SoundBuilder
{
    public const int DefaultRate = 22050;

    private readonly List<Action<float[]>> _steps = new();
    private float[] _samples;

    public SoundBuilder(float seconds, int sampleRate = DefaultRate, bool wraps = false)
    {
        if (seconds <= 0) throw new ArgumentOutOfRangeException(nameof(seconds));
        SampleRate = sampleRate;
        Wraps = wraps;
        SampleCount = Math.Max(1, (int)(seconds * sampleRate));
    }

    public int SampleRate { get; }
    public bool Wraps { get; }
    public int SampleCount { get; }

    /// <summary>The buffer with every step given so far mixed in.</summary>
    public float[] Samples
    {
        get
        {
            _samples ??= new float[SampleCount];
            foreach (var step in _steps) step(_samples);
            _steps.Clear();
            return _samples;
        }
    }

    private SoundBuilder Then(Action<float[]> step)
    {
        _steps.Add(step);
        return this;
    }

    /// <summary>
    /// A tone from <paramref name="from"/> Hz gliding (exponentially) to <paramref name="to"/> Hz, shaped by
    /// <paramref name="env"/>, with an optional vibrato (depth as a fraction of the frequency, at 6 Hz).
    /// </summary>
    public SoundBuilder Tone(float start, float length, float from, float to, Wave wave, Envelope env, float gain,
        float vibrato = 0f) => Then(samples =>
    {
        var n = (int)(length * SampleRate);
        var i0 = (int)(start * SampleRate);
        double phase = 0;
        var ratio = to / from;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)SampleRate;
            var f = ratio == 1f ? from : from * MathF.Pow(ratio, t / length);
            if (vibrato > 0) f *= 1 + vibrato * MathF.Sin(2 * MathF.PI * 6f * t);
            phase += f / SampleRate;
            Add(samples, i0 + i, Oscillate(wave, (float)(phase - Math.Floor(phase))) * env.At(t, length) * gain);
        }
    });

    /// <summary>A plain note: a tone that keeps its pitch.</summary>
    public SoundBuilder Note(float start, float length, float freq, Wave wave, Envelope env, float gain) =>
        Tone(start, length, freq, freq, wave, env, gain);

    /// <summary>White noise through a band from <paramref name="lowCut"/> to <paramref name="highCut"/> Hz.</summary>
    public SoundBuilder Noise(float start, float length, Envelope env, float gain, float lowCut, float highCut, int seed) =>
        Then(samples =>
    {
        var n = (int)(length * SampleRate);
        var i0 = (int)(start * SampleRate);
        var lp = Biquad.LowPass(highCut, SampleRate);
        var hp = Biquad.HighPass(lowCut, SampleRate);
        var state = (uint)(seed * 2654435761u + 1);
        for (var i = 0; i < n; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var white = (state & 0xFFFF) / 32768f - 1f;
            Add(samples, i0 + i, hp.Process(lp.Process(white)) * env.At(i / (float)SampleRate, length) * gain);
        }
    });

    public SoundBuilder LowPass(float cutoff, float q = 0.707f) => Filter(Biquad.LowPass(cutoff, SampleRate, q));

    public SoundBuilder HighPass(float cutoff) => Filter(Biquad.HighPass(cutoff, SampleRate));

    private SoundBuilder Filter(Biquad f) => Then(samples =>
    {
        // A loop's start follows its end: settle the filter on the end first so the seam stays smooth.
        if (Wraps)
            for (var i = Math.Max(0, samples.Length - 4096); i < samples.Length; i++) f.Process(samples[i]);
        for (var i = 0; i < samples.Length; i++) samples[i] = f.Process(samples[i]);
    });

    /// <summary>Repeats of the sound <paramref name="delay"/> seconds apart, each <paramref name="feedback"/> times quieter.</summary>
    public SoundBuilder Echo(float delay, float feedback, int repeats = 4) => Then(samples =>
    {
        var d = (int)(delay * SampleRate);
        var dry = (float[])samples.Clone();
        var g = 1f;
        for (var r = 1; r <= repeats; r++)
        {
            g *= feedback;
            for (var i = 0; i < dry.Length; i++)
            {
                var j = i + d * r;
                if (j >= samples.Length && !Wraps) break;
                samples[j % samples.Length] += dry[i] * g;
            }
        }
    });

    /// <summary>Soft saturation: rounds off peaks for grit (growls, explosions).</summary>
    public SoundBuilder Drive(float amount) => Then(samples =>
    {
        var k = 1f / MathF.Tanh(amount);
        for (var i = 0; i < samples.Length; i++) samples[i] = MathF.Tanh(samples[i] * amount) * k;
    });

    /// <summary>Scales so the loudest sample reaches <paramref name="peak"/>.</summary>
    public SoundBuilder Normalize(float peak = 0.9f) => Then(samples =>
    {
        var max = 0f;
        foreach (var s in samples) max = Math.Max(max, Math.Abs(s));
        if (max < 1e-6f) return;
        var k = peak / max;
        for (var i = 0; i < samples.Length; i++) samples[i] *= k;
    });

    /// <summary>A clip of this sound, mixed when it is first played.</summary>
    public AudioClip ToClip(string name) => new(name, SampleCount, () => Samples, SampleRate);

    private void Add(float[] samples, int index, float value)
    {
        if (index < 0) return;
        if (index >= samples.Length)
        {
            if (!Wraps) return;
            index %= samples.Length;
        }
        samples[index] += value;
    }

    private static float Oscillate(Wave wave, float p) => wave switch
    {
        Wave.Sine => MathF.Sin(2 * MathF.PI * p),
        Wave.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
        Wave.Square => p < 0.5f ? 0.7f : -0.7f,
        Wave.Pulse => p < 0.2f ? 0.8f : -0.2f,
        _ => 2f * p - 1f,
    };
}

/*
 * Filters a stream of samples, with the factory methods choosing the coefficients and Process
 * applying them. It remembers the last two inputs and outputs, so samples must arrive in order and
 * a separate signal needs its own instance.
 */
namespace Game.Content.Audio;

/// <summary>A second-order filter (low-pass, high-pass or band-pass) run sample by sample.</summary>
public sealed class Biquad
{
    private readonly float _b0, _b1, _b2, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    private Biquad(float b0, float b1, float b2, float a0, float a1, float a2)
    {
        // Dividing by a0 here spares Process that division per sample.
        _b0 = b0 / a0; _b1 = b1 / a0; _b2 = b2 / a0; _a1 = a1 / a0; _a2 = a2 / a0;
    }

    public static Biquad LowPass(float cutoff, int sampleRate, float q = 0.707f)
    {
        var (cos, alpha) = Terms(cutoff, sampleRate, q);
        return new Biquad((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad HighPass(float cutoff, int sampleRate, float q = 0.707f)
    {
        var (cos, alpha) = Terms(cutoff, sampleRate, q);
        return new Biquad((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band-pass with a peak gain of 1 at <paramref name="centre"/>.</summary>
    public static Biquad BandPass(float centre, int sampleRate, float q)
    {
        var (cos, alpha) = Terms(centre, sampleRate, q);
        return new Biquad(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    private static (float Cos, float Alpha) Terms(float f, int sampleRate, float q)
    {
        // Keeps the frequency between 10 Hz and 45 percent of the sample rate, below the half
        // where it would fold over; at 44100 the ceiling is 19845.
        var w = 2 * MathF.PI * Math.Clamp(f, 10f, sampleRate * 0.45f) / sampleRate;
        return (MathF.Cos(w), MathF.Sin(w) / (2 * q));
    }

    public float Process(float x)
    {
        var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        // The older value must be moved before the newer one is overwritten.
        _x2 = _x1; _x1 = x;
        _y2 = _y1; _y1 = y;
        return y;
    }
}

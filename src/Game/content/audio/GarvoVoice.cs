/*
 * Turns a line of text into a babbled clip in two stages. Speak first has Split cut the text into
 * syllables and pauses and adds up their lengths, so the clip's sample count is fixed before any
 * sound exists. The delegate handed to the clip then runs Sing, which walks the same list,
 * synthesises each syllable into one buffer and levels the result. Both stages take durations from
 * Length, so they must keep agreeing on it.
 */
using Engine.Audio;
using Game.Content.Art;

namespace Game.Content.Audio;

/// <summary>
/// The narrator's babbling voice: one sung syllable per Chinese character (and per few Latin letters or per
/// digit), pauses at punctuation, pitch, vowel and rhythm picked from the characters themselves, a rise at
/// questions. The same text always gives the same clip.
/// </summary>
public static class GarvoVoice
{
    public const int SampleRate = SoundBuilder.DefaultRate;

    /// <summary>Shortest and longest syllable, in seconds: slow enough that the voice lasts about as long as reading.</summary>
    public const float MinSyllable = 0.15f;
    public const float MaxSyllable = 0.23f;

    // First and second formants of five vowels, in Hz.
    private static readonly (float F1, float F2)[] Vowels = { (800, 1200), (500, 1900), (300, 2300), (500, 900), (350, 700) };

    /// <summary>
    /// Code 0 marks a pause, and only then does Pause count; otherwise Code is the character
    /// itself, which seeds the syllable's sound.
    /// </summary>
    private readonly record struct Syllable(int Code, float Pause, bool Lifted, bool Loud);

    public static AudioClip Speak(string text, string name = "Garvo")
    {
        var syllables = Split(text ?? "");
        // The 0.15 s covers the 0.05 s lead-in that Sing starts from and leaves about 0.1 s of
        // silence at the end.
        var total = 0.15f;
        foreach (var s in syllables) total += s.Code == 0 ? s.Pause : Length(s.Code);
        var count = (int)(total * SampleRate) + 1;
        return new AudioClip(name, count, () => Sing(syllables, count), SampleRate);
    }

    private static float[] Sing(List<Syllable> syllables, int count)
    {
        var samples = new float[count];
        var t = 0.05f;
        var index = 0;
        foreach (var s in syllables)
        {
            if (s.Code == 0)
            {
                t += s.Pause;
                continue;
            }
            var len = Length(s.Code);
            Sing(samples, (int)(t * SampleRate), len, s, index++);
            t += len;
        }
        return Normalize(samples);
    }

    /// <summary>
    /// Depends on the code alone, so planning and singing get the same duration; a hash of 0.5
    /// gives 0.19 s.
    /// </summary>
    private static float Length(int code) => MinSyllable + ArtNoise.Hash(code, 1) * (MaxSyllable - MinSyllable);

    private static List<Syllable> Split(string text)
    {
        var list = new List<Syllable>();
        var letters = 0;
        var question = false;
        for (var i = text.Length - 1; i >= 0 && !question; i--) question = text[i] is '?' or '？';
        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            // Loud holds for characters up to the last exclamation mark: in "好！走" the first is
            // loud, the last is not.
            var loud = text.IndexOfAny(new[] { '!', '！' }, i) >= 0;
            // Counts characters of the text, punctuation included, not syllables: in "你今天好吗？" the
            // lift starts at 天.
            var lifted = question && text.Length - i <= 4;
            if (ch >= 0x4E00 && ch <= 0x9FFF || char.IsDigit(ch))
            {
                letters = 0;
                list.Add(new Syllable(ch, 0, lifted, loud));
            }
            else if (char.IsLetter(ch))
            {
                // One syllable per three letters of an unbroken run, so "hello" sings its h and
                // its second l.
                if (letters++ % 3 == 0) list.Add(new Syllable(ch, 0, lifted, loud));
            }
            else
            {
                letters = 0;
                var pause = ch switch
                {
                    '。' or '！' or '？' or '.' or '!' or '?' or '…' => 0.3f,
                    '，' or '、' or ',' or '；' or ';' or '：' or ':' => 0.16f,
                    ' ' => 0.06f,
                    _ => 0f,
                };
                if (pause > 0) list.Add(new Syllable(0, pause, false, false));
            }
        }
        // Also true of an empty list, so empty or punctuation-only text still gets one voiced
        // syllable.
        if (list.TrueForAll(s => s.Code == 0)) list.Add(new Syllable('嗯', 0, false, false));
        return list;
    }

    private static void Sing(float[] dst, int start, float length, Syllable s, int index)
    {
        var rate = SampleRate;
        var n = (int)(length * rate);
        var (f1, f2) = Vowels[(int)(ArtNoise.Hash(s.Code, 2) * Vowels.Length) % Vowels.Length];
        var b1 = Biquad.BandPass(f1, rate, 5f);
        var b2 = Biquad.BandPass(f2, rate, 7f);
        var soft = Biquad.LowPass(3200, rate);
        var basePitch = 190f * MathF.Pow(2f, (ArtNoise.Hash(s.Code, 3) * 7f - 3f) / 12f);
        // The index goes into the hash so that a repeated character ends on a different pitch each
        // time.
        var endPitch = basePitch * (s.Lifted ? 1.35f : 0.92f + ArtNoise.Hash(s.Code, index, 4) * 0.12f);
        var consonant = ArtNoise.Hash(s.Code, 5) < 0.6f ? (int)(0.025f * rate) : 0;
        var gain = s.Loud ? 1f : 0.75f;
        var noise = (uint)(s.Code * 2654435761u + 7);
        double phase = 0;
        for (var i = 0; i < n && start + i < dst.Length; i++)
        {
            var u = i / (float)n;
            var f = basePitch + (endPitch - basePitch) * u;
            f *= 1 + 0.02f * MathF.Sin(2 * MathF.PI * 5.5f * i / rate);
            // Phase is accumulated rather than computed from i, because the frequency changes at
            // each sample and a direct product would jump.
            phase += f / rate;
            var p = (float)(phase - Math.Floor(phase));
            var source = soft.Process(2f * p - 1f);
            noise ^= noise << 13; noise ^= noise >> 17; noise ^= noise << 5;
            var hiss = (noise & 0xFFFF) / 32768f - 1f;
            // Each syllable swells in, fades out and leaves a breath of silence before the next.
            var env = MathF.Min(1f, u * 10f) * Math.Clamp((0.88f - u) * 4f, 0f, 1f);
            var voiced = b1.Process(source) * 1.2f + b2.Process(source) * 0.8f + source * 0.05f;
            // The burst skips the envelope, which is still near zero at the onset and would
            // swallow it; the test also avoids dividing by a zero consonant length.
            var burst = i < consonant ? hiss * (1f - i / (float)consonant) * 0.3f : 0f;
            dst[start + i] += (voiced * env + burst) * gain;
        }
    }

    private static float[] Normalize(float[] samples)
    {
        var max = 0f;
        foreach (var v in samples) max = Math.Max(max, Math.Abs(v));
        // A near-silent buffer is left alone, since dividing by its peak would blow up the scale.
        if (max > 1e-6f)
            for (var i = 0; i < samples.Length; i++) samples[i] *= 0.85f / max;
        return samples;
    }
}

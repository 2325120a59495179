using Game.Content.Audio;

namespace Game.Content.Title;

/// <summary>
/// The title loop: a bouncy march in F major, a tune a player hums after one hearing. A plucked bass on one and
/// three, off-beat chord stabs, a whistled melody answered by a glockenspiel, and a hand-clap on two and four. The
/// hook sings twice, a middle part answers it over other chords with the hook's rhythm on chord tones, and the hook
/// comes back. 32 bars at 112 beats a minute, about 69 seconds.
/// </summary>
public static class TitleTheme
{
    // F, D minor, B flat, C: the chord tones of each bar's pair of bars.
    private static readonly int[][] Chords = { new[] { 65, 69, 72 }, new[] { 62, 65, 69 }, new[] { 58, 62, 65 }, new[] { 60, 64, 67 } };

    // B flat, C, A minor, D minor: the middle part.
    private static readonly int[][] MiddleChords = { new[] { 58, 62, 65 }, new[] { 60, 64, 67 }, new[] { 57, 60, 64 }, new[] { 62, 65, 69 } };

    private static readonly int[] ChordTones = { 0, 1, 2 };

    private const int MiddleFrom = 18, MiddleTo = 26;

    // The hook: four bars of (beat, length, note), sung twice, the second time an octave leap at its end.
    private static readonly (float Beat, float Length, int Note)[][] Hook =
    {
        new[] { (0f, 0.5f, 77), (0.5f, 0.5f, 79), (1f, 1f, 81), (2f, 0.5f, 79), (2.5f, 0.5f, 77), (3f, 1f, 72) },
        new[] { (0f, 1.5f, 74), (1.5f, 0.5f, 77), (2f, 1f, 81), (3f, 1f, 79) },
        new[] { (0f, 0.5f, 74), (0.5f, 0.5f, 77), (1f, 1f, 82), (2f, 0.5f, 81), (2.5f, 0.5f, 79), (3f, 1f, 77) },
        new[] { (0f, 1f, 76), (1f, 1f, 79), (2f, 2f, 84) },
    };

    public static SoundBuilder Compose()
    {
        var c = new Composer(112, 32);
        for (var bar = 0; bar < c.Bars; bar++)
        {
            var middle = bar >= MiddleFrom && bar < MiddleTo;
            var chord = (middle ? MiddleChords : Chords)[bar / 2 % 4];
            c.Play(bar, 0, 0.9f, chord[0] - 24, Wave.Triangle, Envelope.Pluck(0.45f), 0.5f);
            c.Play(bar, 2, 0.9f, chord[0] - 17, Wave.Triangle, Envelope.Pluck(0.45f), 0.4f);
            for (var beat = 0.5f; beat < 4; beat += 1f) c.Chord(bar, beat, 0.4f, chord, Wave.Pulse, Envelope.Pluck(0.18f), 0.16f);
            c.Kick(bar, 0, 0.3f).Kick(bar, 2, 0.25f).Snare(bar, 1, 0.12f).Snare(bar, 3, 0.12f);
            for (var h = 0; h < 8; h++) c.Hat(bar, h * 0.5f, 0.025f);

            // Two bars of lead-in, then the hook; the last two bars rest so the loop lands softly.
            if (bar < 2 || bar >= c.Bars - 2) continue;
            var phrase = Hook[(bar - 2) % 4];
            var lift = (bar - 2) / 4 % 2 == 1 && (bar - 2) % 4 == 3 ? 12 : 0;
            for (var i = 0; i < phrase.Length; i++)
            {
                var (beat, length, note) = phrase[i];
                if (middle) note = chord[Composer.Pick(ChordTones, bar, i, 5)] + 12;
                c.Play(bar, beat, length, note, Wave.Sine, new Envelope(0.02f, 0.1f, 0.7f, 0.08f), 0.32f);
                c.Play(bar, beat, length, note + 12 + lift, Wave.Sine, Envelope.Pluck(0.35f), 0.08f);
            }
        }
        return c.Sound.LowPass(6000).Echo(c.BeatSeconds * 0.5f, 0.2f, 2).Normalize(0.7f);
    }
}

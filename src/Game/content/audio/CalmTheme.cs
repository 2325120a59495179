namespace Game.Content.Audio;

/// <summary>
/// The calm loop before the battle: a gentle major progression on soft pads, a walking bass, a plucked melody
/// and brushed drums. 24 bars at 90 beats a minute, 64 seconds.
/// </summary>
public static class CalmTheme
{
    // C, A minor, F, G: roots and chord tones as note numbers.
    private static readonly int[][] Chords = { new[] { 60, 64, 67 }, new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 55, 59, 62 } };
    private static readonly int[] Scale = { 72, 74, 76, 79, 81, 84 };
    private static readonly float[][] Rhythms = { new[] { 0f, 1f, 2f, 3f }, new[] { 0f, 1.5f, 2f, 3f }, new[] { 0f, 2f, 2.5f }, new[] { 0.5f, 1f, 2f, 3.5f } };

    public static SoundBuilder Compose()
    {
        var c = new Composer(90, 24);
        for (var bar = 0; bar < c.Bars; bar++)
        {
            var chord = Chords[bar % 4];
            c.Chord(bar, 0, 4, chord, Wave.Triangle, Envelope.Pad(0.4f, 0.6f), 0.35f);
            c.Play(bar, 0, 1.5f, chord[0] - 24, Wave.Sine, new Envelope(0.01f, 0.3f, 0.6f, 0.2f), 0.45f);
            c.Play(bar, 2, 1.5f, chord[0] - 17, Wave.Sine, new Envelope(0.01f, 0.3f, 0.6f, 0.2f), 0.35f);
            c.Kick(bar, 0, 0.35f).Kick(bar, 2.5f, 0.2f).Snare(bar, 2, 0.08f);
            for (var h = 0; h < 8; h++) c.Hat(bar, h * 0.5f, h % 2 == 0 ? 0.05f : 0.03f);

            // The melody rests every fourth bar and in the opening bars so the loop breathes.
            if (bar % 4 == 3 || bar < 2) continue;
            var rhythm = Composer.Pick(Rhythms, bar, 0, 1);
            for (var i = 0; i < rhythm.Length; i++)
            {
                var note = i == 0 ? chord[1] + 12 : Composer.Pick(Scale, bar, i, 2);
                c.Play(bar, rhythm[i], 0.9f, note, Wave.Sine, Envelope.Pluck(0.6f), 0.3f);
                c.Play(bar, rhythm[i], 0.9f, note + 12, Wave.Triangle, Envelope.Pluck(0.25f), 0.06f);
            }
        }
        return c.Sound.LowPass(5000).Echo(c.BeatSeconds * 0.75f, 0.25f, 3).Normalize(0.7f);
    }
}

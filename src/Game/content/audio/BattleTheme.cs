namespace Game.Content.Audio;

/// <summary>
/// The tense battle loop: a minor progression on stabbing saws, a driving eighth-note bass, a nervous lead and
/// full drums. 36 bars at 132 beats a minute, about 65 seconds.
/// </summary>
public static class BattleTheme
{
    // A minor, F, D minor, E: the E chord's raised third pulls back to A.
    private static readonly int[][] Chords = { new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 50, 53, 57 }, new[] { 52, 56, 59 } };
    private static readonly int[] Scale = { 69, 71, 72, 74, 76, 77, 80, 81 };

    public static SoundBuilder Compose()
    {
        var c = new Composer(132, 36);
        for (var bar = 0; bar < c.Bars; bar++)
        {
            var chord = Chords[(bar / 2) % 4];
            var section = bar / 12; // three sections: bass and drums, then the lead, then the lead an octave up
            foreach (var beat in new[] { 0f, 1.5f, 3f })
                c.Chord(bar, beat, 0.5f, chord, Wave.Saw, new Envelope(0.005f, 0.15f, 0.3f, 0.05f), 0.3f);
            for (var e = 0; e < 8; e++)
            {
                var note = chord[0] - 24 + (e % 4 == 3 ? 7 : 0);
                c.Play(bar, e * 0.5f, 0.45f, note, Wave.Square, new Envelope(0.005f, 0.1f, 0.5f, 0.05f), 0.3f);
            }
            c.Kick(bar, 0, 0.6f).Kick(bar, 1.5f, 0.4f).Kick(bar, 2, 0.6f);
            c.Snare(bar, 1, 0.22f).Snare(bar, 3, 0.22f);
            if (bar % 4 == 3) c.Snare(bar, 3.5f, 0.15f).Snare(bar, 3.75f, 0.12f);
            for (var h = 0; h < 8; h++) c.Hat(bar, h * 0.5f, h % 2 == 0 ? 0.07f : 0.04f);

            if (section == 0) continue;
            var lift = section == 2 ? 12 : 0;
            for (var s = 0; s < 8; s++)
            {
                if (Art.ArtNoise.Hash(bar, s, 5) < 0.3f) continue;
                var note = s == 0 ? chord[2] + 12 : Composer.Pick(Scale, bar % 12, s, 6);
                c.Play(bar, s * 0.5f, 0.45f, note + lift, Wave.Pulse, new Envelope(0.005f, 0.1f, 0.6f, 0.05f), 0.16f);
            }
        }
        return c.Sound.LowPass(4500).Echo(c.BeatSeconds * 0.5f, 0.2f, 2).Normalize(0.75f);
    }
}

/*
 * Checks when an AudioClip produces its samples: lazily through a delegate and only once, or
 * straight away when they are handed in. Length comes from the promised sample count, so it can be
 * read, and the headless backend can time a voice, without making anything.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public async Task A_made_clip_knows_its_length_and_is_made_once_however_many_threads_ask()
    {
        var makes = 0;
        // Holds the maker back until all askers have been launched. MakeAhead must therefore
        // return before the samples exist, or the gate would never open.
        using var gate = new ManualResetEventSlim();
        var clip = new AudioClip("tune", 8000, () =>
        {
            Interlocked.Increment(ref makes);
            gate.Wait();
            return Enumerable.Range(0, 8000).Select(i => i / 8000f).ToArray();
        }, 4000, 2);

        // 8000 samples over 2 channels at 4000 per second last one second.
        Assert.Equal(1f, clip.Length);
        Assert.False(clip.IsMade);
        var ahead = clip.MakeAhead();
        var askers = Enumerable.Range(0, 4).Select(_ => Task.Run(() => clip.Samples)).ToArray();
        gate.Set();
        await Task.WhenAll(askers);
        await ahead;

        Assert.Equal(1, makes);
        Assert.True(clip.IsMade);
        foreach (var asker in askers) Assert.Same(clip.Samples, await asker);
        Assert.True(clip.MakeAhead().IsCompleted, "a made clip is made again");
    }

    [Fact]
    public void A_clip_given_its_samples_is_made_from_the_start()
    {
        var samples = new float[400];
        var clip = new AudioClip("loaded", samples, 8000, 2);

        Assert.True(clip.IsMade);
        Assert.True(clip.MakeAhead().IsCompleted);
        Assert.Same(samples, clip.Samples);
        Assert.Equal(0.025f, clip.Length);
    }

    [Fact]
    public void A_clip_made_with_another_length_than_it_promised_says_so()
    {
        var clip = new AudioClip("short", 100, () => new float[99], 8000);

        // The mismatch appears only when the samples are first asked for, not at construction.
        var e = Assert.Throws<InvalidOperationException>(() => clip.Samples);

        Assert.Contains("\"short\"", e.Message);
        Assert.Contains("99", e.Message);
    }

    [Fact]
    public void The_headless_backend_plays_a_clip_for_its_length_without_making_it()
    {
        var audio = new HeadlessAudio();
        // 800 samples at 8000 per second last 0.1 s, so the voice still plays at 0.09 s and is
        // over at 0.11 s. The maker throws to expose any attempt to make the clip.
        var clip = new AudioClip("never made", 800, () => throw new InvalidOperationException("made"), 8000);

        audio.Prepare(clip);
        var voice = audio.Play(clip, 1f, 1f, 0f, false);
        audio.Update(0.09f);
        Assert.True(audio.IsPlaying(voice));
        audio.Update(0.02f);

        Assert.False(audio.IsPlaying(voice));
        Assert.False(clip.IsMade);
    }
}

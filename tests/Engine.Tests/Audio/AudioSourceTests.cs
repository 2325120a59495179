/*
 * Checks AudioSource against a headless backend wrapped in a log of voices. Fixture wires that log
 * into a GameHost with one speaker object, so each sound a source starts passes through
 * VoiceLog.Play and is remembered in order. Tests then let whole frames pass with Wait and ask
 * either the source or the log what is still sounding.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    private const float Frame = 0.125f;

    /// <summary>The headless backend, remembering the voices it handed out.</summary>
    public sealed class VoiceLog : IAudioBackend
    {
        public readonly HeadlessAudio Inner = new();
        /// <summary>
        /// Ids are kept after their voices end, so an index always means the nth sound started.
        /// </summary>
        public readonly List<int> Voices = new();

        public int Play(AudioClip clip, float volume, float pitch, float pan, bool loop)
        {
            var id = Inner.Play(clip, volume, pitch, pan, loop);
            Voices.Add(id);
            return id;
        }

        public void Stop(int voice) => Inner.Stop(voice);
        public void Prepare(AudioClip clip) => Inner.Prepare(clip);
        public bool IsPlaying(int voice) => Inner.IsPlaying(voice);
        public void SetVoice(int voice, float volume, float pitch, float pan) => Inner.SetVoice(voice, volume, pitch, pan);
        public void SetPaused(bool paused) => Inner.SetPaused(paused);
        public void Update(float deltaTime) => Inner.Update(deltaTime);

        public int Sounding => Voices.Count(Inner.IsPlaying);
        /// <summary>
        /// Takes the position in starting order, not a voice id: 0 is the first sound played.
        /// </summary>
        public float VolumeOf(int index) => Inner.VolumeOf(Voices[index]);
    }

    public sealed class Fixture
    {
        public readonly VoiceLog Audio = new();
        public readonly GameHost Host;
        public readonly GameObject Speaker;
        public readonly AudioSource Source;

        public Fixture()
        {
            Host = new GameHost(new HeadlessInput(), Audio);
            Speaker = Host.NewEmptyScene().Create("Speaker");
            Source = Speaker.AddComponent<AudioSource>();
        }

        /// <summary>
        /// Time passes in whole frames of 0.125 s: 0.625 s is five frames, and less than half a
        /// frame rounds to none.
        /// </summary>
        public void Wait(float seconds) => Host.Run((int)MathF.Round(seconds / Frame), Frame);
    }

    /// <summary>
    /// Silent samples at 8000 per second: 0.5 s takes 4000 of them.
    /// </summary>
    private static AudioClip Clip(float seconds, string name = "clip") => new(name, new float[(int)(seconds * 8000)], 8000);

    [Fact]
    public void TheClipPlaysForItsLengthAndALoopUntilStopped()
    {
        var f = new Fixture();
        f.Source.Clip = Clip(0.5f);
        f.Source.Play();
        f.Wait(0.375f);
        Assert.True(f.Source.IsPlaying);
        f.Wait(0.25f);
        Assert.False(f.Source.IsPlaying);

        f.Source.Loop = true;
        f.Source.Play();
        f.Wait(2f);
        Assert.True(f.Source.IsPlaying);
        f.Source.Stop();
        Assert.False(f.Source.IsPlaying);
    }

    [Fact]
    public void PlayRestartsTheClipOnOneVoiceAndAnotherClipStopsIt()
    {
        var f = new Fixture();
        f.Source.Clip = Clip(1f);
        f.Source.Play();
        f.Wait(0.5f);
        f.Source.Play();
        // By now 1.25 s have passed since the first Play, longer than the clip, so it can only be
        // sounding because the second Play began again.
        f.Wait(0.75f);
        Assert.True(f.Source.IsPlaying);
        Assert.Equal(1, f.Audio.Sounding);

        f.Source.Clip = null;
        Assert.False(f.Source.IsPlaying);
        Assert.Equal(0, f.Audio.Sounding);
    }

    [Fact]
    public void OneShotsOverlapWithoutCountingAsTheMainClip()
    {
        var f = new Fixture();
        f.Source.Volume = 0.5f;
        var hit = Clip(0.5f, "hit");
        // The one-shot's own scale multiplies the source's volume: 0.5 × 0.5 = 0.25. Without a
        // scale the source's 0.5 applies alone.
        f.Source.PlayOneShot(hit, 0.5f);
        f.Source.PlayOneShot(hit);
        Assert.Equal(2, f.Audio.Sounding);
        Assert.False(f.Source.IsPlaying);
        Assert.Equal(0.25f, f.Audio.VolumeOf(0));
        Assert.Equal(0.5f, f.Audio.VolumeOf(1));
        f.Wait(0.625f);
        Assert.Equal(0, f.Audio.Sounding);
    }

    [Fact]
    public void VolumeAndMuteReachVoicesAlreadySounding()
    {
        var f = new Fixture();
        f.Source.Clip = Clip(2f);
        f.Source.Play();
        f.Source.PlayOneShot(Clip(2f), 0.5f);
        f.Source.Volume = 0.8f;
        Assert.Equal(0.8f, f.Audio.VolumeOf(0));
        // A one-shot keeps its scale when the source's volume changes later: 0.8 × 0.5 = 0.4.
        Assert.Equal(0.4f, f.Audio.VolumeOf(1));
        f.Source.Mute = true;
        Assert.Equal(0f, f.Audio.VolumeOf(0));
        Assert.Equal(0f, f.Audio.VolumeOf(1));
        // Volume is capped at 1.
        f.Source.Volume = 3f;
        Assert.Equal(1f, f.Source.Volume);
    }

    /// <summary>
    /// The text only labels a failing case; the action does the silencing.
    /// </summary>
    public static TheoryData<string, Action<Fixture>> Silencers => new()
    {
        { "stop", f => f.Source.Stop() },
        { "destroy the object", f => Component.Destroy(f.Speaker) },
        { "destroy the source", f => Component.Destroy(f.Source) },
        { "deactivate the object", f => f.Speaker.SetActive(false) },
        { "disable the source", f => f.Source.Enabled = false },
    };

    [Theory]
    [MemberData(nameof(Silencers))]
    public void EverythingStopsWithTheSource(string how, Action<Fixture> silence)
    {
        var f = new Fixture();
        // Five seconds is far longer than the test runs, so neither sound can end by itself.
        f.Source.Clip = Clip(5f);
        f.Source.Loop = true;
        f.Source.Play();
        f.Source.PlayOneShot(Clip(5f));
        silence(f);
        // One frame must pass because a destroyed object goes only at the end of the frame.
        f.Wait(Frame);
        Assert.True(f.Audio.Sounding == 0, $"still sounding after: {how}");
    }

    [Fact]
    public void ACopyOfATemplateTakesItsSettingsAndPlaysOnAwake()
    {
        var f = new Fixture();
        var template = new GameObject("Music");
        // The inactive template must stay silent itself, though its copy starts playing.
        template.SetActive(false);
        var source = template.AddComponent<AudioSource>();
        source.Clip = Clip(1f, "theme");
        source.Volume = 0.3f;
        source.Loop = true;
        source.PlayOnAwake = true;

        var copy = Component.Instantiate(template).GetComponent<AudioSource>();
        // Three seconds outlast the one-second clip, so the copy still plays only if Loop was
        // copied too.
        f.Wait(3f);

        Assert.Same(source.Clip, copy.Clip);
        Assert.True(copy.IsPlaying);
        Assert.Equal(0.3f, f.Audio.VolumeOf(0));
        Assert.False(source.IsPlaying);
    }
}

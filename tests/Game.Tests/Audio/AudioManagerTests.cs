/*
 * Checks the audio manager's eight effect channels and its three volumes. NewScene builds a scene
 * with a manager and runs one frame; the tests then play clips, advance simulated time and inspect
 * the channels. The play methods return the channel's index, or -1 when they refuse. Volumes live
 * in static fields shared by the whole process, so each test saves them on construction and
 * restores them in Dispose.
 */
using Audio.Constant;
using Audio.Manager;
using Engine.Audio;
using Engine.Hosting;

namespace Game.Tests.Audio;

public class AudioManagerTests : IDisposable
{
    private readonly (float Music, float Effect, float Say) _saved =
        (VolumeConstant.musicVolume, VolumeConstant.effectVolume, VolumeConstant.sayVolume);
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Both fields point at the sources of the latest scene built with sources, because NewScene
    /// overwrites them.
    /// </summary>
    private AudioSource _music;
    private AudioSource _voice;

    public void Dispose() =>
        (VolumeConstant.musicVolume, VolumeConstant.effectVolume, VolumeConstant.sayVolume) = _saved;

    /// <summary>A scene with the manager and, when asked, its music and voice sources; its first frame has run.</summary>
    private AudioManager NewScene(bool withSources = true)
    {
        var scene = _host.Host.NewEmptyScene("Audio");
        var manager = scene.Create("AudioManager").AddComponent<AudioManager>();
        if (withSources)
        {
            // The sources are assigned before the step, so the manager already has them when its
            // first frame runs.
            manager.backgroundMusicAudioSource = _music = scene.Create("Music").AddComponent<AudioSource>();
            manager.garvoSayAudioSource = _voice = scene.Create("Voice").AddComponent<AudioSource>();
        }
        _host.Step();
        return manager;
    }

    /// <summary>
    /// At 100 samples per second a clip of 0.1 s has 10 samples, so clips run out at the length
    /// given here.
    /// </summary>
    private static AudioClip Clip(string name, float seconds = 1f) => new(name, new float[(int)(seconds * 100)], 100);

    [Fact]
    public void Effects_take_idle_channels_in_order_and_the_same_clip_is_refused_within_the_same_moment()
    {
        var audio = NewScene();
        var hit = Clip("hit");

        // After the clip come volume, pan and pitch. A volume of -1 makes a one-shot use the
        // current effect volume.
        Assert.Equal(0, audio.PlayOneShot(hit, -1, 0, 1));
        Assert.Equal(-1, audio.PlayOneShot(hit, -1, 0, 1));
        Assert.Equal(1, audio.PlayOneShot(Clip("bite"), -1, 0, 1));
        // One frame later is still too soon for the same clip; after another 0.05 s it is
        // accepted, on channel 2 because the first two still play.
        _host.Step();
        Assert.Equal(-1, audio.PlayOneShot(hit, -1, 0, 1));
        _host.Wait(0.05f);
        Assert.Equal(2, audio.PlayOneShot(hit, -1, 0, 1));
        Assert.Equal([0, 1, 2], Enumerable.Range(0, 8).Where(i => audio.m_channels[i].channel.IsPlaying));
        // Five calls were made and two refused, so only three sounds may have reached the audio
        // output.
        Assert.Equal(3, _host.Audio.Played.Count);
    }

    [Fact]
    public void A_channel_that_finished_is_taken_again_before_any_later_one()
    {
        var audio = NewScene();
        audio.PlayOneShot(Clip("short", 0.1f), -1, 0, 1);
        audio.PlayOneShot(Clip("long"), -1, 0, 1);
        // The 0.1 s clip on channel 0 has ended while the 1 s clip on channel 1 still plays;
        // channels 2 to 7 are idle too, but the lowest index wins.
        _host.Wait(0.2f);

        Assert.Equal(0, audio.PlayOneShot(Clip("next"), -1, 0, 1));
    }

    /// <summary>
    /// The channels are filled in order, so the oldest one-shot is the lowest index that does not
    /// loop: with a loop on 0 it is 1. When all eight loop, there is nothing to cut off and the
    /// ninth is refused.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 0 }, 1)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6 }, 7)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7 }, -1)]
    public void A_ninth_effect_cuts_off_the_oldest_effect_that_does_not_loop(int[] loopingChannels, int expected)
    {
        var audio = NewScene();
        for (var i = 0; i < 8; i++)
        {
            // Ten seconds is long enough for all eight to be playing still when the ninth arrives.
            // The step after each start gives them different ages.
            var clip = Clip("sound" + i, 10f);
            Assert.Equal(i, loopingChannels.Contains(i) ? audio.PlayLoop(clip, 0.5f, 0, 1) : audio.PlayOneShot(clip, -1, 0, 1));
            _host.Step();
        }
        var ninth = Clip("ninth");

        Assert.Equal(expected, audio.PlayOneShot(ninth, -1, 0, 1));
        if (expected >= 0)
        {
            Assert.Same(ninth, audio.m_channels[expected].channel.Clip);
            Assert.False(audio.m_channels[expected].channel.Loop);
        }
        // A loop does not cut off another sound: with all channels busy it is refused, even where
        // a one-shot would have found a place.
        Assert.Equal(-1, audio.PlayLoop(Clip("loop"), 1, 0, 1));
    }

    [Fact]
    public void A_loop_keeps_playing_and_sets_its_own_volume()
    {
        var audio = NewScene();
        var id = audio.PlayLoop(Clip("engine", 0.1f), -1, 0.5f, 1.5f);
        _host.Wait(1f);

        var source = audio.m_channels[id].channel;
        Assert.True(source.IsPlaying);
        Assert.True(source.Loop);
        // Unlike a one-shot, a loop given -1 does not take the effect volume; its source ends up
        // at 0.
        Assert.Equal((0f, 0.5f, 1.5f), (source.Volume, source.PanStereo, source.Pitch));
    }

    [Fact]
    public void Stop_ignores_ids_outside_the_channels_and_StopAll_silences_every_channel()
    {
        var audio = NewScene();
        // The names differ because the same clip would be refused within one moment.
        for (var i = 0; i < 3; i++) audio.PlayOneShot(Clip("s" + i), -1, 0, 1);

        // -1 and 8 lie just outside the valid range 0 to 7. -1 is also what a refused play
        // returns, so callers can pass that result straight to Stop.
        audio.Stop(-1);
        audio.Stop(8);
        audio.Stop(1);
        Assert.Equal([true, false, true], audio.m_channels.Take(3).Select(c => c.channel.IsPlaying));

        audio.StopAll();
        Assert.All(audio.m_channels, c => Assert.False(c.channel.IsPlaying));
        // The channels are all idle here, so the missing clip alone causes the refusal.
        Assert.Equal(-1, audio.PlayOneShot(null, -1, 0, 1));
        Assert.Equal(-1, audio.PlayLoop(null, -1, 0, 1));
    }

    [Fact]
    public void Effects_use_the_effect_volume_at_their_start_only()
    {
        // Set before the scene is built, because the manager takes its starting volumes from the
        // static fields.
        VolumeConstant.effectVolume = 0.6f;
        var audio = NewScene();

        var first = audio.PlayOneShot(Clip("a"), -1, 0, 1);
        var fixedVolume = audio.PlayOneShot(Clip("b"), 0.25f, 0, 1);
        // Applies to later sounds only: the first keeps 0.6, the second its own 0.25, and the
        // third starts at 0.1.
        audio.SetEffectVolume(0.1f);
        var later = audio.PlayOneShot(Clip("c"), -1, 0, 1);

        Assert.Equal([0.6f, 0.25f, 0.1f], new[] { first, fixedVolume, later }.Select(i => audio.m_channels[i].channel.Volume));
        Assert.Equal(0.1f, VolumeConstant.effectVolume);
    }

    [Fact]
    public void Volumes_start_from_the_process_wide_values_and_carry_into_the_next_scene()
    {
        (VolumeConstant.musicVolume, VolumeConstant.effectVolume, VolumeConstant.sayVolume) = (0.3f, 0.8f, 0.8f);
        var menu = NewScene();
        Assert.Equal((0.3f, 0.8f, 0.8f), (menu.musicVolume, menu.effectVolume, menu.sayVolume));
        Assert.Equal((0.3f, 0.8f), (_music.Volume, _voice.Volume));

        menu.SetMusicVolume(0.5f);
        menu.SetSayVolume(0.4f);
        Assert.Equal((0.5f, 0.4f), (_music.Volume, _voice.Volume));

        // The second manager replaces the first as Instance. It reads the values that the first
        // one's setters wrote to the static fields.
        var battle = NewScene();
        Assert.Same(battle, AudioManager.Instance);
        Assert.Equal((0.5f, 0.8f, 0.4f), (battle.musicVolume, battle.effectVolume, battle.sayVolume));
        Assert.Equal((0.5f, 0.4f), (_music.Volume, _voice.Volume));
    }

    [Fact]
    public void Without_music_and_voice_sources_the_manager_only_keeps_the_volumes()
    {
        var audio = NewScene(withSources: false);

        audio.SetMusicVolume(0.7f);
        audio.SetSayVolume(0.6f);

        Assert.Equal((0.7f, 0.6f), (VolumeConstant.musicVolume, VolumeConstant.sayVolume));
        // The manager supplies a separate source for each channel, as this scene adds none itself.
        Assert.Equal(8, audio.m_channels.Select(c => c.channel).Distinct().Count());
    }
}

using Audio.Constant;
using Engine.Audio;
using Engine.Core;

namespace Audio.Manager;

/// <summary>
/// Plays every sound effect on a pool of eight channels, refusing the same clip twice within 0.03 s and cutting off
/// the oldest non-looping sound when all channels are busy. Holds the music, effect and voice volumes and applies
/// them to the music and voice sources.
/// </summary>
public sealed class AudioManager : SceneSingleton<AudioManager>
{
    public struct CHANNEL
    {
        public AudioSource channel;

        /// <summary>Game time at which the channel's current sound started.</summary>
        public float keyOnTime;
    }

    public const int AUDIO_CHANNEL_NUM = 8;

    /// <summary>A clip started again within this many seconds on a playing channel is refused.</summary>
    private const float RepeatGuardSeconds = 0.03f;

    /// <summary>Volume argument of <see cref="PlayOneShot"/> that stands for <see cref="effectVolume"/>.</summary>
    public const float UseEffectVolume = -1f;

    public float musicVolume = 0.2f;
    public float effectVolume = 0.2f;
    public float sayVolume = 0.8f;
    public AudioSource backgroundMusicAudioSource;
    public AudioSource garvoSayAudioSource;
    public CHANNEL[] m_channels;

    protected override void Awake()
    {
        base.Awake();
        m_channels = new CHANNEL[AUDIO_CHANNEL_NUM];
        for (var i = 0; i < AUDIO_CHANNEL_NUM; i++)
            m_channels[i] = new CHANNEL { channel = GameObject.AddComponent<AudioSource>(), keyOnTime = 0f };
    }

    protected override void Start()
    {
        musicVolume = VolumeConstant.musicVolume;
        effectVolume = VolumeConstant.effectVolume;
        sayVolume = VolumeConstant.sayVolume;
        if (backgroundMusicAudioSource != null) backgroundMusicAudioSource.Volume = musicVolume;
        if (garvoSayAudioSource != null) garvoSayAudioSource.Volume = sayVolume;
    }

    /// <summary>Plays <paramref name="clip"/> once; returns the channel id, or -1 when nothing plays.</summary>
    public int PlayOneShot(AudioClip clip, float volume, float pan, float pitch)
    {
        if (clip == null) return -1;
        if (volume == UseEffectVolume) volume = effectVolume;
        var now = Time.TimeSinceStart;
        foreach (var c in m_channels)
        {
            if (c.channel.IsPlaying && c.channel.Clip == clip && c.keyOnTime >= now - RepeatGuardSeconds) return -1;
        }

        var id = -1;
        var oldest = -1;
        var oldestTime = 10000000f;
        for (var i = 0; i < AUDIO_CHANNEL_NUM; i++)
        {
            var c = m_channels[i];
            if (!c.channel.IsPlaying)
            {
                id = i;
                break;
            }
            if (!c.channel.Loop && c.keyOnTime < oldestTime)
            {
                oldestTime = c.keyOnTime;
                oldest = i;
            }
        }
        if (id < 0) id = oldest;
        if (id < 0) return -1;
        Begin(id, clip, volume, pan, pitch, false);
        return id;
    }

    /// <summary>Plays <paramref name="clip"/> in a loop on the first idle channel; returns its id, or -1.</summary>
    public int PlayLoop(AudioClip clip, float volume, float pan, float pitch)
    {
        if (clip == null) return -1;
        for (var i = 0; i < AUDIO_CHANNEL_NUM; i++)
        {
            if (m_channels[i].channel.IsPlaying) continue;
            Begin(i, clip, volume, pan, pitch, true);
            return i;
        }
        return -1;
    }

    public void Stop(int id)
    {
        if (id >= 0 && id < AUDIO_CHANNEL_NUM) m_channels[id].channel.Stop();
    }

    public void StopAll()
    {
        foreach (var c in m_channels) c.channel.Stop();
    }

    public void SetMusicVolume(float value)
    {
        musicVolume = VolumeConstant.musicVolume = value;
        if (backgroundMusicAudioSource != null) backgroundMusicAudioSource.Volume = value;
    }

    /// <summary>Applies to effects started afterwards.</summary>
    public void SetEffectVolume(float value) => effectVolume = VolumeConstant.effectVolume = value;

    public void SetSayVolume(float value)
    {
        sayVolume = VolumeConstant.sayVolume = value;
        if (garvoSayAudioSource != null) garvoSayAudioSource.Volume = value;
    }

    private void Begin(int id, AudioClip clip, float volume, float pan, float pitch, bool loop)
    {
        var source = m_channels[id].channel;
        source.Clip = clip;
        source.Volume = volume;
        source.Pitch = pitch;
        source.PanStereo = pan;
        source.Loop = loop;
        source.Play();
        m_channels[id].keyOnTime = Time.TimeSinceStart;
    }
}

using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Plays clips through the host's audio backend: one main clip (<see cref="Play"/>, <see cref="IsPlaying"/>) and
/// any number of overlapping one-shots. Volume, pitch and pan changes reach the voices already sounding. Everything
/// stops when the source is disabled or destroyed; setting another clip stops the main one.
/// </summary>
public sealed class AudioSource : Component
{
    [Copy] private AudioClip? _clip;
    [Copy] private float _volume = 1f;
    [Copy] private float _pitch = 1f;
    [Copy] private float _pan;
    [Copy] private bool _mute;
    private int _voice;
    private readonly List<(int Voice, float Scale)> _oneShots = new();

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            StopMain();
            _clip = value;
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); ApplyToVoices(); }
    }

    public float Pitch
    {
        get => _pitch;
        set { _pitch = value; ApplyToVoices(); }
    }

    /// <summary>-1 left .. 1 right.</summary>
    public float PanStereo
    {
        get => _pan;
        set { _pan = Math.Clamp(value, -1f, 1f); ApplyToVoices(); }
    }

    public bool Mute
    {
        get => _mute;
        set { _mute = value; ApplyToVoices(); }
    }

    /// <summary>Takes effect at the next <see cref="Play"/>.</summary>
    public bool Loop { get; set; }

    /// <summary>Plays the clip when the source becomes enabled and active.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True while the main clip sounds (one-shots do not count).</summary>
    public bool IsPlaying => _voice != 0 && Backend.IsPlaying(_voice);

    private IAudioBackend Backend => Host.Audio;
    private float EffectiveVolume => _mute ? 0f : _volume;

    /// <summary>Starts the clip from its beginning (restarting it if it plays already).</summary>
    public void Play()
    {
        StopMain();
        if (_clip == null) return;
        _voice = Backend.Play(_clip, EffectiveVolume, _pitch, _pan, Loop);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever this source plays, at the source volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null) return;
        _oneShots.RemoveAll(s => !Backend.IsPlaying(s.Voice));
        var voice = Backend.Play(clip, EffectiveVolume * volumeScale, _pitch, _pan, false);
        if (voice != 0) _oneShots.Add((voice, volumeScale));
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var (voice, _) in _oneShots) Backend.Stop(voice);
        _oneShots.Clear();
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    private void StopMain()
    {
        if (_voice == 0) return;
        Backend.Stop(_voice);
        _voice = 0;
    }

    private void ApplyToVoices()
    {
        if (_voice != 0) Backend.SetVoice(_voice, EffectiveVolume, _pitch, _pan);
        foreach (var (voice, scale) in _oneShots) Backend.SetVoice(voice, EffectiveVolume * scale, _pitch, _pan);
    }
}

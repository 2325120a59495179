using Engine.Audio;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Plays clips on raylib's audio device. A one-shot clip becomes one shared <see cref="Sound"/> with an alias per
/// voice; a looping clip gets its own <see cref="AudioStream"/>, refilled every frame so it loops without a gap.
/// Owns every sound and stream it made.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    /// <summary>Frames per stream buffer: about 90 ms at 44.1 kHz, plenty at 60 frames a second.</summary>
    public const int StreamFrames = 4096;

    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<AudioClip> _loaded = new();
    private readonly List<int> _ended = new();
    private int _next = 1;

    private abstract class Voice
    {
        public abstract bool Playing { get; }
        public abstract void Set(float volume, float pitch, float pan);
        public virtual void Feed() { }
        public abstract void Release();
    }

    private sealed class SoundVoice : Voice
    {
        public Sound Alias;
        public override bool Playing => Raylib.IsSoundPlaying(Alias);

        public override void Set(float volume, float pitch, float pan)
        {
            Raylib.SetSoundVolume(Alias, volume);
            Raylib.SetSoundPitch(Alias, pitch);
            Raylib.SetSoundPan(Alias, RaylibPan(pan));
        }

        public override void Release()
        {
            Raylib.StopSound(Alias);
            Raylib.UnloadSoundAlias(Alias);
        }
    }

    private sealed class StreamVoice : Voice
    {
        public AudioStream Stream;
        public AudioClip Clip;
        public int Position;
        public float[] Chunk;

        public override bool Playing => true;

        public override void Set(float volume, float pitch, float pan)
        {
            Raylib.SetAudioStreamVolume(Stream, volume);
            Raylib.SetAudioStreamPitch(Stream, pitch);
            Raylib.SetAudioStreamPan(Stream, RaylibPan(pan));
        }

        public override void Feed()
        {
            while (Raylib.IsAudioStreamProcessed(Stream))
            {
                var samples = Clip.Samples;
                for (var i = 0; i < Chunk.Length; i++)
                {
                    Chunk[i] = samples[Position];
                    if (++Position >= samples.Length) Position = 0;
                }
                fixed (float* p = Chunk) Raylib.UpdateAudioStream(Stream, p, StreamFrames);
            }
        }

        public override void Release()
        {
            Raylib.StopAudioStream(Stream);
            Raylib.UnloadAudioStream(Stream);
        }
    }

    /// <summary>Our pan runs from -1 (left) to 1 (right); raylib's from 1 (left) to 0 (right), 0.5 centred.</summary>
    private static float RaylibPan(float pan) => 0.5f - Math.Clamp(pan, -1f, 1f) * 0.5f;

    public int Play(AudioClip clip, float volume, float pitch, float pan, bool loop)
    {
        if (clip == null || clip.Samples.Length == 0) return 0;
        Voice voice;
        if (loop)
        {
            var stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 32, (uint)clip.Channels);
            voice = new StreamVoice { Stream = stream, Clip = clip, Chunk = new float[StreamFrames * clip.Channels] };
            voice.Feed();
            voice.Set(volume, pitch, pan);
            Raylib.PlayAudioStream(stream);
        }
        else
        {
            var alias = Raylib.LoadSoundAlias(SoundOf(clip));
            voice = new SoundVoice { Alias = alias };
            voice.Set(volume, pitch, pan);
            Raylib.PlaySound(alias);
        }
        var id = _next++;
        _voices[id] = voice;
        return id;
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (clip.BackendHandle is Sound s) return s;
        fixed (float* p = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)(clip.Samples.Length / clip.Channels),
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = p,
            };
            s = Raylib.LoadSoundFromWave(wave);
        }
        clip.BackendHandle = s;
        _loaded.Add(clip);
        return s;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        v.Release();
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && v.Playing;

    public void SetVoice(int voice, float volume, float pitch, float pan)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Set(volume, pitch, pan);
    }

    public void Update(float deltaTime)
    {
        _ended.Clear();
        foreach (var (id, v) in _voices)
        {
            v.Feed();
            if (!v.Playing) _ended.Add(id);
        }
        foreach (var id in _ended) Stop(id);
    }

    public void Dispose()
    {
        foreach (var v in _voices.Values) v.Release();
        _voices.Clear();
        foreach (var clip in _loaded)
        {
            Raylib.UnloadSound((Sound)clip.BackendHandle);
            clip.BackendHandle = null;
        }
        _loaded.Clear();
    }
}

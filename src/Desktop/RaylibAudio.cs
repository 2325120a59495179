using Engine.Audio;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Plays clips on raylib's audio device. A one-shot clip becomes one shared <see cref="Sound"/> with an alias per
/// voice, its samples made on its first play if not before; a looping clip (music, long to make) gets its own
/// stream, which starts once a worker has made its samples and is refilled every frame so it loops without a gap.
/// Owns every sound and stream it made.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    private readonly Dictionary<int, AudioVoice> _voices = new();
    private readonly List<AudioClip> _loaded = new();
    private readonly List<int> _ended = new();
    private readonly HashSet<int> _held = new();
    private int _next = 1;

    public int Play(AudioClip clip, float volume, float pitch, float pan, bool loop)
    {
        if (clip == null || clip.SampleCount == 0) return 0;
        AudioVoice voice;
        if (loop)
        {
            var stream = new StreamVoice(clip);
            stream.Set(volume, pitch, pan);
            stream.Start();
            voice = stream;
        }
        else
        {
            var sound = new SoundVoice(SoundOf(clip));
            sound.Set(volume, pitch, pan);
            sound.Start();
            voice = sound;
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

    public void Prepare(AudioClip clip) => clip?.MakeAhead();

    public void Stop(int voice)
    {
        _held.Remove(voice);
        if (_voices.Remove(voice, out var v)) v.Release();
    }

    // raylib reports a paused sound as not playing: a held voice still counts.
    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && (_held.Contains(voice) || v.Playing);

    public void SetPaused(bool paused)
    {
        if (!paused)
        {
            foreach (var id in _held) _voices[id].Hold(false);
            _held.Clear();
            return;
        }
        foreach (var (id, v) in _voices)
        {
            if (!v.Playing || !_held.Add(id)) continue;
            v.Hold(true);
        }
    }

    public void SetVoice(int voice, float volume, float pitch, float pan)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Set(volume, pitch, pan);
    }

    public void Update(float deltaTime)
    {
        _ended.Clear();
        foreach (var (id, v) in _voices)
        {
            if (_held.Contains(id)) continue;
            v.Feed();
            if (!v.Playing) _ended.Add(id);
        }
        foreach (var id in _ended) Stop(id);
    }

    public void Dispose()
    {
        foreach (var v in _voices.Values) v.Release();
        _voices.Clear();
        _held.Clear();
        foreach (var clip in _loaded)
        {
            if (clip.BackendHandle is Sound sound) Raylib.UnloadSound(sound);
            clip.BackendHandle = null;
        }
        _loaded.Clear();
    }
}

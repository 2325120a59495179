namespace Engine.Audio;

/// <summary>
/// No sound: a clip counts as playing for its length (divided by pitch), a looping clip until stopped, and its
/// samples are never made. Only a backend made to record (the tests' host) keeps lists of the clips it started and
/// was asked to prepare; batch runs keep nothing.
/// </summary>
public sealed class HeadlessAudio : IAudioBackend
{
    private sealed class Voice
    {
        public required AudioClip Clip;
        public float Remaining;
        public bool Loop;
        public float Volume, Pitch, Pan;
        public bool Held;
    }

    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<AudioClip>? _played;
    private readonly List<AudioClip>? _prepared;
    private readonly List<int> _ended = new();
    private int _next = 1;

    public HeadlessAudio(bool recordPlays = false)
    {
        if (!recordPlays) return;
        _played = new List<AudioClip>();
        _prepared = new List<AudioClip>();
    }

    /// <summary>Every clip started, in order; only on a backend made to record.</summary>
    public IReadOnlyList<AudioClip> Played => _played ?? throw NoRecord();

    /// <summary>Every clip asked to be prepared, in order; only on a backend made to record.</summary>
    public IReadOnlyList<AudioClip> Prepared => _prepared ?? throw NoRecord();

    private static InvalidOperationException NoRecord() =>
        new("this headless audio keeps no record of the clips it plays; make it with recordPlays: true");

    /// <summary>Voices sounding now, looping ones included.</summary>
    public int PlayingCount => _voices.Count;

    public int Play(AudioClip? clip, float volume, float pitch, float pan, bool loop)
    {
        if (clip == null) return 0;
        _played?.Add(clip);
        var id = _next++;
        var p = Math.Abs(pitch) < 1e-3f ? 1f : Math.Abs(pitch);
        _voices[id] = new Voice { Clip = clip, Remaining = clip.Length / p, Loop = loop, Volume = volume, Pitch = pitch, Pan = pan };
        return id;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public void Prepare(AudioClip clip) => _prepared?.Add(clip);

    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    public void SetVoice(int voice, float volume, float pitch, float pan)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Volume = volume; v.Pitch = pitch; v.Pan = pan;
    }

    public void SetPaused(bool paused)
    {
        foreach (var v in _voices.Values) v.Held = paused;
    }

    public float VolumeOf(int voice) => _voices.TryGetValue(voice, out var v) ? v.Volume : 0f;

    public void Update(float deltaTime)
    {
        foreach (var (id, v) in _voices)
        {
            if (v.Loop || v.Held) continue;
            v.Remaining -= deltaTime;
            if (v.Remaining <= 0) _ended.Add(id);
        }
        foreach (var id in _ended) _voices.Remove(id);
        _ended.Clear();
    }
}

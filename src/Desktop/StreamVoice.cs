using Engine.Audio;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// A looping clip on its own stream, refilled from the clip (wrapping round) whenever a buffer is spent. A clip not
/// yet made is made on a worker; the stream starts at the first refill after it is done.
/// </summary>
internal sealed unsafe class StreamVoice : AudioVoice
{
    /// <summary>Frames per stream buffer: about 90 ms at 44.1 kHz, plenty at 60 frames a second.</summary>
    public const int BufferFrames = 4096;

    private readonly AudioClip _clip;
    private readonly AudioStream _stream;
    private readonly float[] _chunk;
    private readonly Task _making;
    private float[]? _samples;
    private int _position;

    public StreamVoice(AudioClip clip)
    {
        _clip = clip;
        _chunk = new float[BufferFrames * clip.Channels];
        _stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 32, (uint)clip.Channels);
        _making = clip.MakeAhead();
    }

    public override bool Playing => true;

    /// <summary>Plays from the first refill that finds the clip made (at once when it is).</summary>
    public void Start() => Feed();

    public override void Hold(bool held)
    {
        if (held) Raylib.PauseAudioStream(_stream);
        else Raylib.ResumeAudioStream(_stream);
    }

    public override void Set(float volume, float pitch, float pan)
    {
        Raylib.SetAudioStreamVolume(_stream, volume);
        Raylib.SetAudioStreamPitch(_stream, pitch);
        Raylib.SetAudioStreamPan(_stream, RaylibPan(pan));
    }

    public override void Feed()
    {
        if (_samples != null)
        {
            Fill();
            return;
        }
        if (!_making.IsCompleted) return;
        _samples = _clip.Samples; // throws what the making threw
        Fill();
        Raylib.PlayAudioStream(_stream);
    }

    private void Fill()
    {
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            for (var i = 0; i < _chunk.Length; i++)
            {
                _chunk[i] = _samples![_position];
                if (++_position >= _samples.Length) _position = 0;
            }
            fixed (float* p = _chunk) Raylib.UpdateAudioStream(_stream, p, BufferFrames);
        }
    }

    public override void Release()
    {
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
    }
}

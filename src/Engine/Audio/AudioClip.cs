namespace Engine.Audio;

/// <summary>
/// A sound as interleaved float samples in -1..1. A made clip knows its length before its samples exist: they are
/// made on first use (or ahead, on a worker, by <see cref="MakeAhead"/>), once, whichever thread asks first; a
/// backend that never plays samples never has them made. Backends convert the samples on first play and keep
/// their data in <see cref="BackendHandle"/>.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> _samples;

    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
        : this(name, (samples ?? throw new ArgumentNullException(nameof(samples))).Length, sampleRate, channels, new Lazy<float[]>(samples))
    {
    }

    /// <summary>A clip of <paramref name="sampleCount"/> samples that <paramref name="make"/> makes when they are first needed.</summary>
    public AudioClip(string name, int sampleCount, Func<float[]> make, int sampleRate, int channels = 1)
        : this(name, sampleCount, sampleRate, channels, new Lazy<float[]>(make ?? throw new ArgumentNullException(nameof(make)), LazyThreadSafetyMode.ExecutionAndPublication))
    {
    }

    private AudioClip(string name, int sampleCount, int sampleRate, int channels, Lazy<float[]> samples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        ArgumentOutOfRangeException.ThrowIfNegative(sampleCount);
        Name = name;
        SampleCount = sampleCount;
        SampleRate = sampleRate;
        Channels = channels;
        _samples = samples;
    }

    public string Name { get; }
    public int SampleCount { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>The samples, made now if they are not yet (other threads asking meanwhile wait for the same ones).</summary>
    public float[] Samples
    {
        get
        {
            var samples = _samples.Value;
            if (samples.Length != SampleCount)
                throw new InvalidOperationException($"the sound \"{Name}\" was made with {samples.Length} samples instead of {SampleCount}");
            return samples;
        }
    }

    /// <summary>Whether the samples exist yet.</summary>
    public bool IsMade => _samples.IsValueCreated;

    /// <summary>Starts making the samples on a worker thread; done at once when they are made already.</summary>
    public Task MakeAhead() => IsMade ? Task.CompletedTask : Task.Run(() => _ = Samples);

    /// <summary>Backend-owned data; never touched by the engine.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>Length in seconds.</summary>
    public float Length => SampleCount / (float)(SampleRate * Channels);
}

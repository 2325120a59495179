namespace Desktop;

/// <summary>One playing clip on raylib's device.</summary>
internal abstract class AudioVoice
{
    public abstract bool Playing { get; }
    public abstract void Set(float volume, float pitch, float pan);

    /// <summary>Holds the voice where it is (true) or lets it go on (false).</summary>
    public abstract void Hold(bool held);

    /// <summary>Called every frame; streams refill their buffers here.</summary>
    public virtual void Feed() { }

    /// <summary>Stops the voice and frees what it holds.</summary>
    public abstract void Release();

    /// <summary>Our pan runs from -1 (left) to 1 (right); raylib's from 1 (left) to 0 (right), 0.5 centred.</summary>
    protected static float RaylibPan(float pan) => 0.5f - Math.Clamp(pan, -1f, 1f) * 0.5f;
}

namespace Engine.Audio;

/// <summary>Plays clips on voices. A voice id of 0 means "not playing".</summary>
public interface IAudioBackend
{
    int Play(AudioClip clip, float volume, float pitch, float pan, bool loop);
    void Stop(int voice);
    bool IsPlaying(int voice);
    void SetVoice(int voice, float volume, float pitch, float pan);

    /// <summary>
    /// Says <paramref name="clip"/> will be played before long: a backend that plays samples starts making them on
    /// a worker, so the first play does not wait; one that plays none ignores it.
    /// </summary>
    void Prepare(AudioClip clip);

    /// <summary>
    /// Holds (true) or lets go (false) every voice sounding when the hold begins: a held voice keeps its place and
    /// counts as playing. Voices started during a hold play at once (the interface's own sounds).
    /// </summary>
    void SetPaused(bool paused);

    /// <summary>Called once per frame with the frame time.</summary>
    void Update(float deltaTime);
}

namespace Engine.Audio;

/// <summary>Plays clips on voices. A voice id of 0 means "not playing".</summary>
public interface IAudioBackend
{
    int Play(AudioClip clip, float volume, float pitch, float pan, bool loop);
    void Stop(int voice);
    bool IsPlaying(int voice);
    void SetVoice(int voice, float volume, float pitch, float pan);

    /// <summary>
    /// Holds (true) or lets go (false) every voice sounding when the hold begins: a held voice keeps its place and
    /// counts as playing. Voices started during a hold play at once (the interface's own sounds).
    /// </summary>
    void SetPaused(bool paused);

    /// <summary>Called once per frame with the frame time.</summary>
    void Update(float deltaTime);
}

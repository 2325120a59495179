/*
 * Plays through an alias that has its own volume, pitch, pan and play state but borrows the shared
 * sound's samples.
 */
using Raylib_cs;

namespace Desktop;

/// <summary>A one-shot: an alias of a clip's shared sound, so the same clip can overlap itself.</summary>
internal sealed class SoundVoice : AudioVoice
{
    private readonly Sound _alias;

    public SoundVoice(Sound sound) => _alias = Raylib.LoadSoundAlias(sound);

    /// <summary>
    /// Once this turns false on a voice not held, RaylibAudio.Update releases it.
    /// </summary>
    public override bool Playing => Raylib.IsSoundPlaying(_alias);

    public void Start() => Raylib.PlaySound(_alias);

    public override void Hold(bool held)
    {
        if (held) Raylib.PauseSound(_alias);
        else Raylib.ResumeSound(_alias);
    }

    public override void Set(float volume, float pitch, float pan)
    {
        Raylib.SetSoundVolume(_alias, volume);
        Raylib.SetSoundPitch(_alias, pitch);
        Raylib.SetSoundPan(_alias, RaylibPan(pan));
    }

    public override void Release()
    {
        Raylib.StopSound(_alias);
        // Frees only the alias; the shared sound must outlive it, so RaylibAudio.Dispose releases
        // voices first.
        Raylib.UnloadSoundAlias(_alias);
    }
}

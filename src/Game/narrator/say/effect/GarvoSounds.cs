using Audio.Manager;
using Engine.Audio;
using Engine.Core;
using Game.Content.Audio;

namespace Garvo.Entity.Say.Effect;

/// <summary>Plays a sound effect of the narrator's lawn actions at the effects volume.</summary>
public static class GarvoSounds
{
    public static void Play(string effect)
    {
        var clip = Resources.Load<AudioClip>(SoundCatalog.EffectPath(effect));
        if (clip != null) AudioManager.Instance?.PlayOneShot(clip, AudioManager.UseEffectVolume, 0, 1);
    }
}

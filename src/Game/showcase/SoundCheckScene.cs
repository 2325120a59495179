using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Audio;

namespace Game.Showcase;

/// <summary>Plays every synthesised effect in turn with its name, then a sample of the narrator's voice and the two music loops.</summary>
public static class SoundCheckScene
{
    public const string Name = "SoundCheck";

    public const string VoiceSample = "你好呀！我是加沃，今天也要守好草坪哦？";

    public static void Build(Scene scene)
    {
        var camera = scene.Create("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.14f, 0.18f, 0.22f);
        var player = scene.Create("Player").AddComponent<SoundCheckPlayer>();
        var resources = scene.Host.Resources;
        foreach (var name in SoundCatalog.Effects.Keys)
            player.Add(name, resources.Load<AudioClip>(SoundCatalog.EffectPath(name)));
        player.Add("Voice", GarvoVoice.Speak(VoiceSample));
        foreach (var name in SoundCatalog.Music.Keys)
            player.Add("Music/" + name, resources.Load<AudioClip>(SoundCatalog.MusicPath(name)));
    }
}

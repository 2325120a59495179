using Audio.Manager;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Audio;

namespace Game.Showcase;

/// <summary>One effect played hard left, then hard right, over and over: a listener or a recording can tell the channels apart.</summary>
public static class StereoCheckScene
{
    public const string Name = "StereoCheck";

    /// <summary>Loud, broadband and shorter than the gap between the two sides.</summary>
    public const string Effect = "Explosion";

    public static void Build(Scene scene)
    {
        var camera = scene.Create("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.12f, 0.16f, 0.2f);
        scene.Create("AudioManager").AddComponent<AudioManager>();
        var player = scene.Create("Player").AddComponent<StereoCheckPlayer>();
        player.Clip = scene.Host.Resources.Load<AudioClip>(SoundCatalog.EffectPath(Effect));
    }
}

using System.Numerics;
using Audio.Manager;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using FGUI;
using FGUI.Controller;
using Game.Content.Audio;
using Game.Content.Title;

namespace Game.Scenes;

/// <summary>
/// The title scene: the painted lawn with its plants, zombies and narrator behind the title's boxes, the title
/// music, the audio manager the settings menu drives, and the interface manager and title controller.
/// </summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";

    public static void Build(Scene scene)
    {
        var resources = scene.Host.Resources;
        var camera = scene.Create("Main Camera");
        camera.Transform.LocalPosition = new Vector3(Level1Scene.CameraX, Level1Scene.CameraY, -10);
        var view = camera.AddComponent<Camera>();
        view.OrthographicSize = Level1Scene.CameraSize;
        view.BackgroundColor = new Color(0.62f, 0.85f, 0.96f);
        TitleStage.Build(scene);
        var narrator = TitleStage.Narrator(scene);

        var audio = scene.Create("AudioManager").AddComponent<AudioManager>();
        var music = audio.backgroundMusicAudioSource = scene.Create("BackgroundMusic").AddComponent<AudioSource>();
        music.Loop = true;
        music.Clip = resources.Load<AudioClip>(SoundCatalog.MusicPath(SoundCatalog.TitleMusic));
        music.Play();
        audio.garvoSayAudioSource = narrator.AddComponent<AudioSource>();
        // The battle's music takes a while to make: a backend that plays it makes it while the title shows.
        foreach (var name in new[] { SoundCatalog.BeforeStartMusic, SoundCatalog.BattleMusic })
            scene.Host.Audio.Prepare(resources.Load<AudioClip>(SoundCatalog.MusicPath(name)));
        TitleGreeting.RegisterVoices(resources);
        narrator.AddComponent<TitleGreeting>().voice = audio.garvoSayAudioSource;

        scene.Create("FGUIManager").AddComponent<FGUIManager>().stageCamera = view;
        scene.Create("FGUIMainMenuInitController").AddComponent<FGUIMainMenuInitController>();
    }
}

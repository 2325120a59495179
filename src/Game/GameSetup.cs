using Engine.Core;

namespace Game;

/// <summary>Registers the game's scenes and built-in resources on a host.</summary>
public static class GameSetup
{
    /// <summary>The scene the executable starts with when none is named.</summary>
    public const string DefaultScene = Scenes.MainMenuScene.Name;

    public static void Register(GameHost host)
    {
        // Each scene of the game adds its builder here.
        host.Scenes.Register(Showcase.DemoScene.Name, Showcase.DemoScene.Build);
        host.Scenes.Register(Showcase.UiGalleryScene.Name, Showcase.UiGalleryScene.Build);
        Content.Art.ArtLibrary.Register(host.Resources);
        Content.Audio.SoundCatalog.Register(host.Resources);
        Content.Ui.GamePackage.Register(host.Resources);
        host.Scenes.Register(Showcase.UiPackageGalleryScene.Name, Showcase.UiPackageGalleryScene.Build);
        host.Scenes.Register(Showcase.GalleryScene.Name, Showcase.GalleryScene.Build);
        host.Scenes.Register(Showcase.NarratorGalleryScene.Name, Showcase.NarratorGalleryScene.Build);
        host.Scenes.Register(Showcase.SoundCheckScene.Name, Showcase.SoundCheckScene.Build);
        host.Scenes.Register(Showcase.StereoCheckScene.Name, Showcase.StereoCheckScene.Build);
        host.Scenes.Register(Scenes.Level1Scene.Name, Scenes.Level1Scene.Build);
        host.Scenes.Register(Scenes.MainMenuScene.Name, Scenes.MainMenuScene.Build);
    }
}

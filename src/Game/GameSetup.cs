using Engine.Core;

namespace Game;

/// <summary>Registers the game's scenes and built-in resources on a host.</summary>
public static class GameSetup
{
    /// <summary>The scene the executable starts with when none is named.</summary>
    public const string DefaultScene = Scenes.MainMenuScene.Name;

    // Each scene of the game adds its builder here.
    private static readonly Dictionary<string, Action<Scene>> Builders = new()
    {
        [Showcase.DemoScene.Name] = Showcase.DemoScene.Build,
        [Showcase.UiGalleryScene.Name] = Showcase.UiGalleryScene.Build,
        [Showcase.UiPackageGalleryScene.Name] = Showcase.UiPackageGalleryScene.Build,
        [Showcase.GalleryScene.Name] = Showcase.GalleryScene.Build,
        [Showcase.NarratorGalleryScene.Name] = Showcase.NarratorGalleryScene.Build,
        [Showcase.SoundCheckScene.Name] = Showcase.SoundCheckScene.Build,
        [Showcase.StereoCheckScene.Name] = Showcase.StereoCheckScene.Build,
        [Scenes.Level1Scene.Name] = Scenes.Level1Scene.Build,
        [Scenes.MainMenuScene.Name] = Scenes.MainMenuScene.Build,
    };

    /// <summary>The names a scene can be started by, known without a host.</summary>
    public static IReadOnlyCollection<string> SceneNames => Builders.Keys;

    public static void Register(GameHost host)
    {
        foreach (var (name, build) in Builders) host.Scenes.Register(name, build);
        Content.Art.ArtLibrary.Register(host.Resources);
        Content.Audio.SoundCatalog.Register(host.Resources);
        Content.Ui.GamePackage.Register(host.Resources);
    }
}

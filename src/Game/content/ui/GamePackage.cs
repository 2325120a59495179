/*
 * Assembles the package that the battle and title interfaces draw their components and pictures
 * from. Register only hands the registry a factory; when the registry runs it, Build lists the
 * picture paths known at that moment and then adds the table of component builders. Pictures and
 * components are both added as callbacks, and each component callback receives the finished
 * package, so a builder can look up its sprites and form URLs from the package name.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Art;

namespace Game.Content.Ui;

/// <summary>
/// The interface package "Game" at resource path "FGUI/Game": every battle component, built by code, and every
/// painted interface picture registered under "ui://Game/...".
/// </summary>
public static class GamePackage
{
    public const string ResourcePath = "FGUI/Game";
    public const string Name = "Game";

    /// <summary>
    /// One entry per component: the name it is looked up by and the function that makes it. The
    /// tray entries wrap their call in a lambda because that builder also needs a layout, and one
    /// builder serves three names. A new component must be listed here to be part of the package.
    /// </summary>
    private static readonly (string Name, Func<UiPackage, UiComponent> Build)[] Builders =
    {
        (PreparationBoxBuilder.Name, PreparationBoxBuilder.Build),
        (DifficultyItemBuilder.Name, DifficultyItemBuilder.Build),
        (StrengthenItemBuilder.Name, StrengthenItemBuilder.Build),
        (TrayLayout.Row.Name, p => CardSlotBoxBuilder.Build(p, TrayLayout.Row)),
        (TrayLayout.Column.Name, p => CardSlotBoxBuilder.Build(p, TrayLayout.Column)),
        (TrayLayout.LargeRow.Name, p => CardSlotBoxBuilder.Build(p, TrayLayout.LargeRow)),
        (CardItemBuilder.Name, CardItemBuilder.Normal),
        (CardItemBuilder.SmallName, CardItemBuilder.Small),
        (CardItemBuilder.LargeName, CardItemBuilder.Large),
        (LevelBadgeBuilder.PlantBaseName, LevelBadgeBuilder.PlantBase),
        (CardTextBoxBuilder.Name, CardTextBoxBuilder.Build),
        (TextBoxBuilder.Name, TextBoxBuilder.Build),
        (ProgressBarBoxBuilder.Name, ProgressBarBoxBuilder.Build),
        (ProgressBarFlagBuilder.Name, ProgressBarFlagBuilder.Build),
        (RightButtonBoxBuilder.Name, RightButtonBoxBuilder.Build),
        (GameMenuBoxBuilder.Name, GameMenuBoxBuilder.Build),
        (PauseBoxBuilder.Name, PauseBoxBuilder.Build),
        (GameOverBoxBuilder.Name, GameOverBoxBuilder.Build),
        (VictoryBoxBuilder.Name, VictoryBoxBuilder.Build),
        (SkillSelectBoxBuilder.Name, SkillSelectBoxBuilder.Build),
        (SkillItemBuilder.Name, SkillItemBuilder.Build),
        (SuperSkillTextBuilder.Name, SuperSkillTextBuilder.Build),
        (LevelInfoBoxBuilder.Name, LevelInfoBoxBuilder.Build),
        (LevelUpTextBuilder.Name, LevelUpTextBuilder.Build),
        (GarvoSayDialogBoxBuilder.Name, GarvoSayDialogBoxBuilder.Build),
        (MainMenuBoxBuilder.Name, MainMenuBoxBuilder.Build),
        (HandbookBoxBuilder.Name, HandbookBoxBuilder.Build),
    };

    /// <summary>Makes the package loadable from <paramref name="registry"/>; it is built on first load.</summary>
    public static void Register(ResourceRegistry registry) => registry.Register(ResourcePath, () => Build(registry));

    /// <summary>A package whose pictures are the registry's "ui://Game/..." sprites, loaded when first drawn.</summary>
    public static UiPackage Build(ResourceRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        var package = new UiPackage(Name);
        // Paths are read once, here, so a picture registered after this point is not in the
        // package. The ordinal comparison matches the prefix exactly, and slicing off the same
        // prefix leaves the bare name that GetSprite is asked for, such as "level_0".
        foreach (var path in registry.Paths.Where(p => p.StartsWith(ArtPaths.Package, StringComparison.Ordinal)).ToArray())
            package.AddSprite(path[ArtPaths.Package.Length..], () => registry.Load<Sprite>(path));
        foreach (var (name, build) in Builders) package.AddComponent(name, () => build(package));
        return package;
    }
}

namespace Game.Content.Art;

/// <summary>The sun, the tools and the trophy, on the battlefield and as interface pictures.</summary>
public static class ToolArt
{
    public static IEnumerable<SpriteArt> All()
    {
        yield return SpriteArt.World(ArtPaths.Sun, 100, 100, ToolIcons.Sun);
        yield return SpriteArt.World(ArtPaths.SunGlow, 180, 180, i => i.InBox(180, 180, ToolIcons.SunGlow));
        yield return SpriteArt.World(ArtPaths.Shovel, 90, 90, i => i.InBox(90, 90, ToolIcons.Shovel));
        yield return SpriteArt.World(ArtPaths.LevelUp, 90, 90, i => i.InBox(90, 90, ToolIcons.LevelUp));
        yield return SpriteArt.World(ArtPaths.Trophy, 120, 120, i => i.InBox(120, 120, ToolIcons.Trophy));
        yield return SpriteArt.Interface("sun", 40, 40, i => i.InBox(40, 40, ToolIcons.Sun));
        yield return SpriteArt.Interface("shovel", 56, 56, i => i.InBox(56, 56, ToolIcons.Shovel));
        yield return SpriteArt.Interface("levelUp", 56, 56, i => i.InBox(56, 56, ToolIcons.LevelUp));
        yield return SpriteArt.Interface("trophy", 64, 64, i => i.InBox(64, 64, ToolIcons.Trophy));
    }
}

namespace Game.Content.Art;

/// <summary>Every sprite the game paints.</summary>
public static class ArtCatalog
{
    public static IReadOnlyList<SpriteArt> All { get; } =
        LawnArt.All().Concat(ToolArt.All()).Concat(BadgeArt.All()).Concat(InterfaceArt.All()).Concat(SpeechBubbleArt.All()).Concat(InterfaceIcons.All()).Concat(WaveHeadArt.All())
            .Concat(EffectArt.All()).Concat(SampleRig.Art()).Concat(SkillIconArt.All()).ToArray();
}

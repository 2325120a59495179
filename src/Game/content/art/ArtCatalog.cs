namespace Game.Content.Art;

/// <summary>Every sprite the game paints, in sheets of art drawn together.</summary>
public static class ArtCatalog
{
    public static IReadOnlyList<IReadOnlyList<SpriteArt>> Sheets { get; } = new[]
    {
        // The lawn, its tools and effects and the panels over it, drawn interleaved on the title and in battle: on
        // shared pages the renderer switches textures less.
        LawnArt.All().Concat(ToolArt.All()).Concat(BadgeArt.All()).Concat(InterfaceArt.All()).Concat(SpeechBubbleArt.All())
            .Concat(InterfaceIcons.All()).Concat(WaveHeadArt.All()).Concat(EffectArt.All()),
        // The gallery's sample rig.
        SampleRig.Art(),
        // Skill icons, shown only when a plant levels up.
        SkillIconArt.All(),
    }.Select(sheet => (IReadOnlyList<SpriteArt>)sheet.ToArray()).ToArray();

    public static IReadOnlyList<SpriteArt> All { get; } = Sheets.SelectMany(sheet => sheet).ToArray();
}

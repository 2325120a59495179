namespace Game.Content.Art;

/// <summary>Every sprite the game paints, in sheets of art drawn together.</summary>
public static class ArtCatalog
{
    public static IReadOnlyList<IReadOnlyList<SpriteArt>> Sheets { get; } = new[]
    {
        LawnArt.All(), ToolArt.All(), BadgeArt.All(), InterfaceArt.All(), SpeechBubbleArt.All(), InterfaceIcons.All(), WaveHeadArt.All(),
        EffectArt.All(), SampleRig.Art(), SkillIconArt.All(),
    }.Select(sheet => (IReadOnlyList<SpriteArt>)sheet.ToArray()).ToArray();

    public static IReadOnlyList<SpriteArt> All { get; } = Sheets.SelectMany(sheet => sheet).ToArray();
}

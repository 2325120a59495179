using Game.Content.Zombies;

namespace Game.Content.Art;

/// <summary>
/// "WaveHead": the wave bar's marker, a zombie's head looking left along the bar the way the horde comes, painted
/// like the zombies on the lawn over a soft dark disc that lifts it off the bar.
/// </summary>
public static class WaveHeadArt
{
    public const string Item = "WaveHead";
    private const float Size = 30;

    public static IEnumerable<SpriteArt> All()
    {
        yield return SpriteArt.Interface(Item, Size, Size, i => i.InBox(Size, Size, Paint));
    }

    // 100 by 100: the 84-point head box, centred, with room for the hair on top.
    private static void Paint(Ink ink)
    {
        using (var disc = Paths.Circle(50, 52, 44)) ink.Flat(disc, Palette.Outline.WithAlpha(70));
        ink.Canvas.Save();
        ink.Canvas.Translate(8, 12);
        ZombieBodyPainter.Face(ink, false);
        ink.Canvas.Restore();
    }
}

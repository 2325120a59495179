/*
 * Supplies the stem, leaf, shadow, head and card pictures that the plant rigs and templates ask
 * for by path. The list of pictures is built once, as the class initialises, and goes to a single
 * baker that Register connects to a resource registry. Heads are painted by PlantHeads, so a
 * kind's rig head and its card share one painter.
 */
using System.Numerics;
using Engine.Core;
using Game.Content.Art;
using SkiaSharp;

namespace Game.Content.Plants;

/// <summary>The painted parts of the plant rigs, baked on first use and served by resource path.</summary>
public static class PlantArt
{
    public const string Dir = "Sprites/Plants/";
    public const string Stem = Dir + "Stem";
    public const string Leaf = Dir + "Leaf";
    public const string Shadow = Dir + "Shadow";
    /// <summary>
    /// The plant templates loop over these ids too, so a new id also needs its cases in the head,
    /// behaviour and wiring switches.
    /// </summary>
    public static readonly int[] Kinds = { 1001, 1002, 1003, 1004, 1005, 1006, 1007, 1008 };
    /// <summary>
    /// Must stay below Kinds: static fields initialise in text order, and ToArray runs Art at once,
    /// which loops over Kinds.
    /// </summary>
    private static readonly BakedArt Baked = new("Plants", Art().ToArray());

    public static string Head(int id) => Dir + id + "/Head";

    public static IEnumerable<SpriteArt> Art()
    {
        yield return new SpriteArt(Stem, ArtSpace.World, 18, 56, new Vector2(0.5f, 0f), PaintStem);
        yield return new SpriteArt(Leaf, ArtSpace.World, 50, 26, new Vector2(0f, 0.5f), PaintLeaf);
        yield return new SpriteArt(Shadow, ArtSpace.World, 90, 24, new Vector2(0.5f, 0.5f), PaintShadow);
        foreach (var id in Kinds)
        {
            yield return new SpriteArt(Head(id), ArtSpace.World, 100, 100, new Vector2(0.5f, 0.15f), PlantHeads.For(id));
            var head = PlantHeads.For(id);
            yield return SpriteArt.Interface(CardPicture(id), 64, 64, ink => ink.InBox(64, 64, head));
        }
    }

    /// <summary>The tray picture of a card: its plant's head.</summary>
    public static string CardPicture(int id) => "card" + id;

    public static void Register(ResourceRegistry registry) => Baked.Register(registry);

    private static void PaintStem(Ink ink)
    {
        using var stem = Paths.RoundRect(4, 0, 10, 56, 5);
        ink.Shape(stem, Palette.Leaf, 0.3f);
    }

    private static void PaintLeaf(Ink ink)
    {
        using var leaf = new SKPath();
        // Control points at y -1 and 27 lie outside the 26-point height, but the curve itself only
        // reaches about y 3 and 23.
        leaf.MoveTo(2, 13);
        leaf.CubicTo(16, -1, 40, 1, 48, 13);
        leaf.CubicTo(40, 25, 16, 27, 2, 13);
        leaf.Close();
        ink.Shape(leaf, Palette.Leaf, 0.3f);
        ink.Line(5, 13, 42, 13, Palette.LeafDark, 2);
    }

    private static void PaintShadow(Ink ink) => ink.GroundShadow(new SKRect(4, 2, 86, 22));
}

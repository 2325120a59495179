/*
 * Builds one complete example character: the sprites it needs, the tree of parts that shows them
 * and the three clips that move them. The path constants tie the two halves together, since the
 * art is listed under the same paths that the rig's parts later load. Create registers the parts
 * first, then asks the rig for their animator paths, and only then can it write the clips. The
 * painters run as delegates of the art entries, not as part of building the rig.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using SkiaSharp;

namespace Game.Content.Art;

/// <summary>
/// The sample character that shows how rigs are made: "Budling", a potted tulip bud that nods at its foes. Its parts are
/// painted like all other art, and it has the states "Idle", "Attack" and "Death".
/// </summary>
public static class SampleRig
{
    /// <summary>
    /// Rig.BuildParts throws when a sprite path loads as null, so a path changed here must change
    /// for the art and the part alike, which sharing the constants ensures.
    /// </summary>
    private const string Dir = "Sprites/Sample/Budling/";
    public const string Pot = Dir + "Pot";
    public const string Stem = Dir + "Stem";
    public const string Head = Dir + "Head";
    public const string Leaf = Dir + "Leaf";

    /// <summary>
    /// A lazy iterator: it hands out painters as delegates and paints nothing itself. Each
    /// painter's coordinates stay inside the width and height given here, so a new size needs new
    /// drawing numbers.
    /// </summary>
    public static IEnumerable<SpriteArt> Art()
    {
        yield return new SpriteArt(Pot, ArtSpace.World, 80, 60, new Vector2(0.5f, 0f), PaintPot);
        yield return new SpriteArt(Stem, ArtSpace.World, 20, 60, new Vector2(0.5f, 0f), PaintStem);
        yield return new SpriteArt(Head, ArtSpace.World, 90, 80, new Vector2(0.5f, 0.2f), PaintHead);
        yield return new SpriteArt(Leaf, ArtSpace.World, 50, 26, new Vector2(0f, 0.5f), PaintLeaf);
    }

    /// <summary>The rig; parts sit in world units from the character's feet.</summary>
    public static Rig Create()
    {
        // Parents must be added before their children or Part throws, so Stem precedes the leaves
        // and Head. A child's position counts from its parent: Head rests at 0.5 + 0.55 = 1.05
        // above the root. Both leaf parts use the one Leaf sprite.
        var rig = new Rig("Budling")
            .Part(new RigPart("Pot", Pot, 0, 0, 10))
            .Part(new RigPart("Stem", Stem, 0, 0.5f, 11))
            .Part(new RigPart("LeafLeft", Leaf, -0.05f, 0.3f, 12, "Stem"))
            .Part(new RigPart("LeafRight", Leaf, 0.05f, 0.4f, 12, "Stem"))
            .Part(new RigPart("Head", Head, 0, 0.55f, 13, "Stem"));
        // These resolve to "Root/Stem" and "Root/Stem/Head"; a misspelt part name throws here.
        var stem = rig.PathOf("Stem");
        var head = rig.PathOf("Head");
        var root = Rig.RootName;

        // Each track ends on the value it starts with, so the loop has no jump. Head inherits the
        // stem's turn and counters it: at the start -4 + 3 leaves a tilt of -1 degree, at 0.8
        // seconds 4 - 3 leaves 1.
        rig.State("Idle", new AnimationClip("Idle", 1.6f, loop: true)
            .Rotation(stem, (0f, -4f), (0.8f, 4f), (1.6f, -4f))
            .Rotation(head, (0f, 3f), (0.8f, -3f), (1.6f, 3f))
            .Rotation(rig.PathOf("LeafLeft"), (0f, 160f), (0.8f, 170f), (1.6f, 160f))
            .Rotation(rig.PathOf("LeafRight"), (0f, 20f), (0.8f, 10f), (1.6f, 20f))
            .ScaleY(root, (0f, 1f), (0.4f, 0.97f), (0.8f, 1f), (1.2f, 0.97f), (1.6f, 1f)));

        // The head narrows as it stretches and widens as it flattens. The leaves get one key each
        // because their parts have no rest rotation; 165 and 15 mirror each other about the
        // vertical.
        rig.State("Attack", new AnimationClip("Attack", 0.5f, loop: false)
            .Rotation(stem, (0f, 0f), (0.15f, 10f), (0.25f, -8f), (0.5f, 0f))
            .ScaleX(head, (0f, 1f), (0.15f, 0.85f), (0.25f, 1.2f), (0.5f, 1f))
            .ScaleY(head, (0f, 1f), (0.15f, 1.15f), (0.25f, 0.85f), (0.5f, 1f))
            .Rotation(rig.PathOf("LeafLeft"), (0f, 165f)).Rotation(rig.PathOf("LeafRight"), (0f, 15f)));

        // White with zero alpha, so fading changes only the opacity and not the tint.
        var fade = new Color(1, 1, 1, 0);
        // The fades start in turn, head at 0, stem at 0.3 and pot at 0.5 seconds, and all finish
        // with the clip at 0.9.
        rig.State("Death", new AnimationClip("Death", 0.9f, loop: false)
            .Rotation(stem, (0f, 0f), (0.5f, -70f), (0.9f, -80f))
            .ScaleY(root, (0f, 1f), (0.9f, 0.6f))
            .Color(head, (0f, Color.White), (0.9f, fade))
            .Color(rig.PathOf("Stem"), (0.3f, Color.White), (0.9f, fade))
            .Color(rig.PathOf("Pot"), (0.5f, Color.White), (0.9f, fade))
            .Rotation(rig.PathOf("LeafLeft"), (0f, 165f)).Rotation(rig.PathOf("LeafRight"), (0f, 15f)));
        return rig;
    }

    private static void PaintPot(Ink ink)
    {
        ink.GroundShadow(new SKRect(2, 48, 78, 60));
        using (var pot = Paths.Polygon(12, 14, 68, 14, 60, 56, 20, 56)) ink.Shape(pot, Palette.Roof, 0.25f);
        // Painted after the pot so that it covers the pot's top edge at y 14.
        using (var rim = Paths.RoundRect(6, 4, 68, 16, 5)) ink.Shape(rim, Palette.Shade(Palette.Roof, -0.1f), 0.2f);
        ink.Glint(new SKRect(16, 20, 32, 40), 0.5f);
    }

    private static void PaintStem(Ink ink)
    {
        using var stem = Paths.RoundRect(5, 0, 10, 60, 5);
        ink.Shape(stem, Palette.Leaf, 0.3f);
    }

    private static void PaintHead(Ink ink)
    {
        // A closed tulip bud of three pointed petals with a face on the middle one.
        foreach (var turn in new[] { -28f, 28f })
        {
            ink.Canvas.Save();
            // Turning about a point near the bud's base fans the petals out: the oval's centre
            // moves about 15 units left or right. Save and Restore keep the turn from reaching the
            // next petal and the face.
            ink.Canvas.RotateDegrees(turn, 45, 74);
            using var side = Paths.Oval(45, 42, 17, 33);
            ink.Shape(side, Palette.Shade(Palette.Purple, 0.1f), 0.25f);
            ink.Canvas.Restore();
        }
        // Comes after the side petals so that it overlaps both, and before the face that sits on
        // it.
        using (var middle = new SKPath())
        {
            middle.MoveTo(45, 78);
            middle.CubicTo(14, 74, 14, 30, 45, 6);
            middle.CubicTo(76, 30, 76, 74, 45, 78);
            middle.Close();
            ink.Shape(middle, Palette.Purple, 0.28f);
        }
        foreach (var ex in new[] { 36f, 54f })
        {
            using var eye = Paths.Oval(ex, 44, 5.5f, 7.5f);
            ink.Shape(eye, Palette.White, 0.05f);
            // Both pupils are shifted the same way, right and down, so the eyes look in one
            // direction.
            using var pupil = Paths.Circle(ex + 1.5f, 46, 3.2f);
            ink.Flat(pupil, Palette.Outline);
        }
        using var smile = new SKPath();
        smile.MoveTo(37, 60);
        smile.QuadTo(45, 67, 53, 60);
        ink.Stroke(smile, Palette.Outline, 3);
        ink.Glint(new SKRect(26, 18, 44, 40), 0.6f);
    }

    private static void PaintLeaf(Ink ink)
    {
        using var leaf = new SKPath();
        leaf.MoveTo(2, 13);
        leaf.CubicTo(14, 0, 38, 0, 48, 13);
        leaf.CubicTo(38, 26, 14, 26, 2, 13);
        leaf.Close();
        ink.Shape(leaf, Palette.Leaf, 0.3f);
        // The vein stops at 40, short of the leaf's tip at 48.
        ink.Line(4, 13, 40, 13, Palette.LeafDark, 2);
    }
}

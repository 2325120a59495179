/*
 * Pairs the resource path of each narrator sprite with its canvas size, its pivot and the painter
 * that draws it. Art yields the shared parts and the hats first, then one set of body and face
 * parts for each look in GarvoLooks.All. Baked holds that list, and Register hands it to a
 * registry; GarvoBody does this before it loads the shadow and before GarvoMotions loads the
 * mouths. The sizes here and the coordinates in the painters belong together, so change them as a
 * pair.
 */
using System.Numerics;
using Engine.Core;
using Game.Content.Art;

namespace Game.Content.Narrator;

/// <summary>The painted parts of the narrator's skins, baked together on first use and served by resource path.</summary>
public static class GarvoArt
{
    public const string Dir = "Sprites/Garvo/";
    public const string Shadow = Dir + "Shadow";
    public const string Leg = Dir + "Leg";
    public const string Arm = Dir + "Arm";
    public const string ArmBent = Dir + "ArmBent";
    public const string Cape = Dir + "Cape";
    public const string Cloud = Dir + "Cloud";
    public const string Twinkle = Dir + "Twinkle";

    /// <summary>The mouth shapes of a skin, from shut to wide open.</summary>
    public const int MouthShapes = 3;

    /// <summary>
    /// ToArray runs Art to its end once, when the class is initialised, so the set of sprites is
    /// fixed from then on.
    /// </summary>
    private static readonly BakedArt Baked = new("Garvo", Art().ToArray());

    public static string Body(string skin) => Dir + skin + "/Body";
    public static string Tie(string skin) => Dir + skin + "/Tie";
    public static string Head(string skin) => Dir + skin + "/Head";
    public static string Eyes(string skin) => Dir + skin + "/Eyes";
    public static string Brows(string skin) => Dir + skin + "/Brows";
    public static string Mouth(string skin, int shape) => Dir + skin + "/Mouth_" + shape;
    /// <summary>
    /// The enum member's name ends the path, so TopHat gives Sprites/Garvo/Hat/TopHat and renaming
    /// a member renames its sprite. None gives a path as well, but Art yields no sprite for it.
    /// </summary>
    public static string Hat(GarvoHat hat) => Dir + "Hat/" + hat;

    public static IEnumerable<SpriteArt> Art()
    {
        yield return SpriteArt.World(Shadow, 130, 34, GarvoGearPainter.Shadow);
        yield return new SpriteArt(Leg, ArtSpace.World, 34, 46, new Vector2(0.4f, 0.96f), GarvoBodyPainter.Leg);
        yield return new SpriteArt(Arm, ArtSpace.World, 28, 62, new Vector2(0.5f, 0.92f), GarvoBodyPainter.Arm);
        // The pivot is the shoulder, where ArmBent starts the upper arm at (46, 24). Painters
        // count y downward and pivots count it upward, hence 46 / 60 across and 1 - 24 / 70, about
        // 0.66, up.
        yield return new SpriteArt(ArmBent, ArtSpace.World, 60, 70, new Vector2(46 / 60f, 1 - 24 / 70f), GarvoBodyPainter.ArmBent);
        yield return new SpriteArt(Cape, ArtSpace.World, 120, 110, new Vector2(0.5f, 0.95f), GarvoGearPainter.Cape);
        yield return SpriteArt.World(Cloud, 90, 66, GarvoGearPainter.Cloud);
        yield return SpriteArt.World(Twinkle, 30, 30, GarvoGearPainter.Twinkle);
        yield return new SpriteArt(Hat(GarvoHat.TopHat), ArtSpace.World, 84, 84, new Vector2(0.5f, 0.08f), GarvoGearPainter.TopHat);
        yield return new SpriteArt(Hat(GarvoHat.PartyHat), ArtSpace.World, 60, 80, new Vector2(0.5f, 0.05f), GarvoGearPainter.PartyHat);
        yield return new SpriteArt(Hat(GarvoHat.Beanie), ArtSpace.World, 100, 58, new Vector2(0.5f, 0.14f), GarvoGearPainter.Beanie);
        yield return new SpriteArt(Hat(GarvoHat.Snail), ArtSpace.World, 74, 54, new Vector2(0.5f, 0.08f), GarvoGearPainter.Snail);
        foreach (var look in GarvoLooks.All)
        {
            var skin = look.Skin;
            yield return new SpriteArt(Body(skin), ArtSpace.World, 104, 92, new Vector2(0.5f, 0.05f), ink => GarvoBodyPainter.Body(ink, look));
            yield return SpriteArt.World(Tie(skin), 44, 24, ink => GarvoBodyPainter.Tie(ink, look.Tie));
            yield return new SpriteArt(Head(skin), ArtSpace.World, 112, 104, new Vector2(0.5f, 0.08f), ink => GarvoFacePainter.Head(ink, look));
            yield return SpriteArt.World(Eyes(skin), 66, 34, ink => GarvoFacePainter.Eyes(ink, look.Eyes));
            yield return SpriteArt.World(Brows(skin), 68, 24, ink => GarvoFacePainter.Brows(ink, look));
            for (var shape = 0; shape < MouthShapes; shape++)
            {
                // Lambdas share the loop variable, so each needs its own copy. With shape captured
                // directly, a painter run after the loop would see 3, which Mouth draws as wide
                // open.
                var open = shape;
                yield return new SpriteArt(Mouth(skin, shape), ArtSpace.World, 46, 32, new Vector2(0.5f, 0.78f),
                    ink => GarvoFacePainter.Mouth(ink, look, open));
            }
        }
    }

    public static void Register(ResourceRegistry registry) => Baked.Register(registry);
}

/*
 * Lists the zombie sprites with their path, size, pivot and painter, and hands them to the
 * resource registry as one baked set. Art yields the shared pieces first, then head, body, arm and
 * leg for the ordinary kinds, then the boss pieces and last the equipment at its wear stages. The
 * path helpers name the sprites here and give callers the same strings for lookup, so both sides
 * stay in step.
 */
using System.Numerics;
using Engine.Core;
using Game.Content.Art;

namespace Game.Content.Zombies;

/// <summary>The painted parts of the zombie rigs and their gear, baked on first use and served by resource path.</summary>
public static class ZombieArt
{
    public const string Dir = "Sprites/Zombies/";
    public const string Shadow = Dir + "Shadow";
    public const string Pole = Dir + "Pole";
    public const string Slipper = Dir + "Slipper";
    public const string Flags = Dir + "Flags";
    /// <summary>
    /// Stages run from 0 to 2; Equipment does not clamp its stage, so a value outside that range
    /// names a sprite that Art does not list.
    /// </summary>
    public const int Stages = 3;

    /// <summary>Equipment ids with art of their own: cardboard box, pressure cooker, delivery box, telescope.</summary>
    public static readonly int[] EquipmentKinds = { 1, 2, 3, 4 };
    /// <summary>
    /// Must stay below EquipmentKinds: static fields are set in textual order, and ToArray runs Art
    /// at once, which calls Equipment and searches that array. Placed above it, the search would
    /// meet a null array and type setup would fail.
    /// </summary>
    private static readonly BakedArt Baked = new("Zombies", Art().ToArray());

    public static string Head(int id) => Dir + id + "/Head";
    public static string Body(int id) => Dir + id + "/Body";
    public static string Arm(int id) => Dir + id + "/Arm";
    public static string Leg(int id) => Dir + id + "/Leg";

    /// <summary>The picture of equipment <paramref name="equipmentId"/> at a wear stage; unknown pieces look like the box.</summary>
    public static string Equipment(int equipmentId, int stage) =>
        Dir + "Equipment/" + (Array.IndexOf(EquipmentKinds, equipmentId) < 0 ? 1 : equipmentId) + "_" + stage;

    public static IEnumerable<SpriteArt> Art()
    {
        yield return new SpriteArt(Shadow, ArtSpace.World, 110, 28, new Vector2(0.5f, 0.5f), ZombieBodyPainter.Shadow);
        yield return new SpriteArt(Pole, ArtSpace.World, 14, 200, new Vector2(0.5f, 0.5f), ZombieGearPainter.Pole);
        yield return new SpriteArt(Slipper, ArtSpace.World, 52, 24, new Vector2(0.5f, 0.5f), ZombieGearPainter.Slipper);
        yield return new SpriteArt(Flags, ArtSpace.World, 80, 100, new Vector2(0.5f, 0.04f), ZombieGearPainter.Flags);
        // Bosses are skipped because BossArt adds its own pieces after this loop.
        foreach (var id in ZombieLooks.Kinds.Where(id => !ZombieLooks.IsBoss(id)))
        {
            var look = ZombieLooks.For(id);
            yield return new SpriteArt(Head(id), ArtSpace.World, ZombieBodyPainter.HeadWidth, ZombieBodyPainter.HeadHeight,
                new Vector2(0.52f, 0.055f), ZombieBodyPainter.Head(look));
            yield return new SpriteArt(Body(id), ArtSpace.World, ZombieBodyPainter.BodyWidth, ZombieBodyPainter.BodyHeight,
                new Vector2(0.5f, 0.05f), ZombieBodyPainter.Body(look));
            yield return new SpriteArt(Arm(id), ArtSpace.World, ZombieBodyPainter.ArmWidth, ZombieBodyPainter.ArmHeight,
                new Vector2(0.5f, 0.95f), ZombieBodyPainter.Arm(look));
            yield return new SpriteArt(Leg(id), ArtSpace.World, ZombieBodyPainter.LegWidth, ZombieBodyPainter.LegHeight,
                new Vector2(0.5f, 0.97f), ZombieBodyPainter.Leg(look));
        }
        foreach (var art in BossArt.Art()) yield return art;
        for (var stage = 0; stage < Stages; stage++)
        {
            yield return SpriteArt.World(Equipment(1, stage), 86, 74, ZombieGearPainter.Box(stage));
            yield return SpriteArt.World(Equipment(2, stage), 92, 62, ZombieGearPainter.Cooker(stage));
            yield return SpriteArt.World(Equipment(3, stage), 74, 70, ZombieGearPainter.Delivery(stage));
            // The pivot lies at 0.9 of the width, 72 of 80 points, which falls on the eyepiece (54
            // to 76) and not in the middle of the tube.
            yield return new SpriteArt(Equipment(4, stage), ArtSpace.World, 80, 30, new Vector2(0.9f, 0.5f), ZombieGearPainter.Telescope(stage));
        }
    }

    public static void Register(ResourceRegistry registry) => Baked.Register(registry);
}

/*
 * Builds the jointed figure and animation clips of a plant kind from the pictures in PlantArt. For
 * goes through a cache that calls Create, which adds the parts first, then the states all kinds
 * share, then the extra states of the sun maker, the wall and the crushers. Head and leaves hang
 * on the stem, so moving or turning the stem carries the whole plant.
 */
using Engine.Animation;
using Engine.Rendering;
using Game.Content.Art;

namespace Game.Content.Plants;

/// <summary>
/// The rig of each plant kind: a stem with two leaves and the kind's head, with the animator states the kinds
/// play ("Idle" and "Attack" for all; "Produce" for the sun maker; "Idle_1" and "Idle_2" for the worn wall;
/// "AttackLeft", "AttackMiddle" and "AttackRight", a leap onto the cell behind, below or ahead, for the crushers).
/// </summary>
public static class PlantRigs
{
    private static readonly RigCache Made = new(Create);

    public static Rig For(int id) => Made.For(id);

    private static Rig Create(int id)
    {
        var tall = id == 1004;
        var rig = new Rig("plant" + id)
            .Part(new RigPart("Stem", PlantArt.Stem, 0, 0, 10))
            .Part(new RigPart("LeafLeft", PlantArt.Leaf, -0.02f, 0.15f, 11, "Stem"))
            .Part(new RigPart("LeafRight", PlantArt.Leaf, 0.02f, 0.25f, 11, "Stem"))
            .Part(new RigPart("Head", PlantArt.Head(id), 0, tall ? 0.2f : 0.45f, 12, "Stem"));
        // Clips address parts by path, so these lookups come after the parts have been added.
        var stem = rig.PathOf("Stem");
        var head = rig.PathOf("Head");
        var left = rig.PathOf("LeafLeft");
        var right = rig.PathOf("LeafRight");

        rig.State("Idle", Sway("Idle", rig, 1.6f, 4f));
        // Squash and stretch are paired to keep the head's area nearly even: 0.88 by 1.12, then
        // 1.15 by 0.88. The last keys return to rest because Idle has no head-scale track to do
        // it. The single leaf keys hold the pose: both leaves share a picture that points right,
        // so the left one needs its 165 degrees in each clip.
        rig.State("Attack", new AnimationClip("Attack", 0.45f, loop: false)
            .Rotation(stem, (0f, 0f), (0.12f, -8f), (0.22f, 6f), (0.45f, 0f))
            .ScaleX(head, (0f, 1f), (0.12f, 0.88f), (0.22f, 1.15f), (0.45f, 1f))
            .ScaleY(head, (0f, 1f), (0.12f, 1.12f), (0.22f, 0.88f), (0.45f, 1f))
            .Rotation(left, (0f, 165f)).Rotation(right, (0f, 15f)));
        if (id == 1001)
            rig.State("Produce", new AnimationClip("Produce", 0.8f, loop: false)
                .ScaleX(head, (0f, 1f), (0.4f, 1.2f), (0.8f, 1f))
                .ScaleY(head, (0f, 1f), (0.4f, 1.2f), (0.8f, 1f))
                .Color(head, (0f, Color.White), (0.4f, new Color(1f, 1f, 0.6f)), (0.8f, Color.White))
                .Rotation(left, (0f, 165f)).Rotation(right, (0f, 15f)));
        if (id == 1004)
        {
            // Wear shows as a slower, wider sway and a darker head, from 4 degrees in Idle to 6
            // and then 9.
            rig.State("Idle_1", Sway("Idle_1", rig, 1.8f, 6f).Color(head, (0f, new Color(0.85f, 0.85f, 0.8f))));
            rig.State("Idle_2", Sway("Idle_2", rig, 2f, 9f).Color(head, (0f, new Color(0.7f, 0.65f, 0.6f))));
        }
        // The leap moves the stem: a crouch until 0.15, the top at 0.3, and landing at 0.45 with
        // the head flattened to 0.7. X has no key after landing, so the clip ends at the reached
        // cell.
        if (id is 1005 or 1008)
            foreach (var (name, reach) in new[] { ("AttackLeft", -1.6f), ("AttackMiddle", 0f), ("AttackRight", 1.6f) })
                rig.State(name, new AnimationClip(name, 0.6f, loop: false)
                    .PositionX(stem, (0f, 0f), (0.15f, 0f), (0.45f, reach))
                    .PositionY(stem, (0f, 0f), (0.15f, -0.1f), (0.3f, 1f), (0.45f, 0f), (0.6f, 0f))
                    .ScaleY(head, (0f, 1f), (0.15f, 0.8f), (0.3f, 1.15f), (0.45f, 0.7f), (0.6f, 1f))
                    .Rotation(left, (0f, 165f)).Rotation(right, (0f, 15f)));
        return rig;
    }

    /// <summary>
    /// First and last keys match, so the loop has no jump. The head turns back by 0.6 of the stem's
    /// angle: at 4 degrees it leans only 1.6 overall. The root dips to 0.97 twice per loop, at a
    /// quarter and three quarters of its length.
    /// </summary>
    private static AnimationClip Sway(string name, Rig rig, float length, float degrees)
    {
        var half = length / 2;
        return new AnimationClip(name, length, loop: true)
            .Rotation(rig.PathOf("Stem"), (0f, -degrees), (half, degrees), (length, -degrees))
            .Rotation(rig.PathOf("Head"), (0f, degrees * 0.6f), (half, -degrees * 0.6f), (length, degrees * 0.6f))
            .Rotation(rig.PathOf("LeafLeft"), (0f, 160f), (half, 170f), (length, 160f))
            .Rotation(rig.PathOf("LeafRight"), (0f, 20f), (half, 10f), (length, 20f))
            .ScaleY(Rig.RootName, (0f, 1f), (half / 2, 0.97f), (half, 1f), (half * 1.5f, 0.97f), (length, 1f));
    }
}

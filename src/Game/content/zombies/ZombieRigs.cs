using Game.Content.Art;

namespace Game.Content.Zombies;

/// <summary>
/// The rig of each zombie kind: legs, torso, arms and head (and a pole or a slipper in the front hand), with the
/// states every zombie plays ("Idle" and "Idle1" shuffles, "Walk", "Attack", "Death" and its special kinds
/// "Death_1" burnt, "Death_2" flattened, "Death_3" crushed, the headless "DyingMove" and "DyingAttack") and those
/// of the kinds that need them ("Walk1", "Attack1", "Jump", "Throw", "Garlic"). Shuffles take their stride in the
/// middle of the cycle, where the walk moves fastest. The bosses have rigs of their own (<see cref="BossRigs"/>).
/// </summary>
public static class ZombieRigs
{
    private static readonly RigCache Made = new(Create);

    public static Rig For(int id) => Made.For(id);

    /// <summary>The scale of the rig's root: a kind's size, except for the bosses, whose parts are painted at size.</summary>
    public static float RootScale(int id) => ZombieLooks.IsBoss(id) ? 1f : ZombieLooks.For(id).Scale;

    private static Rig Create(int id)
    {
        if (ZombieLooks.IsBoss(id)) return BossRigs.Create(id);
        var look = ZombieLooks.For(id);
        var rig = new Rig("zombie" + id)
            .Part(new RigPart("Shadow", ZombieArt.Shadow, 0, 0.02f, 0))
            .Part(new RigPart("LegBack", ZombieArt.Leg(id), 0.09f, 0.6f, 1))
            .Part(new RigPart("LegFront", ZombieArt.Leg(id), -0.07f, 0.6f, 9))
            .Part(new RigPart("Body", ZombieArt.Body(id), 0, 0.55f, 10))
            .Part(new RigPart("ArmBack", ZombieArt.Arm(id), 0.14f, 0.68f, 2, "Body"))
            .Part(new RigPart("ArmFront", ZombieArt.Arm(id), -0.12f, 0.66f, 12, "Body"))
            .Part(new RigPart("Head", ZombieArt.Head(id), 0.02f, 0.72f, 13, "Body"));
        if (look.Held == Held.Pole) rig.Part(new RigPart("Pole", ZombieArt.Pole, 0, -0.48f, 15, "ArmFront"));
        if (look.Held == Held.Slipper) rig.Part(new RigPart("Slipper", ZombieArt.Slipper, 0, -0.5f, 15, "ArmFront"));
        var p = new ZombiePose(rig, look.Scale, 0.55f, 0.02f);

        rig.State("Idle", p.Shuffle("Idle", 2f, -80, -70, 5));
        rig.State("Idle1", p.Shuffle("Idle1", 2.2f, -62, -25, 9));
        rig.State("Walk", p.Stride("Walk", 1.4f, 1f));
        rig.State("Walk1", p.WithoutHeld(p.Stride("Walk1", 1.6f, 0.7f)));
        rig.State("Attack", p.Bite("Attack", 0.8f));
        rig.State("Attack1", p.WithoutHeld(p.Bite("Attack1", 0.7f)));
        rig.State("Jump", p.Jump("Jump", 1.5f));
        rig.State("Throw", p.Throw("Throw", 1.2f));
        EndStates(rig, p);
        return rig;
    }

    /// <summary>The states every zombie rig shares: the headless shuffle and bite, the deaths and the lane change; "Idle" first.</summary>
    internal static void EndStates(Rig rig, ZombiePose p)
    {
        rig.State("DyingMove", p.Shuffle("DyingMove", 2.4f, -30, -10, 12));
        rig.State("DyingAttack", p.Bite("DyingAttack", 1f));
        rig.State("Death", p.FallBack("Death", 1.2f));
        rig.State("Death_1", p.Burnt("Death_1", 1.4f));
        rig.State("Death_2", p.Flattened("Death_2", 1f));
        rig.State("Death_3", p.Crushed("Death_3", 0.9f));
        rig.State("Garlic", p.Garlic("Garlic", 0.5f));
        rig.Controller.Default("Idle");
    }
}

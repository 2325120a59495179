using Engine.Animation;
using Game.Content.Art;

namespace Game.Content.Zombies;

/// <summary>
/// The rigs of the three bosses: every zombie's part names (so the equipment follower, the lost head and the deaths
/// find them) laid out on each boss's own build, and the states the boss behaviour plays: "Idle", the wind-up
/// "Idle1", the walks "Move", "Walk" and "Walk1" (the vaulter's without his staff), the bite "Attack", the foreman's
/// slam "Skill", "Throw", the vaulter's leap "Jump", the deaths and the headless "DyingMove" and "DyingAttack".
/// </summary>
public static class BossRigs
{
    private const float ForemanBodyY = 0.74f, ShowmanBodyY = 0.85f, VaulterBodyY = 0.92f;
    // The staff is held upright: this much against the front arm's own turn.
    private const float StaffAngle = 25f;

    public static Rig Create(int id) => id switch
    {
        2007 => Foreman(),
        2058 => Showman(),
        2059 => Vaulter(),
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, "not a boss"),
    };

    private static Rig Body(int id, float legX, float hipY, float bodyY, (float X, float Y) armBack, (float X, float Y) armFront, (float X, float Y) head) =>
        new Rig("zombie" + id)
            .Part(new RigPart("Shadow", BossArt.Shadow(id), 0, 0.02f, 0))
            .Part(new RigPart("LegBack", ZombieArt.Leg(id), legX, hipY, 1))
            .Part(new RigPart("LegFront", ZombieArt.Leg(id), -legX, hipY, 9))
            .Part(new RigPart("Body", ZombieArt.Body(id), 0, bodyY, 10))
            .Part(new RigPart("ArmBack", ZombieArt.Arm(id), armBack.X, armBack.Y, 2, "Body"))
            .Part(new RigPart("ArmFront", ZombieArt.Arm(id), armFront.X, armFront.Y, 12, "Body"))
            .Part(new RigPart("Head", ZombieArt.Head(id), head.X, head.Y, 13, "Body"));

    private static Rig Foreman()
    {
        var rig = Body(2007, 0.29f, 0.8f, ForemanBodyY, (0.74f, 1f), (-0.72f, 0.98f), (0f, 1.02f));
        var p = new ZombiePose(rig, 1f, ForemanBodyY, 0f);
        var b = new BossPose(rig, ForemanBodyY);
        var stomp = b.March("Move", 2f, 14f, 0.06f, -8f, 6f, 12f);
        Common(rig, p, b.Breathe("Idle", 2.4f, -6f, 6f, 0.04f), b.Gather("Idle1", 2f, -6f, 6f), stomp, stomp, stomp, p.Bite("Attack", 0.9f));
        rig.State("Skill", b.Slam("Skill", 1.8f, -6f, 6f));
        rig.State("Throw", b.Hurl("Throw", 1f, 6f));
        rig.State("Jump", p.Jump("Jump", 1.5f));
        return rig;
    }

    private static Rig Showman()
    {
        var rig = Body(2058, 0.11f, 0.85f, ShowmanBodyY, (0.36f, 1.04f), (-0.32f, 1.04f), (0.01f, 0.98f))
            .Part(new RigPart("Baton", BossArt.Baton, 0, -0.96f, 15, "ArmFront"));
        var p = new ZombiePose(rig, 1f, ShowmanBodyY, 0.01f);
        var b = new BossPose(rig, ShowmanBodyY);
        var strut = b.March("Walk", 2f, 12f, 0.04f, -25f, 10f, 16f);
        Common(rig, p, b.Breathe("Idle", 2.2f, -12f, 8f, 0.03f), b.Gather("Idle1", 2f, -12f, 8f), strut, strut, strut, p.Bite("Attack", 1f));
        var flourish = b.Flourish("Throw", 1.2f, -12f, 8f);
        rig.State("Throw", flourish);
        rig.State("Skill", flourish);
        rig.State("Jump", p.Jump("Jump", 1.5f));
        return rig;
    }

    private static Rig Vaulter()
    {
        var rig = Body(2059, 0.095f, 0.97f, VaulterBodyY, (0.18f, 0.98f), (-0.2f, 0.98f), (0f, 1.04f))
            .Part(new RigPart("Pole", BossArt.Staff, 0, -0.73f, 15, "ArmFront"));
        var staff = rig.PathOf("Pole");
        var p = new ZombiePose(rig, 1f, VaulterBodyY, 0f);
        var b = new BossPose(rig, VaulterBodyY);
        AnimationClip Upright(AnimationClip clip, float against = StaffAngle) => clip.Rotation(staff, (0f, against));
        var walk = Upright(b.March("Walk", 1.8f, 14f, 0.04f, -15f, 6f, 18f));
        Common(rig, p, Upright(b.Breathe("Idle", 2f, -15f, 10f, 0.03f)), Upright(b.Gather("Idle1", 2f, -15f, 10f)),
            walk, walk, p.WithoutHeld(b.March("Walk1", 2.2f, 10f, 0.03f, -10f, 10f, 16f)), Upright(p.Bite("Attack", 0.8f), 95f));
        var hurl = Upright(b.Hurl("Throw", 0.9f, 10f));
        rig.State("Throw", hurl);
        rig.State("Skill", hurl);
        rig.State("Jump", b.Vault("Jump", 1.5f, staff, StaffAngle));
        return rig;
    }

    // The states all three share; the walks are given as "Move", "Walk" and "Walk1" in that order.
    private static void Common(Rig rig, ZombiePose p, AnimationClip idle, AnimationClip windUp, AnimationClip move,
        AnimationClip walk, AnimationClip walk1, AnimationClip attack)
    {
        rig.State("Idle", idle);
        rig.State("Idle1", windUp);
        rig.State("Move", move);
        rig.State("Walk", walk);
        rig.State("Walk1", walk1);
        rig.State("Attack", attack);
        rig.State("Attack1", p.WithoutHeld(p.Bite("Attack1", 0.8f)));
        ZombieRigs.EndStates(rig, p);
    }
}

using Engine.Animation;
using Game.Content.Art;

namespace Game.Content.Zombies;

/// <summary>
/// The clips only bosses play, on the part names every zombie rig has (angles as in <see cref="ZombiePose"/>: a
/// negative arm angle reaches forward, a positive body angle leans forward). The wind-up and the slam loop, so their
/// normalized time keeps counting up through the fractions the boss behaviour waits for.
/// </summary>
public sealed class BossPose
{
    private const float FeetY = -0.6f;

    private readonly string _root = Rig.RootName;
    private readonly ZombieLimbs _limb;
    private readonly float _bodyY;

    public BossPose(Rig rig, float bodyY)
    {
        _bodyY = bodyY;
        _limb = ZombieLimbs.Of(rig);
    }

    /// <summary>Standing and breathing: the chest rises, the arms sway a little.</summary>
    public AnimationClip Breathe(string name, float a, float armFront, float armBack, float bob) =>
        new AnimationClip(name, a, loop: true)
            .PositionY(_limb.Body, (0f, _bodyY), (0.5f * a, _bodyY + bob), (a, _bodyY))
            .Rotation(_limb.Body, (0f, 1f), (0.5f * a, -2f), (a, 1f))
            .Rotation(_limb.Head, (0f, -3f), (0.5f * a, 4f), (a, -3f))
            .Rotation(_limb.ArmFront, (0f, armFront), (0.5f * a, armFront - 6f), (a, armFront))
            .Rotation(_limb.ArmBack, (0f, armBack), (0.5f * a, armBack + 6f), (a, armBack))
            .ScaleX(_limb.Shadow, (0f, 1f), (0.5f * a, 0.96f), (a, 1f));

    /// <summary>
    /// Gathering strength: a crouch with the fists drawn in, then up on the toes with the arms flung high and the
    /// whole body swollen, trembling at the peak (from 70 % to 95 % of the cycle), then back.
    /// </summary>
    public AnimationClip Gather(string name, float a, float armFront, float armBack)
    {
        var clip = new AnimationClip(name, a, loop: true)
            .PositionY(_limb.Body, (0f, _bodyY), (0.3f * a, _bodyY - 0.12f), (0.6f * a, _bodyY + 0.14f), (0.95f * a, _bodyY + 0.14f), (a, _bodyY))
            .Rotation(_limb.Head, (0f, 0f), (0.3f * a, 14f), (0.6f * a, -14f), (0.95f * a, -14f), (a, 0f))
            .Rotation(_limb.ArmFront, (0f, armFront), (0.3f * a, 12f), (0.6f * a, -150f), (0.95f * a, -150f), (a, armFront))
            .Rotation(_limb.ArmBack, (0f, armBack), (0.3f * a, -12f), (0.6f * a, 150f), (0.95f * a, 150f), (a, armBack))
            .Rotation(_limb.LegFront, (0f, 0f), (0.3f * a, 14f), (0.6f * a, -6f), (0.95f * a, -6f), (a, 0f))
            .Rotation(_limb.LegBack, (0f, 0f), (0.3f * a, -14f), (0.6f * a, 6f), (0.95f * a, 6f), (a, 0f))
            .ScaleX(_limb.Body, (0f, 1f), (0.3f * a, 0.97f), (0.6f * a, 1.08f), (0.95f * a, 1.08f), (a, 1f))
            .ScaleY(_limb.Body, (0f, 1f), (0.3f * a, 0.95f), (0.6f * a, 1.08f), (0.95f * a, 1.08f), (a, 1f))
            .ScaleX(_limb.Shadow, (0f, 1f), (0.3f * a, 1.1f), (0.6f * a, 1.3f), (0.95f * a, 1.3f), (a, 1f));
        return clip.Rotation(_limb.Body, Keys((0f, 0f), (0.3f * a, 12f)).Concat(Tremble(a, 0.6f, 0.95f, -8f, 4f, 4))
            .Append((a, 0f)).ToArray());
    }

    /// <summary>
    /// The ground slam: both fists raised over the head, held shaking, brought down to the ground in front at 78 %
    /// of the cycle and kept there past 90 %, with the shadow spreading like a shock.
    /// </summary>
    public AnimationClip Slam(string name, float a, float armFront, float armBack) =>
        new AnimationClip(name, a, loop: true)
            .Rotation(_limb.ArmFront, (0f, armFront), (0.35f * a, -172f), (0.7f * a, -178f), (0.78f * a, -42f), (0.92f * a, -40f), (a, armFront))
            .Rotation(_limb.ArmBack, (0f, armBack), (0.35f * a, -150f), (0.7f * a, -156f), (0.78f * a, -36f), (0.92f * a, -34f), (a, armBack))
            .Rotation(_limb.Body, Keys((0f, 0f)).Concat(Tremble(a, 0.35f, 0.7f, -10f, -4f, 3))
                .Concat(Keys((0.78f * a, 24f), (0.92f * a, 22f), (a, 0f))).ToArray())
            .PositionY(_limb.Body, (0f, _bodyY), (0.35f * a, _bodyY + 0.1f), (0.7f * a, _bodyY + 0.14f), (0.78f * a, _bodyY - 0.16f),
                (0.82f * a, _bodyY - 0.11f), (0.92f * a, _bodyY - 0.14f), (a, _bodyY))
            .Rotation(_limb.Head, (0f, 0f), (0.35f * a, -12f), (0.7f * a, -12f), (0.78f * a, 12f), (a, 0f))
            .Rotation(_limb.LegFront, (0f, 0f), (0.35f * a, -8f), (0.78f * a, 20f), (0.92f * a, 20f), (a, 0f))
            .Rotation(_limb.LegBack, (0f, 0f), (0.35f * a, 8f), (0.78f * a, -20f), (0.92f * a, -20f), (a, 0f))
            .ScaleX(_limb.Shadow, (0f, 1f), (0.7f * a, 0.9f), (0.78f * a, 1.7f), (0.92f * a, 1.5f), (a, 1f));

    /// <summary>A walk: the legs swing by <paramref name="legSwing"/> degrees, the body bobs twice a cycle.</summary>
    public AnimationClip March(string name, float a, float legSwing, float bob, float armFront, float armFrontSwing, float armBackSwing) =>
        new AnimationClip(name, a, loop: true)
            .Rotation(_limb.LegFront, (0f, legSwing), (0.5f * a, -legSwing), (a, legSwing))
            .Rotation(_limb.LegBack, (0f, -legSwing), (0.5f * a, legSwing), (a, -legSwing))
            .PositionY(_limb.Body, (0f, _bodyY), (0.25f * a, _bodyY + bob), (0.5f * a, _bodyY), (0.75f * a, _bodyY + bob), (a, _bodyY))
            .Rotation(_limb.Body, (0f, 2f), (0.25f * a, 5f), (0.5f * a, 2f), (0.75f * a, 5f), (a, 2f))
            .Rotation(_limb.Head, (0f, -3f), (0.5f * a, 3f), (a, -3f))
            .Rotation(_limb.ArmFront, (0f, armFront - armFrontSwing), (0.5f * a, armFront + armFrontSwing), (a, armFront - armFrontSwing))
            .Rotation(_limb.ArmBack, (0f, armBackSwing), (0.5f * a, -armBackSwing), (a, armBackSwing));

    /// <summary>The baton raised high and thrust forward, held pointing while the shots fly, and lowered.</summary>
    public AnimationClip Flourish(string name, float a, float armFront, float armBack) =>
        new AnimationClip(name, a, loop: false)
            .Rotation(_limb.ArmFront, (0f, armFront), (0.35f * a, -175f), (0.55f * a, -95f), (0.85f * a, -92f), (a, armFront))
            .Rotation(_limb.ArmBack, (0f, armBack), (0.35f * a, 40f), (0.55f * a, 70f), (0.85f * a, 70f), (a, armBack))
            .Rotation(_limb.Body, (0f, 0f), (0.35f * a, -8f), (0.55f * a, 10f), (0.85f * a, 8f), (a, 0f))
            .Rotation(_limb.Head, (0f, 0f), (0.35f * a, -10f), (0.55f * a, 6f), (a, 0f));

    /// <summary>An overhand throw with the back hand: wound far behind, whipped over the head near the clip's end, when the shot leaves.</summary>
    public AnimationClip Hurl(string name, float a, float armBack) =>
        new AnimationClip(name, a, loop: false)
            .Rotation(_limb.ArmBack, (0f, armBack), (0.5f * a, 150f), (0.85f * a, -120f), (a, armBack))
            .Rotation(_limb.Body, (0f, 0f), (0.5f * a, -10f), (0.85f * a, 14f), (a, 0f))
            .Rotation(_limb.Head, (0f, 0f), (0.5f * a, -6f), (0.85f * a, 8f), (a, 0f));

    /// <summary>
    /// A vault over what stands ahead: a crouch, up and over with the legs tucked and both hands high on the staff,
    /// which turns to point down at the ground, and a landing crouch. The shadow stays on the ground.
    /// </summary>
    public AnimationClip Vault(string name, float a, string staff, float staffAngle)
    {
        (float, float)[] Lift(float at) => new[] { (0f, at), (0.18f * a, at), (0.55f * a, at + 1.6f), (0.88f * a, at) };
        var ground = Lift(0f).Select(k => (k.Item1, 0.02f - k.Item2)).ToArray();
        return new AnimationClip(name, a, loop: false)
            .PositionY(_root, Lift(FeetY))
            .PositionY(_limb.Shadow, ground)
            .ScaleX(_limb.Shadow, (0f, 1f), (0.55f * a, 0.5f), (0.88f * a, 1f))
            .PositionY(_limb.Body, (0f, _bodyY), (0.18f * a, _bodyY - 0.12f), (0.4f * a, _bodyY), (0.88f * a, _bodyY), (0.94f * a, _bodyY - 0.1f), (a, _bodyY))
            .Rotation(_limb.Body, (0f, 0f), (0.18f * a, 12f), (0.55f * a, -18f), (0.85f * a, 8f), (a, 0f))
            .Rotation(_limb.ArmFront, (0f, -15f), (0.18f * a, -40f), (0.55f * a, -170f), (0.85f * a, -60f), (a, -15f))
            .Rotation(_limb.ArmBack, (0f, 10f), (0.18f * a, -30f), (0.55f * a, -160f), (0.85f * a, -40f), (a, 10f))
            .Rotation(_limb.LegFront, (0f, 0f), (0.18f * a, 16f), (0.55f * a, -55f), (0.85f * a, 10f), (a, 0f))
            .Rotation(_limb.LegBack, (0f, 0f), (0.18f * a, -16f), (0.55f * a, 45f), (0.85f * a, -10f), (a, 0f))
            .Rotation(staff, (0f, staffAngle), (0.18f * a, staffAngle), (0.55f * a, -12f), (0.85f * a, staffAngle), (a, staffAngle));
    }

    private static IEnumerable<(float, float)> Keys(params (float, float)[] keys) => keys;

    // Keys from `from` to `to` of the cycle, shaking between `angle` and `angle + amount` `count` times.
    private static IEnumerable<(float, float)> Tremble(float a, float from, float to, float angle, float amount, int count)
    {
        var n = count * 2;
        for (var i = 0; i <= n; i++)
            yield return ((from + (to - from) * i / n) * a, angle + (i % 2 == 0 ? 0f : amount));
    }
}

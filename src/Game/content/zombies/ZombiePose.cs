using Engine.Animation;
using Engine.Rendering;
using Game.Content.Art;

namespace Game.Content.Zombies;

/// <summary>
/// Builds the clips of one zombie rig. Angles are degrees, counter-clockwise; a zombie faces left, so a negative
/// arm angle reaches forward and a negative root angle falls back. <see cref="Scale"/> is the rig's root scale, kept by
/// every clip that scales the root.
/// </summary>
public sealed class ZombiePose
{
    private const string Equipment = "Equipment";
    private const float FeetY = -0.6f;
    private static readonly Color Charred = new(0.25f, 0.22f, 0.2f);

    private readonly string _root = Rig.RootName;
    private readonly ZombieLimbs _limb;
    private readonly string _held;
    private readonly float _bodyY, _headX;

    /// <summary>Clips for <paramref name="rig"/>, whose body rests at <paramref name="bodyY"/> over the feet and head at <paramref name="headX"/> on the body.</summary>
    public ZombiePose(Rig rig, float scale, float bodyY, float headX)
    {
        Scale = scale;
        _bodyY = bodyY;
        _headX = headX;
        _limb = ZombieLimbs.Of(rig);
        var held = rig.Parts.FirstOrDefault(part => part.Name is "Pole" or "Slipper" or "Baton");
        if (held != null) _held = rig.PathOf(held.Name);
    }

    public float Scale { get; }

    private IEnumerable<string> Skin()
    {
        yield return _limb.Shadow;
        yield return _limb.LegBack;
        yield return _limb.LegFront;
        yield return _limb.Body;
        yield return _limb.ArmBack;
        yield return _limb.ArmFront;
        yield return _limb.Head;
        if (_held != null) yield return _held;
    }

    /// <summary>A slow shuffle with a stride in the middle third of the cycle.</summary>
    public AnimationClip Shuffle(string name, float a, float armFront, float armBack, float headSwing) =>
        new AnimationClip(name, a, loop: true)
            .Rotation(_limb.LegFront, (0f, 8f), (0.3f * a, 8f), (0.6f * a, -22f), (a, 8f))
            .Rotation(_limb.LegBack, (0f, -10f), (0.3f * a, -10f), (0.6f * a, 14f), (a, -10f))
            .Rotation(_limb.Body, (0f, 4f), (0.45f * a, 9f), (0.7f * a, 3f), (a, 4f))
            .PositionY(_limb.Body, (0f, _bodyY), (0.3f * a, _bodyY), (0.45f * a, _bodyY + 0.04f), (0.6f * a, _bodyY), (a, _bodyY))
            .Rotation(_limb.Head, (0f, -headSwing * 0.5f), (0.5f * a, headSwing), (a, -headSwing * 0.5f))
            .Rotation(_limb.ArmFront, (0f, armFront), (0.5f * a, armFront - 8f), (a, armFront))
            .Rotation(_limb.ArmBack, (0f, armBack), (0.5f * a, armBack + 8f), (a, armBack))
            .ScaleX(_limb.Shadow, (0f, 1f), (0.45f * a, 0.92f), (a, 1f));

    /// <summary>An upright walk: legs and the back arm swing, the front arm reaches ahead.</summary>
    public AnimationClip Stride(string name, float a, float swing) =>
        new AnimationClip(name, a, loop: true)
            .Rotation(_limb.LegFront, (0f, 20f * swing), (0.5f * a, -20f * swing), (a, 20f * swing))
            .Rotation(_limb.LegBack, (0f, -20f * swing), (0.5f * a, 20f * swing), (a, -20f * swing))
            .Rotation(_limb.Body, (0f, 3f), (0.25f * a, 6f), (0.5f * a, 3f), (0.75f * a, 6f), (a, 3f))
            .PositionY(_limb.Body, (0f, _bodyY), (0.25f * a, _bodyY + 0.03f), (0.5f * a, _bodyY), (0.75f * a, _bodyY + 0.03f), (a, _bodyY))
            .Rotation(_limb.Head, (0f, -3f), (0.5f * a, 3f), (a, -3f))
            .Rotation(_limb.ArmFront, (0f, -70f), (0.5f * a, -80f), (a, -70f))
            .Rotation(_limb.ArmBack, (0f, 25f * swing), (0.5f * a, -25f * swing), (a, 25f * swing));

    /// <summary>A bite: lean in, snap the head forward, straighten up.</summary>
    public AnimationClip Bite(string name, float a) =>
        new AnimationClip(name, a, loop: true)
            .Rotation(_limb.Body, (0f, 6f), (0.35f * a, 16f), (0.55f * a, 2f), (a, 6f))
            .Rotation(_limb.Head, (0f, 0f), (0.35f * a, 14f), (0.55f * a, -8f), (a, 0f))
            .PositionX(_limb.Head, (0f, _headX), (0.35f * a, _headX - 0.05f), (a, _headX))
            .Rotation(_limb.ArmFront, (0f, -85f), (0.35f * a, -105f), (a, -85f))
            .Rotation(_limb.ArmBack, (0f, -75f), (0.35f * a, -95f), (a, -75f))
            .Rotation(_limb.LegFront, (0f, -6f))
            .Rotation(_limb.LegBack, (0f, 6f));

    /// <summary>Falls on its back, arms flung up, and fades.</summary>
    public AnimationClip FallBack(string name, float a) =>
        Fade(new AnimationClip(name, a, loop: false)
            .Rotation(_root, (0f, 0f), (0.6f * a, -80f), (0.75f * a, -90f), (a, -90f))
            .Rotation(_limb.Head, (0f, 0f), (0.5f * a, -20f))
            .Rotation(_limb.ArmFront, (0f, -80f), (0.6f * a, -150f))
            .Rotation(_limb.ArmBack, (0f, -70f), (0.6f * a, -140f))
            .Alpha(_limb.Shadow, (0f, 1f), (0.5f * a, 0f)), 0.7f * a, a);

    /// <summary>Blackened by a blast, then crumbles to ash.</summary>
    public AnimationClip Burnt(string name, float a)
    {
        var clip = new AnimationClip(name, a, loop: false)
            .ScaleY(_root, (0f, Scale), (0.55f * a, Scale), (a, 0.15f * Scale))
            .ScaleX(_root, (0f, Scale), (0.55f * a, Scale), (a, 1.2f * Scale))
            .Rotation(_limb.ArmFront, (0f, -80f))
            .Rotation(_limb.ArmBack, (0f, -70f));
        foreach (var part in Skin().Append(Equipment)) clip.Color(part, (0f, Color.White), (0.2f * a, Charred));
        return Fade(clip, 0.7f * a, a);
    }

    /// <summary>Pressed flat at once, then fades.</summary>
    public AnimationClip Flattened(string name, float a) =>
        Fade(new AnimationClip(name, a, loop: false)
            .ScaleY(_root, (0f, Scale), (0.15f * a, 0.12f * Scale))
            .ScaleX(_root, (0f, Scale), (0.15f * a, 1.5f * Scale))
            .Rotation(_limb.ArmFront, (0f, -80f))
            .Rotation(_limb.ArmBack, (0f, -70f)), 0.5f * a, a);

    /// <summary>Squashed down in a twist and gone.</summary>
    public AnimationClip Crushed(string name, float a) =>
        Fade(new AnimationClip(name, a, loop: false)
            .ScaleY(_root, (0f, Scale), (0.3f * a, 0.5f * Scale), (a, 0.1f * Scale))
            .ScaleX(_root, (0f, Scale), (0.3f * a, 1.2f * Scale), (a, 0.4f * Scale))
            .Rotation(_root, (0f, 0f), (a, -25f))
            .Rotation(_limb.ArmFront, (0f, -80f), (a, -160f))
            .Rotation(_limb.ArmBack, (0f, -70f), (a, -150f)), 0.4f * a, a);

    /// <summary>A crouch, a leap over what stands ahead and a landing.</summary>
    public AnimationClip Jump(string name, float a) =>
        new AnimationClip(name, a, loop: false)
            .PositionY(_root, (0f, FeetY), (0.2f * a, FeetY - 0.1f), (0.55f * a, FeetY + 1.2f), (0.9f * a, FeetY), (a, FeetY))
            .Rotation(_root, (0f, 0f), (0.2f * a, 6f), (0.55f * a, -14f), (0.9f * a, 0f))
            .Rotation(_limb.ArmFront, (0f, -80f), (0.2f * a, -60f), (0.55f * a, -170f), (a, -80f))
            .Rotation(_limb.ArmBack, (0f, -40f), (0.55f * a, -160f), (a, -40f))
            .Rotation(_limb.LegFront, (0f, 0f), (0.55f * a, -40f), (0.9f * a, 0f))
            .Rotation(_limb.LegBack, (0f, 0f), (0.55f * a, 35f), (0.9f * a, 0f));

    /// <summary>Winds up behind the head and throws what the hand holds.</summary>
    public AnimationClip Throw(string name, float a)
    {
        var clip = new AnimationClip(name, a, loop: false)
            .Rotation(_limb.ArmFront, (0f, -80f), (0.6f * a, 160f), (0.8f * a, 320f), (a, 280f))
            .Rotation(_limb.Body, (0f, 4f), (0.6f * a, -10f), (0.8f * a, 14f), (a, 4f))
            .Rotation(_limb.ArmBack, (0f, -60f));
        return _held == null ? clip : clip.Alpha(_held, (0f, 1f), (0.8f * a, 1f), (0.82f * a, 0f), (a, 0f));
    }

    /// <summary>A disgusted head shake with the arms up.</summary>
    public AnimationClip Garlic(string name, float a) =>
        new AnimationClip(name, a, loop: true)
            .Rotation(_limb.Head, (0f, -12f), (0.25f * a, 12f), (0.5f * a, -12f), (0.75f * a, 12f), (a, -12f))
            .Rotation(_limb.Body, (0f, -4f), (0.5f * a, 4f), (a, -4f))
            .Rotation(_limb.ArmFront, (0f, -140f))
            .Rotation(_limb.ArmBack, (0f, -130f));

    /// <summary>The clip without the carried pole, slipper or baton.</summary>
    public AnimationClip WithoutHeld(AnimationClip clip) => _held == null ? clip : clip.Alpha(_held, (0f, 0f));

    private AnimationClip Fade(AnimationClip clip, float from, float to)
    {
        foreach (var part in Skin().Append(Equipment))
            if (part != _limb.Shadow) clip.Alpha(part, (0f, 1f), (from, 1f), (to, 0f));
        return clip;
    }
}

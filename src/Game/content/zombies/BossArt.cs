using System.Numerics;
using Game.Content.Art;
using SkiaSharp;

namespace Game.Content.Zombies;

/// <summary>
/// The painted parts of the three bosses, at the paths of every zombie's parts plus a shadow of their own width,
/// the showman's baton and the vaulter's staff. Bosses are painted at full size, so their rigs stand unscaled and
/// a head they lose falls at the size it was.
/// </summary>
public static class BossArt
{
    /// <summary>The "_Saturation" the boss behaviour gives the showman's and the vaulter's material.</summary>
    public const float ShowmanAndVaulterSaturation = 2f;

    public static string Shadow(int id) => ZombieArt.Dir + id + "/Shadow";
    public static readonly string Baton = ZombieArt.Dir + "2058/Baton";
    public static readonly string Staff = ZombieArt.Dir + "2059/Staff";

    /// <summary>The saturation boss <paramref name="id"/> is shown with on the battlefield.</summary>
    public static float ShownSaturation(int id) => id is 2058 or 2059 ? ShowmanAndVaulterSaturation : 1f;

    public static IEnumerable<SpriteArt> Art()
    {
        var foreman = ZombieLooks.For(2007);
        yield return Shadowed(2007, 230, 44);
        yield return Part(2007, ZombieArt.Head(2007), ForemanPainter.HeadWidth, ForemanPainter.HeadHeight, 0.5f, 0.09f, ForemanPainter.Head(foreman));
        yield return Part(2007, ZombieArt.Body(2007), ForemanPainter.BodyWidth, ForemanPainter.BodyHeight, 0.5f, 0.086f, ForemanPainter.Body(foreman));
        yield return Part(2007, ZombieArt.Arm(2007), ForemanPainter.ArmWidth, ForemanPainter.ArmHeight, 0.5f, 0.92f, ForemanPainter.Arm(foreman));
        yield return Part(2007, ZombieArt.Leg(2007), ForemanPainter.LegWidth, ForemanPainter.LegHeight, 0.5f, 0.96f, ForemanPainter.Leg(foreman));

        var showman = ZombieLooks.For(2058);
        yield return Shadowed(2058, 170, 36);
        yield return Part(2058, ZombieArt.Head(2058), ShowmanPainter.HeadWidth, ShowmanPainter.HeadHeight, 0.48f, 0.063f, ShowmanPainter.Head(showman));
        yield return Part(2058, ZombieArt.Body(2058), ShowmanPainter.BodyWidth, ShowmanPainter.BodyHeight,
            ShowmanPainter.HipX / ShowmanPainter.BodyWidth, 1 - ShowmanPainter.HipY / ShowmanPainter.BodyHeight, ShowmanPainter.Body(showman));
        yield return Part(2058, ZombieArt.Arm(2058), ShowmanPainter.ArmWidth, ShowmanPainter.ArmHeight, 0.5f, 0.93f, ShowmanPainter.Arm(showman));
        yield return Part(2058, ZombieArt.Leg(2058), ShowmanPainter.LegWidth, ShowmanPainter.LegHeight, 0.5f, 0.97f, ShowmanPainter.Leg(showman));
        yield return Part(2058, Baton, ShowmanPainter.BatonWidth, ShowmanPainter.BatonHeight, 0.5f, 0.25f, ShowmanPainter.Baton(showman));

        var vaulter = ZombieLooks.For(2059);
        yield return Shadowed(2059, 140, 32);
        yield return Part(2059, ZombieArt.Head(2059), VaulterPainter.HeadWidth, VaulterPainter.HeadHeight, 0.478f, 0.075f, VaulterPainter.Head(vaulter));
        yield return Part(2059, ZombieArt.Body(2059), VaulterPainter.BodyWidth, VaulterPainter.BodyHeight, 0.46f, 0.067f, VaulterPainter.Body(vaulter));
        yield return Part(2059, ZombieArt.Arm(2059), VaulterPainter.ArmWidth, VaulterPainter.ArmHeight, 0.5f, 0.95f, VaulterPainter.Arm(vaulter));
        yield return Part(2059, ZombieArt.Leg(2059), VaulterPainter.LegWidth, VaulterPainter.LegHeight, 0.5f, 0.97f, VaulterPainter.Leg(vaulter));
        yield return Part(2059, Staff, VaulterPainter.StaffWidth, VaulterPainter.StaffHeight, 0.5f, 0.42f, VaulterPainter.Staff);
    }

    private static SpriteArt Shadowed(int id, float width, float height) =>
        new(Shadow(id), ArtSpace.World, width, height, new Vector2(0.5f, 0.5f),
            ink => ink.GroundShadow(new SKRect(4, 2, width - 4, height - 2)));

    // Painted less saturated by as much as the battlefield adds, so the boss shows its true colours there.
    private static SpriteArt Part(int id, string path, float width, float height, float pivotX, float pivotY, Action<Ink> paint)
    {
        var saturation = ShownSaturation(id);
        Action<Ink> painted = saturation == 1f ? paint : ink => ink.Saturated(1f / saturation, paint);
        return new SpriteArt(path, ArtSpace.World, width, height, new Vector2(pivotX, pivotY), painted);
    }
}

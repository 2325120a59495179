using FGUI;
using PlantBullet.Entity;
using PlantBullet.Entity.Bullets;
using Skill.Entity;

namespace Plant.Entity.Plants;

/// <summary>Plant kind 1008, the hopping crusher: its crush hops on along the lawn, exploding at each landing.</summary>
public sealed class Plant1008 : CrusherPlant
{
    // The skills of its card that the card and this kind's bullets act on.
    public static readonly SkillCoordinate CostCut = new(2, 0);
    public static readonly SkillCoordinate QuickerCoolDown = new(2, 1);
    public static readonly SkillCoordinate Aftershock = new(4, 0);
    public static readonly SkillCoordinate FreeCoolDownChance = new(4, 1);
    public static readonly SkillCoordinate WildHops = new(6, 0);
    public static readonly SkillCoordinate BigBurst = new(6, 1);
    public static readonly SkillCoordinate CheaperStill = new(8, 0);
    public static readonly SkillCoordinate StrongerAftershock = new(8, 1);
    public static readonly SkillCoordinate SunOrchard = new(10, 0);
    public static readonly SkillCoordinate Rebound = new(10, 1);

    protected override void SetUp(PlantBulletEntity bullet, bool left, bool right, bool middle)
    {
        if (bullet is not PlantBullet5 hop) return;
        (hop.left, hop.right, hop.middle) = (left, right, middle);
        // The battle's sun is not among the bullet templates: the hop takes it from the sun counter.
        hop.sunPrefab ??= SunManager.Instance?.sunPrefab;
    }
}

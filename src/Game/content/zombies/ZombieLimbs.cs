using Game.Content.Art;

namespace Game.Content.Zombies;

/// <summary>The paths of the parts every zombie rig has, for the clips that move them.</summary>
public readonly record struct ZombieLimbs(string Shadow, string LegBack, string LegFront, string Body, string ArmBack,
    string ArmFront, string Head)
{
    public static ZombieLimbs Of(Rig rig) => new(rig.PathOf("Shadow"), rig.PathOf("LegBack"), rig.PathOf("LegFront"),
        rig.PathOf("Body"), rig.PathOf("ArmBack"), rig.PathOf("ArmFront"), rig.PathOf("Head"));
}

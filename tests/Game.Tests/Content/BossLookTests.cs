/*
 * Checks the boss zombies as they appear on screen: their animation states, their poses at the
 * moments the behaviour acts, their outlines and their colours. Stand builds a rig in a headless
 * host, and the tests then read its animator and renderers or turn it into a RigPicture. The
 * colour test skips the scene and reads the painted parts straight from the registry. Failures are
 * mostly gathered into a list or a share first, so that one run reports all of them.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Game.Content.Art;
using Game.Content.Zombies;

namespace Game.Tests.Content;

/// <summary>Each boss looks like a boss: its own states, its own outline and colours that hold on the battlefield.</summary>
public class BossLookTests
{
    // Share of the pixels either of two standing figures covers that only one of them covers.
    private const double MinSilhouetteDifference = 0.35;

    public static TheoryData<int> Bosses => new(ZombieLooks.Bosses);

    /// <summary>
    /// Art must be registered before the rig is built, since Build takes its sprites from the same
    /// resources. The scale goes on the rig's root child, as the figure's shown size depends on it.
    /// The host is returned so that a test can run the animation further.
    /// </summary>
    private static (HeadlessHost Host, GameObject Zombie) Stand(int id)
    {
        var host = new HeadlessHost();
        ZombieArt.Register(host.Host.Resources);
        var zombie = ZombieRigs.For(id).Build(host.Host.Resources);
        var scale = ZombieRigs.RootScale(id);
        zombie.Transform.Find(Rig.RootName).LocalScale = new Vector3(scale, scale, 1);
        host.Host.NewEmptyScene().Add(zombie);
        host.Step();
        return (host, zombie);
    }

    /// <summary>
    /// Each figure is pictured through the same window, 4.4 units wide and centred on x = 0, so
    /// that two pictures can be compared pixel by pixel.
    /// </summary>
    private static RigPicture Picture(GameObject zombie) => RigPicture.Of(zombie, -2.2f, -0.2f, 4.4f, 4.4f);

    [Theory]
    [MemberData(nameof(Bosses))]
    public void Every_boss_rig_has_the_states_the_boss_behaviour_plays(int id)
    {
        var (_, boss) = Stand(id);
        var animator = boss.GetComponent<Animator>();

        var missing = new[]
        {
            "Idle", "Idle1", "Move", "Walk", "Walk1", "Attack", "Skill", "Throw", "Jump",
            "Death", "Death_1", "Death_2", "Death_3", "DyingMove", "DyingAttack",
        }.Where(s => !animator.HasState(s)).ToList();

        Assert.True(missing.Count == 0, $"boss {id} lacks " + string.Join(", ", missing));
        Assert.Equal(1.5f, animator.Controller.Find("Jump").Clip.Length);
    }

    // The boss behaviour acts on a frame whose normalized time, less its whole cycles, reaches a fraction: the
    // vanishing at 95 % of the wind-up, the foreman's strike at 90 % of the slam. The pose must show it then.
    [Theory]
    [InlineData(2007, "Idle1", 0.95f, true)]
    [InlineData(2058, "Idle1", 0.95f, true)]
    [InlineData(2059, "Idle1", 0.95f, true)]
    [InlineData(2007, "Skill", 0.4f, true)]
    [InlineData(2007, "Skill", 0.9f, false)]
    public void When_the_boss_acts_its_front_hand_is_high_for_the_wind_up_and_down_for_the_strike(int id, string state, float fraction, bool raised)
    {
        var (host, boss) = Stand(id);
        var animator = boss.GetComponent<Animator>();
        // Single throws unless exactly one renderer has this name, so renaming the rig's part
        // breaks the test here.
        var arm = boss.GetComponentsInChildren<SpriteRenderer>().Single(r => r.GameObject.Name == "ArmFront");
        var head = boss.Transform.Find(ZombieRigs.For(id).PathOf("Head"));
        animator.Play(state);

        // Taking off the whole cycles leaves the place within the current one: 1.4 becomes 0.4.
        // The wait ends on the first frame at or past the fraction, so the pose checked may be
        // slightly later.
        Assert.True(host.WaitUntil(() => animator.NormalizedTime - MathF.Floor(animator.NormalizedTime) >= fraction, 5f),
            $"{state} of {id} never reached {fraction:P0}");

        // The hand is the middle of the sprite's bottom edge. The pivot is a share of the height,
        // so with height 1 and pivot 0.9 that edge lies 0.9 below the pivot; TransformPoint then
        // applies the arm's rotation and scale.
        var hand = arm.Transform.TransformPoint(new Vector3(0, -arm.Sprite.Size.Y * arm.Sprite.Pivot.Y, 0)).Y;
        if (raised) Assert.True(hand > head.Position.Y, $"{state} of {id} at {fraction:P0}: hand at {hand:0.00}, neck at {head.Position.Y:0.00}");
        else Assert.True(hand < 0.45f, $"{state} of {id} at {fraction:P0}: fist at {hand:0.00} over the feet");
    }

    [Fact]
    public void The_bosses_stand_apart_in_outline_from_each_other_and_from_every_plain_zombie()
    {
        var plain = ZombieLooks.Kinds.Where(id => !ZombieLooks.IsBoss(id)).ToList();
        // Each kind is built and pictured once, then reused for the comparisons and the areas
        // below.
        var pictures = ZombieLooks.Kinds.ToDictionary(id => id, id => Picture(Stand(id).Zombie));

        var alike = new List<string>();
        foreach (var boss in ZombieLooks.Bosses)
            foreach (var other in ZombieLooks.Kinds.Where(k => k != boss))
            {
                var difference = RigPicture.SilhouetteDifference(pictures[boss], pictures[other]);
                // A pair of bosses is compared in both orders, so two that look alike are listed
                // twice.
                if (difference < MinSilhouetteDifference) alike.Add($"{boss} ~ {other} ({difference:P0})");
            }

        Assert.True(alike.Count == 0, "too alike:\n" + string.Join("\n", alike));
        var biggestPlain = plain.Max(id => Area(pictures[id]));
        Assert.All(ZombieLooks.Bosses, boss => Assert.True(Area(pictures[boss]) > 1.5f * biggestPlain,
            $"boss {boss} covers {Area(pictures[boss]):0.00} square units, a plain zombie up to {biggestPlain:0.00}"));
    }

    // The battlefield shows the showman and the vaulter with their saturation doubled: their paint must leave room
    // for it, or their gold, straw and sashes clip to flat blotches.
    [Theory]
    [InlineData(2058)]
    [InlineData(2059)]
    public void The_boss_saturation_brings_out_the_colours_without_clipping_them(int id)
    {
        var registry = new ResourceRegistry();
        ZombieArt.Register(registry);
        var saturation = BossArt.ShownSaturation(id);
        Assert.Equal(2f, saturation);

        // The shadow is left out because it is not part of the boss's own colours and would pull
        // the mean chroma down.
        var parts = ZombieRigs.For(id).Parts.Where(p => p.Name != "Shadow").Select(p => registry.Load<Sprite>(p.SpritePath)).ToList();
        long opaque = 0, clipped = 0;
        double chroma = 0;
        foreach (var s in parts)
            foreach (var (r, g, b) in OpaqueColours(s))
            {
                var grey = 0.299f * r + 0.587f * g + 0.114f * b;
                // Moves each channel away from the pixel's grey. For (200, 150, 100) the grey is
                // 159.25, and doubling gives (240.75, 140.75, 40.75), a chroma of 200.
                var shown = new[] { r, g, b }.Select(c => grey + saturation * (c - grey)).ToArray();
                opaque++;
                // Up to 12 steps outside 0 to 255 is let through, as so small a loss hardly shows.
                if (shown.Any(c => c < -12 || c > 267)) clipped++;
                chroma += shown.Max() - shown.Min();
            }

        // The comparison is strict, so a boss with no opaque pixels fails too, as 0 < 0 is false.
        Assert.True(clipped < 0.02 * opaque, $"{clipped * 100.0 / opaque:0.0}% of boss {id}'s pixels clip");
        Assert.True(chroma / opaque > 40, $"boss {id} shows grey: mean chroma {chroma / opaque:0}");
    }

    // A lost head falls unscaled, with the sprite of the rig's head: it matches the boss only if the boss's head
    // is painted at the size it stands.
    [Fact]
    public void The_foreman_head_is_painted_at_the_size_it_is_shown_so_the_lost_head_matches()
    {
        var (_, foreman) = Stand(2007);
        var (_, plain) = Stand(2001);
        SpriteRenderer Head(GameObject z) => z.GetComponentsInChildren<SpriteRenderer>().Single(r => r.GameObject.Name == "Head");

        var head = Head(foreman);

        // LossyScale includes the scales of all parents, so the root's scale must be cancelled out
        // by the time it reaches the head.
        Assert.Equal(1f, head.Transform.LossyScale.X, 3);
        Assert.True(head.Sprite.Size.X > 1.15f * Head(plain).Sprite.Size.X, $"foreman head {head.Sprite.Size}");
    }

    /// <summary>
    /// Counts pixels more than half opaque and divides by the pixels in one square unit, giving an
    /// area in world units.
    /// </summary>
    private static float Area(RigPicture p)
    {
        var covered = 0;
        for (var y = 0; y < p.Height; y++)
            for (var x = 0; x < p.Width; x++)
                if (p.Alpha(x, y) > 0.5f) covered++;
        return covered / (RigPicture.PixelsPerUnit * RigPicture.PixelsPerUnit);
    }

    /// <summary>
    /// Pixels with alpha of 200 or less are skipped, so soft edges do not count. Channels stay on
    /// the 0 to 255 scale that the clipping limits use.
    /// </summary>
    private static IEnumerable<(float R, float G, float B)> OpaqueColours(Sprite s)
    {
        var px = s.Texture.Pixels;
        for (var y = s.Rect.Y; y < s.Rect.Y + s.Rect.Height; y++)
            for (var x = s.Rect.X; x < s.Rect.X + s.Rect.Width; x++)
            {
                var i = (y * s.Texture.Width + x) * 4;
                if (px[i + 3] > 200) yield return (px[i], px[i + 1], px[i + 2]);
            }
    }
}

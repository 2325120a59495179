/*
 * Checks how a Rig turns its parts into a tree of game objects, how the resulting animator plays
 * its states, and which rigs are refused. Spawn sets up a headless host with the sample in a
 * scene, and the playback test moves time on with host.Wait. The other tests build against a bare
 * ResourceRegistry, since they need no running clock.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Game.Content.Art;

namespace Game.Tests.Content;

public class RigTests
{
    /// <summary>
    /// The art is registered before Build because building looks up each part's sprite and throws
    /// when one is missing.
    /// </summary>
    private static (HeadlessHost Host, GameObject Budling) Spawn()
    {
        var host = new HeadlessHost();
        ArtLibrary.Register(host.Host.Resources);
        var scene = host.Host.NewEmptyScene();
        var obj = SampleRig.Create().Build(host.Host.Resources);
        scene.Add(obj);
        return (host, obj);
    }

    [Fact]
    public void The_sample_is_built_as_parts_under_its_root_with_their_own_sorting_orders()
    {
        var (_, budling) = Spawn();

        var root = budling.Transform.Find("Root");
        Assert.NotNull(root);
        var head = budling.Transform.Find("Root/Stem/Head");
        Assert.NotNull(head);
        // The paths run from back to front. Comparing the orders with their sorted copy checks
        // this: 1, 2, 3 passes, while 1, 3, 2 fails.
        var orders = new[] { "Root/Pot", "Root/Stem", "Root/Stem/Head" }
            .Select(p => budling.Transform.Find(p).GameObject.GetComponent<SpriteRenderer>())
            .Select(r => { Assert.NotNull(r.Sprite); return r.SortingOrder; })
            .ToArray();
        Assert.Equal(orders.OrderBy(o => o), orders);
        var animator = budling.GetComponent<Animator>();
        Assert.All(new[] { "Idle", "Attack", "Death" }, s => Assert.True(animator.HasState(s), s));
    }

    [Fact]
    public void Idle_loops_attack_ends_and_death_fades_the_head_away()
    {
        var (host, budling) = Spawn();
        var animator = budling.GetComponent<Animator>();
        var stem = budling.Transform.Find("Root/Stem");
        var head = budling.Transform.Find("Root/Stem/Head").GameObject.GetComponent<SpriteRenderer>();

        host.Wait(0.4f);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.NotEqual(0f, stem.LocalRotation);
        host.Wait(2f);
        // NormalizedTime keeps counting past 1 in a looping state, so after 2.4 s in all a value
        // above 1 shows that Idle has started over.
        Assert.True(animator.NormalizedTime > 1f);

        animator.Play("Attack");
        host.Wait(0.6f);
        // Attack has to reach its end within 0.6 s of Play; a looping state would not report
        // itself finished.
        Assert.True(animator.IsFinished);

        animator.Play("Death");
        host.Wait(1f);
        Assert.True(head.Color.A < 0.05f, $"head alpha {head.Color.A}");
        Assert.True(stem.LocalRotation < -60f);
    }

    [Fact]
    public void Every_build_shares_one_controller_and_gets_its_own_parts()
    {
        var rig = SampleRig.Create();
        var resources = new ResourceRegistry();
        ArtLibrary.Register(resources);

        var a = rig.Build(resources);
        var b = rig.Build(resources);

        // The controller belongs to the rig and is reused, while the part objects are new for each
        // build, so moving one instance leaves the other alone.
        Assert.Same(a.GetComponent<Animator>().Controller, b.GetComponent<Animator>().Controller);
        Assert.NotSame(a.Transform.Find("Root/Pot"), b.Transform.Find("Root/Pot"));
    }

    [Fact]
    public void Bad_rigs_are_refused_with_the_part_named()
    {
        var rig = new Rig("Broken").Part(new RigPart("Body", SampleRig.Pot, 0, 0, 1));

        var duplicate = Assert.Throws<ArgumentException>(() => rig.Part(new RigPart("Body", SampleRig.Pot, 0, 0, 2)));
        Assert.Contains("'Body'", duplicate.Message);
        // The last argument names the parent, which must already have been added. The message
        // quotes the missing parent, 'Head', rather than the part being added.
        var orphan = Assert.Throws<ArgumentException>(() => rig.Part(new RigPart("Hat", SampleRig.Head, 0, 1, 3, "Head")));
        Assert.Contains("'Head'", orphan.Message);
        Assert.Throws<ArgumentException>(() => rig.PathOf("Tail"));

        // Part accepts an unknown sprite path; only Build, which has a registry to ask, can refuse
        // it.
        var missing = new Rig("NoArt").Part(new RigPart("Body", "Sprites/Nowhere", 0, 0, 1));
        var error = Assert.Throws<InvalidOperationException>(() => missing.Build(new ResourceRegistry()));
        Assert.Contains("Sprites/Nowhere", error.Message);
    }
}

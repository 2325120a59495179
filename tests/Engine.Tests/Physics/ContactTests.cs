/*
 * Checks which contact events the physics world sends, to which side, in what order and in which
 * frame. A test places colliders through PhysicsScene, changes something, then calls Step, which
 * runs one frame and returns the lines that the ContactRecorder components logged during it. A
 * line reads "receiver verb other", so a contact between two live objects shows up twice, once
 * from either side. Expected lists are compared in order, so they pin the delivery order as well.
 * Boxes without a given size are 1 by 1: one at x 0 spans -0.5 to 0.5.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class ContactTests
{
    private sealed class SelfDestroyer : Component
    {
        /// <summary>
        /// Runs inside the frame under test, so the object is already marked destroyed when Step
        /// returns.
        /// </summary>
        protected internal override void Update() => Destroy(GameObject);
    }

    /// <summary>Overrides the trigger hooks for its subclasses, which add none of their own.</summary>
    private abstract class EnterBase : Component
    {
        public readonly List<string> Heard = new();
        protected internal override void OnTriggerEnter2D(Collider2D other) => Heard.Add("enter " + other.GameObject.Name);
    }

    /// <summary>
    /// Has no hook of its own, so Heard fills only if the override is found on the base class.
    /// </summary>
    private sealed class InheritsEnter : EnterBase { }

    private sealed class ExitOnly : Component
    {
        public readonly List<string> Heard = new();
        protected internal override void OnTriggerExit2D(Collider2D other) => Heard.Add("exit " + other.GameObject.Name);
    }

    [Fact]
    public void EachComponentHearsTheContactHooksItOrAnAncestorOverrides()
    {
        var s = new PhysicsScene();
        var cell = s.Box("cell", 0f, 0f, trigger: true);
        var inherits = cell.GameObject.AddComponent<InheritsEnter>();
        var exitOnly = cell.GameObject.AddComponent<ExitOnly>();
        var mover = s.Box("mover", 3f, 0f);

        // The mover now spans 0 to 1 and overlaps the cell, which ends at 0.5. Back at x 3 it
        // starts at 2.5 and is clear again.
        PhysicsScene.MoveTo(mover, 0.5f, 0f);
        var entered = s.Step();
        PhysicsScene.MoveTo(mover, 3f, 0f);
        var left = s.Step();

        Assert.Equal(new[] { "enter mover" }, inherits.Heard);
        Assert.Equal(new[] { "exit mover" }, exitOnly.Heard);
        // Box gave both objects a ContactRecorder too, so the full sequence must arrive whatever
        // the partial listeners beside it override.
        Assert.Equal(new[] { "cell enter mover", "mover enter cell", "cell exit mover", "mover exit cell" }, entered.Concat(left));
    }

    [Fact]
    public void AListenerAddedAfterItsObjectsFirstContactsHearsTheNextOnes()
    {
        var s = new PhysicsScene();
        // Built by hand because Box would add a ContactRecorder, and the cell must have no
        // listener during its first contact.
        var cell = s.Scene.Create("cell").AddComponent<BoxCollider2D>();
        cell.IsTrigger = true;
        var mover = s.Box("mover", 0.5f, 0f);
        s.Step();
        PhysicsScene.MoveTo(mover, 3f, 0f);
        s.Step();

        // The first contact has already begun and ended here, so the single exit expected below
        // can only come from the second one.
        var late = cell.GameObject.AddComponent<ExitOnly>();
        PhysicsScene.MoveTo(mover, 0.5f, 0f);
        s.Step();
        PhysicsScene.MoveTo(mover, 3f, 0f);
        s.Step();

        Assert.Equal(new[] { "exit mover" }, late.Heard);
    }

    /// <summary>
    /// The mover is 0.2 wide and the cell 1, so they overlap while x is within 0.5 + 0.1 = 0.6 of
    /// the centre. In steps of 0.25 the first position inside is -0.5 and the first one outside is
    /// 0.75; on the way back they are 0.5 and -0.75.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void AMoverWalkingThroughAStillTriggerBeginsAndEndsEachContactOnce(bool moverIsTrigger, bool cellIsTrigger)
    {
        var s = new PhysicsScene();
        s.Box("cell", 0f, 0f, trigger: cellIsTrigger);
        var mover = s.Box("mover", -2f, 0f, 0.2f, 0.2f, trigger: moverIsTrigger);
        var events = new List<(float X, string Event)>();

        // Across the cell, then back again: two separate contacts.
        var path = Enumerable.Range(0, 17).Select(i => -2f + i * 0.25f).ToList();
        // Starts at 1 so that x 2 is not visited twice. Multiples of 0.25 are exact in a float,
        // which lets the positions be compared without a tolerance.
        path.AddRange(Enumerable.Range(1, 16).Select(i => 2f - i * 0.25f));
        foreach (var x in path)
        {
            PhysicsScene.MoveTo(mover, x, 0f);
            // Tags the events with the position that caused them, so an event one frame early or
            // late fails the test.
            events.AddRange(s.Step().Select(e => (x, e)));
        }

        var expected = new[]
        {
            (-0.5f, "cell enter mover"), (-0.5f, "mover enter cell"),
            (0.75f, "cell exit mover"), (0.75f, "mover exit cell"),
            (0.5f, "cell enter mover"), (0.5f, "mover enter cell"),
            (-0.75f, "cell exit mover"), (-0.75f, "mover exit cell"),
        };
        Assert.Equal(expected, events);
    }

    [Fact]
    public void TwoSolidCollidersReportOneCollisionBeginToEachSideAndNoExit()
    {
        var s = new PhysicsScene();
        s.Box("a", 0f, 0f);
        var b = s.Circle("b", 3f, 0f);

        Assert.Empty(s.Step());
        // The circle's left edge is now at 0.3, inside the box, which ends at 0.5.
        PhysicsScene.MoveTo(b, 0.8f, 0f);
        Assert.Equal(new[] { "a hit b (own a)", "b hit a (own b)" }, s.Step());
        Assert.Empty(s.Step());
        PhysicsScene.MoveTo(b, 3f, 0f);
        // The recorder logs trigger exits, so an empty list here shows that a solid pair is not
        // sent one when it parts.
        Assert.Empty(s.Step());
    }

    [Fact]
    public void AnObjectDestroyedThisFrameStillTakesPartThenTheOtherSideGetsTheExit()
    {
        var s = new PhysicsScene();
        s.Box("cell", 0f, 0f, trigger: true);
        var bullet = s.Circle("bullet", 0.2f, 0f, 0.1f);
        bullet.GameObject.AddComponent<SelfDestroyer>();

        // The bullet destroys itself in this very frame, yet both enters are still delivered. One
        // frame later only the cell is left to hear the exit, and the recorder adds "(gone)"
        // because the other collider tests as false by then.
        var first = s.Step();
        Assert.True(bullet.GameObject.IsDestroyed);
        Assert.Equal(new[] { "cell enter bullet", "bullet enter cell" }, first);
        Assert.Equal(new[] { "cell exit bullet (gone)" }, s.Step());
        Assert.Empty(s.Step());
    }

    /// <summary>
    /// Two things vary by row. The item hears its exit only if its object is still alive and
    /// active, and "(gone)" appears only if the collider itself was destroyed, either directly or
    /// with its object. Disabling or deactivating leaves the collider in existence, so those rows
    /// lack the suffix.
    /// </summary>
    public static TheoryData<string, string[]> WaysToEndAContact => new()
    {
        { "disable collider", new[] { "cell exit item", "item exit cell" } },
        { "destroy collider", new[] { "cell exit item (gone)", "item exit cell" } },
        { "deactivate object", new[] { "cell exit item" } },
        { "destroy object", new[] { "cell exit item (gone)" } },
    };

    [Theory]
    [MemberData(nameof(WaysToEndAContact))]
    public void EndingAColliderEndsItsContactsWithOneExitToEachLiveSide(string how, string[] expected)
    {
        var s = new PhysicsScene();
        s.Box("cell", 0f, 0f, trigger: true);
        var item = s.Box("item", 0.3f, 0f);
        Assert.Equal(2, s.Step().Count);

        switch (how)
        {
            case "disable collider": item.Enabled = false; break;
            case "destroy collider": Component.Destroy(item); break;
            case "deactivate object": item.GameObject.SetActive(false); break;
            case "destroy object": Component.Destroy(item.GameObject); break;
        }
        // Three frames rather than one, so that an exit sent again later would show up as an extra
        // line.
        var events = s.Step().Concat(s.Step()).Concat(s.Step()).ToList();

        Assert.Equal(expected, events);
        Assert.Equal(0, s.World.ContactCount);
    }

    [Fact]
    public void AReenabledColliderBeginsItsContactAgain()
    {
        var s = new PhysicsScene();
        s.Box("cell", 0f, 0f, trigger: true);
        var item = s.Box("item", 0.3f, 0f);
        s.Step();
        item.Enabled = false;
        // This frame delivers the exits. Without it the collider would be off and on again between
        // two frames, and no contact would have ended.
        s.Step();

        item.Enabled = true;

        Assert.Equal(new[] { "cell enter item", "item enter cell" }, s.Step());
    }

    [Fact]
    public void ExitsAreSentBeforeEntersWhenAnItemCrossesIntoTheNextCellInOneFrame()
    {
        var s = new PhysicsScene();
        s.Box("left", 0f, 0f, trigger: true);
        s.Box("right", 1.2f, 0f, trigger: true);
        var item = s.Box("item", 0f, 0f, 0.1f, 0.1f);
        s.Step();

        // The cells span -0.5 to 0.5 and 0.7 to 1.7, so the small item jumps the gap between them
        // and both changes fall into one frame.
        PhysicsScene.MoveTo(item, 1.2f, 0f);
        var events = s.Step();

        Assert.Equal(new[] { "left exit item", "item exit left", "right enter item", "item enter right" }, events);
    }

    [Fact]
    public void ATriggerEnterIsAlwaysClosedByAnExitEvenIfTheTriggerTurnsSolidMeanwhile()
    {
        var s = new PhysicsScene();
        var cell = s.Box("cell", 0f, 0f, trigger: true);
        var mover = s.Box("mover", 0f, 0f, 0.2f, 0.2f);
        Assert.Equal(new[] { "cell enter mover", "mover enter cell" }, s.Step());

        cell.IsTrigger = false;
        // The pair still overlaps, and the switch to solid yields neither an exit nor a hit. The
        // exit comes when they part, because the contact began as a trigger contact.
        Assert.Empty(s.Step());
        PhysicsScene.MoveTo(mover, 3f, 0f);

        Assert.Equal(new[] { "cell exit mover", "mover exit cell" }, s.Step());
    }

    [Fact]
    public void CollidersOfOneObjectNeverPairWithEachOther()
    {
        var s = new PhysicsScene();
        var a = s.Box("a", 0f, 0f, trigger: true);
        // Sits at the same place as the box, one of them a trigger, so only their shared object
        // keeps them from pairing.
        a.GameObject.AddComponent<CircleCollider2D>();

        Assert.Empty(s.Step());
    }

    /// <summary>
    /// Compares the world's contacts with a brute-force check of all pairs. The cell size may
    /// affect speed but not the result, so it is tried well below, near and far above the size of
    /// the colliders.
    /// </summary>
    [Theory]
    [InlineData(0.25f)]
    [InlineData(2f)]
    [InlineData(40f)]
    public void TheBroadPhaseFindsExactlyTheOverlappingPairsAtAnyCellSize(float cellSize)
    {
        var s = new PhysicsScene();
        s.World.CellSize = cellSize;
        // The fixed seed gives the same layout for each cell size and on each run.
        var rng = new Random(7);
        var colliders = new List<Collider2D>();
        for (var i = 0; i < 150; i++)
        {
            var x = (float)rng.NextDouble() * 30f - 15f;
            var y = (float)rng.NextDouble() * 12f - 6f;
            Collider2D c = (i % 3) switch
            {
                0 => s.Box($"o{i}", x, y, 0.2f + (float)rng.NextDouble() * 2f, 0.2f + (float)rng.NextDouble() * 2f, trigger: true),
                1 => s.Circle($"o{i}", x, y, 0.1f + (float)rng.NextDouble(), trigger: true),
                _ => s.Add<CapsuleCollider2D>($"o{i}", x, y, trigger: true),
            };
            colliders.Add(c);
        }
        // One lawn-sized trigger, larger than the broad phase files cell by cell.
        colliders.Add(s.Box("lawn", 0f, 0f, 20f, 8f, trigger: true));

        // Turns "o1 enter o2" into "o1|o2", the form in which the expected pairs are written
        // below.
        var found = s.Step().Where(e => e.Contains(" enter ")).Select(e => e.Replace(" enter ", "|")).ToHashSet();

        var expected = new HashSet<string>();
        foreach (var a in colliders)
            foreach (var b in colliders)
                if (!ReferenceEquals(a, b) && a.Overlaps(b)) expected.Add($"{a.Name}|{b.Name}");
        // Guards against a layout without overlaps, for which the comparison would prove nothing.
        Assert.NotEmpty(expected);
        Assert.Equal(expected.OrderBy(e => e), found.OrderBy(e => e));
        // The set holds a pair as both "a|b" and "b|a", while the world counts it once.
        Assert.Equal(expected.Count / 2, s.World.ContactCount);
    }

    [Fact]
    public void AnInactiveObjectsColliderHasNoContactsUntilItIsActivated()
    {
        var s = new PhysicsScene();
        s.Box("cell", 0f, 0f, trigger: true);
        // Assembled outside the scene so that it is already inactive when the scene receives it;
        // the Box helper would create it active inside the scene.
        var template = new GameObject("held");
        template.AddComponent<ContactRecorder>().Log = s.Log;
        template.AddComponent<BoxCollider2D>();
        template.SetActive(false);
        s.Scene.Add(template);

        Assert.Empty(s.Step());
        template.SetActive(true);
        Assert.Equal(new[] { "cell enter held", "held enter cell" }, s.Step());
    }

    [Fact]
    public void ColliderSizesFollowTheWorldScaleOfTheParentChain()
    {
        var s = new PhysicsScene();
        var parent = s.Scene.Create("parent");
        parent.Transform.LocalScale = new Vector3(3f, 3f, 1f);
        var child = s.Scene.Create("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        child.AddComponent<ContactRecorder>().Log = s.Log;
        child.AddComponent<BoxCollider2D>().IsTrigger = true;
        s.Box("near", 4.9f, 0f);
        // Starts at 4.6, just past the child's edge at 4.5. Its y of 1.2 is within the child's
        // height but clear of "near", so those two solid boxes do not hit each other and add
        // events.
        s.Box("far", 5.1f, 1.2f);

        // The child sits at world x 3 and spans 1.5 to 4.5.
        Assert.Equal(new Vector2(1.5f, -1.5f), child.GetComponent<BoxCollider2D>().Bounds.Min);
        Assert.Equal(new[] { "child enter near", "near enter child" }, s.Step());
    }

    [Fact]
    public void ACopyOfATemplateKeepsItsColliderSettingsAndJoinsContacts()
    {
        var s = new PhysicsScene();
        s.Box("cell", 3f, 0f, trigger: true);
        var template = new GameObject("pea");
        template.AddComponent<ContactRecorder>().Log = s.Log;
        var shape = template.AddComponent<CapsuleCollider2D>();
        shape.Size = new Vector2(1f, 0.4f);
        shape.Direction = CapsuleDirection2D.Horizontal;
        shape.Offset = new Vector2(0.5f, 0f);
        // A switched-off collider shows that the copy carries over the Enabled flag as well as the
        // shape settings.
        template.AddComponent<BoxCollider2D>().Enabled = false;
        template.SetActive(false);

        // Nothing activates the copy afterwards, so the enters expected below also require that it
        // is live although its template was deactivated.
        var copy = Component.Instantiate(template, new Vector3(1.6f, 0f, 0f));
        var capsule = copy.GetComponent<CapsuleCollider2D>();
        copy.GetComponent<ContactRecorder>().Log = s.Log; // a copy gets its own list

        Assert.Equal((new Vector2(1f, 0.4f), CapsuleDirection2D.Horizontal, new Vector2(0.5f, 0f)), (capsule.Size, capsule.Direction, capsule.Offset));
        Assert.False(copy.GetComponent<BoxCollider2D>().Enabled);
        // Reaches from 1.6 to 2.6 only through its offset.
        Assert.Equal(new[] { "cell enter pea", "pea enter cell" }, s.Step());
    }
}

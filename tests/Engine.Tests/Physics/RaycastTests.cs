/*
 * Checks ray casts and point queries against boxes, circles and capsules: what they hit, at which
 * distance and in what order. The single-hit, list-all and yes-or-no queries are run on the same
 * scenes and must agree. Later tests cast once, change a collider and cast again without a step
 * between in nearly all cases, so they fail if a query answers from outdated grid data. Queries
 * are static and take no scene, so a test builds its PhysicsScene before casting.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class RaycastTests
{
    [Fact]
    public void ARaySeesOnlyTheLayersOfItsMask()
    {
        var s = new PhysicsScene();
        var bulletLayer = Layers.Define("PlantBullet");
        s.Box("plant", -1f, 0f);
        var bullet = s.Circle("bullet", -3f, 0f, 0.2f, trigger: true, layer: bulletLayer);

        // The plant's box is nearer but not in the mask, so the ray passes through it to the
        // bullet. The circle at x -3 with radius 0.2 has its near side at 3 - 0.2 = 2.8, which is
        // why a length of 2.7 below finds nothing.
        var hit = Physics2D.Raycast(Vector2.Zero, new Vector2(-1f, 0f), 5f, Layers.Mask("PlantBullet"));
        var any = Physics2D.Raycast(Vector2.Zero, new Vector2(-1f, 0f), 5f);

        Assert.True(hit);
        Assert.Same(bullet, hit.Collider);
        Assert.Equal(2.8f, hit.Distance, 4);
        Assert.Equal("plant", any.Collider.Name);
        Assert.False(Physics2D.Raycast(Vector2.Zero, new Vector2(-1f, 0f), 2.7f, Layers.Mask("PlantBullet")));
        Assert.True(Physics2D.RaycastAny(Vector2.Zero, new Vector2(-1f, 0f), 5f, Layers.Mask("PlantBullet")));
        Assert.False(Physics2D.RaycastAny(Vector2.Zero, new Vector2(-1f, 0f), 2.7f, Layers.Mask("PlantBullet")));
        Assert.False(Physics2D.RaycastAny(Vector2.Zero, new Vector2(1f, 0f), 5f));
    }

    [Fact]
    public void RaycastAllListsHitsNearestFirstWithinTheDistance()
    {
        var s = new PhysicsScene();
        s.Box("c", 3f, 0f);
        s.Circle("a", 1f, 0f, 0.25f);
        s.Add<CapsuleCollider2D>("b", 2f, 0f);
        s.Box("behind", -2f, 0f);
        s.Box("beyond", 9f, 0f);

        // The direction has length 2 on purpose: distances must still come out in world units. The
        // box at x 3 is met at 2.5, not at 1.25, so the direction counts only as a heading.
        // "behind" lies the other way, and "beyond" starts at 8.5, past the length of 6.
        var hits = Physics2D.RaycastAll(Vector2.Zero, new Vector2(2f, 0f), 6f);

        Assert.Equal(new[] { "a", "b", "c" }, hits.Select(h => h.Collider.Name));
        Assert.Equal(new[] { 0.75f, 1.75f, 2.5f }, hits.Select(h => MathF.Round(h.Distance, 4)));
        Assert.Equal(new Vector2(2.5f, 0f), hits[2].Point);
    }

    [Fact]
    public void RaycastAllWithAMinimumDepthSkipsShallowerColliders()
    {
        var s = new PhysicsScene();
        s.Box("front", 1f, 0f).Transform.Position = new Vector3(1f, 0f, -1f);
        s.Box("level", 2f, 0f);
        s.Box("deep", 3f, 0f).Transform.Position = new Vector3(3f, 0f, 10f);

        // The last argument is the lowest z accepted, and it is inclusive: 0 keeps the box at z 0
        // and drops the one at -1, and 10 in the next call still keeps the box at z 10.
        Assert.Equal(new[] { "level", "deep" }, Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, 5f, Physics2D.AllLayers, 0f).Select(h => h.Collider.Name));
        Assert.Equal(new[] { "deep" }, Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, 5f, Physics2D.AllLayers, 10f).Select(h => h.Collider.Name));
    }

    /// <summary>
    /// A negative expected distance stands for a miss. The two corner rows pass 0.9 / sqrt(2),
    /// about 0.64, from the centre of a round part of radius 0.5: they enter the bounding box but
    /// miss the outline, so a test against bounds alone would wrongly hit. A ray starting inside a
    /// shape hits at distance 0.
    /// </summary>
    [Theory]
    [InlineData("box", 0f, 0f, 1f, 0f, 2.5f)]
    [InlineData("circle", 0f, 0f, 1f, 0f, 2.5f)]
    [InlineData("capsule", 0f, 0f, 1f, 0f, 2.5f)]        // the flat side
    [InlineData("capsule", 0f, 1.3f, 1f, 0f, 2.6f)]      // the round top, 0.3 above the cap centre
    [InlineData("capsule", 3f, 5f, 0f, -1f, 3.5f)]       // straight down onto the top cap
    [InlineData("capsule", 1.1f, 0f, 1f, 1f, -1f)]       // passes the corner of the bounds, misses the cap
    [InlineData("circle", 2.1f, 0f, 1f, 1f, -1f)]        // the same past a circle's bounds
    [InlineData("box", 3f, 0f, 1f, 0f, 0f)]              // starts inside
    [InlineData("circle", 3f, 0f, -1f, 0f, 0f)]
    public void RaysMeetEachShapeWhereItsOutlineIs(string shape, float ox, float oy, float dx, float dy, float expected)
    {
        var s = new PhysicsScene();
        Collider2D c = shape switch
        {
            "box" => s.Box("t", 3f, 0f),
            "circle" => s.Circle("t", 3f, 0f),
            _ => s.Add<CapsuleCollider2D>("t", 3f, 0f),
        };
        // One wide and three tall gives caps of radius 0.5 centred 1 above and below the middle. A
        // ray at y 1.3 is 0.3 above the upper centre, where the half width is sqrt(0.25 - 0.09) =
        // 0.4, so it hits at 3 - 0.4 = 2.6.
        if (c is CapsuleCollider2D cap) cap.Size = new Vector2(1f, 3f);

        var hit = Physics2D.Raycast(new Vector2(ox, oy), new Vector2(dx, dy), 10f);

        Assert.Equal(expected >= 0f, Physics2D.RaycastAny(new Vector2(ox, oy), new Vector2(dx, dy), 10f));
        if (expected < 0f) { Assert.False(hit); return; }
        Assert.True(hit);
        Assert.Equal(expected, hit.Distance, 3);
        // The hit point must lie on the ray at the expected distance, measured along the
        // normalized direction.
        var point = new Vector2(ox, oy) + Vector2.Normalize(new Vector2(dx, dy)) * expected;
        Assert.True(Vector2.Distance(point, hit.Point) < 1e-3f, $"hit at {hit.Point}, expected {point}");
    }

    /// <summary>
    /// The box covers x 2.5 to 3.5 and y -0.5 to 0.5. A length of exactly 2.5 counts as a hit. At x
    /// 2.5 the (1, 1) ray is already at y 2.5, above the box, while the (1, 0.15) ray is at y 0.375
    /// and enters its near side.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 2.5f, true)] // ends on the near side
    [InlineData(1f, 0f, 2.49f, false)]
    [InlineData(-1f, 0f, 2.5f, false)] // the other way
    [InlineData(1f, 1f, 10f, false)] // passes above it
    [InlineData(1f, 0.15f, 10f, true)] // a slanted ray meets it off its axis
    public void ARayMeetsAShapeOnlyWithinItsLengthAndDirection(float dx, float dy, float distance, bool hits)
    {
        var s = new PhysicsScene();
        var box = s.Box("t", 3f, 0f);

        var hit = Physics2D.Raycast(Vector2.Zero, new Vector2(dx, dy), distance);

        Assert.Equal(hits, hit.Collider == box);
        Assert.Equal(hits, Physics2D.RaycastAny(Vector2.Zero, new Vector2(dx, dy), distance));
    }

    [Theory]
    [InlineData("moved onto the ray", 2.5f)]
    [InlineData("moved off the ray", -1f)]
    [InlineData("moved by its body", 2.5f)]
    [InlineData("grown onto the ray", 2.5f)]
    [InlineData("shifted onto the ray", 2.5f)]
    [InlineData("scaled onto the ray", 2.5f)]
    [InlineData("a circle grown onto the ray", 1.5f)]
    [InlineData("under a parent moved onto the ray", 2.5f)]
    [InlineData("taken out of its parent onto the ray", 2.5f)]
    [InlineData("put under a parent that moves it onto the ray", 2.5f)]
    [InlineData("destroyed", -1f)]
    public void ARaySeesEveryChangeMadeSinceTheLastRay(string change, float expected)
    {
        var s = new PhysicsScene();
        var parent = s.Scene.Create("parent").Transform;
        parent.Position = new Vector3(0, 5, 0);
        // Targets start at y 2, clear of the ray along y 0, except the one that is to be moved off
        // it.
        Collider2D target = change == "a circle grown onto the ray" ? s.Circle("t", 3f, 2f) : s.Box("t", 3f, change == "moved off the ray" ? 0f : 2f);
        var t = target.Transform;
        if (change is "under a parent moved onto the ray" or "taken out of its parent onto the ray")
        {
            t.SetParent(parent, false);
            // Under the parent at y 5 this local position is (3, 5) in the world, again clear of
            // the ray.
            t.LocalPosition = new Vector3(3, 0, 0);
        }
        var body = change == "moved by its body" ? target.GameObject.AddComponent<Rigidbody2D>() : null;
        s.Step();
        // This first cast makes the queries take in the starting layout, so the later one has to
        // notice the change. The assertion after it guards the setup: only the "moved off" case
        // may begin with a hit.
        var before = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10f);
        Assert.Equal(change == "moved off the ray", before.Collider == target);

        switch (change)
        {
            case "moved onto the ray": t.Position = new Vector3(3, 0, 0); break;
            case "moved off the ray": t.LocalPosition = new Vector3(3, 3, 0); break;
            case "moved by its body": body!.Position = new Vector2(3, 0); break;
            // Centred at y 2 and 5 tall, the box now reaches from -0.5 to 4.5 and crosses the ray;
            // the scaled case gets the same extent through its transform.
            case "grown onto the ray": ((BoxCollider2D)target).Size = new Vector2(1, 5); break;
            case "shifted onto the ray": target.Offset = new Vector2(0, -2); break;
            case "scaled onto the ray": t.LocalScale = new Vector3(1, 5, 1); break;
            // The centre is 2 above the ray, so a radius of 2.5 cuts it sqrt(6.25 - 4) = 1.5 to
            // either side of x 3, giving the expected distance of 1.5.
            case "a circle grown onto the ray": ((CircleCollider2D)target).Radius = 2.5f; break;
            case "under a parent moved onto the ray": parent.Position = Vector3.Zero; break;
            case "taken out of its parent onto the ray":
                t.SetParent(null);
                t.Position = new Vector3(3, 0, 0);
                break;
            case "put under a parent that moves it onto the ray":
                // Parenting here keeps the world position (3, 2), which is 3 below the parent at y
                // 5. Lowering the parent to y 3 then brings the box to y 0, although the box's own
                // transform is not written again.
                t.SetParent(parent);
                parent.Position = new Vector3(0, 3, 0);
                break;
            case "destroyed":
                Component.Destroy(target.GameObject);
                // The destroyed case is the only one with a step before the next cast, so it
                // covers rays cast in a later frame than the destroy call.
                s.Step();
                break;
        }
        var hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10f);
        // The default length must find the same target as the explicit 10.
        var far = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX);
        Assert.Equal(expected >= 0f, Physics2D.RaycastAny(Vector2.Zero, Vector2.UnitX, 10f));

        if (expected < 0f)
        {
            Assert.False(hit);
            Assert.False(far);
            return;
        }
        Assert.Same(target, hit.Collider);
        Assert.Equal(expected, hit.Distance, 3);
        Assert.Same(target, far.Collider);
    }

    [Fact]
    public void RaysAndPointQueriesSkipDisabledCollidersAndSeeMovesMadeThisFrame()
    {
        var s = new PhysicsScene();
        var off = s.Box("off", 1f, 0f);
        off.Enabled = false;
        var moved = s.Box("moved", 50f, 0f);
        s.Step();

        // No step follows this move, so the queries below must see it within the same frame.
        PhysicsScene.MoveTo(moved, 3f, 0f);

        Assert.Equal("moved", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).Collider.Name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1f, 0f)));
        // The point is exactly the corner of the moved box, which covers x 2.5 to 3.5 and y -0.5
        // to 0.5, so edges count as inside.
        Assert.Same(moved, Physics2D.OverlapPoint(new Vector2(3.5f, 0.5f)));
        // A direction of zero length hits nothing, here and in the yes-or-no query below.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.Zero));
        // The moved box begins at x 2.5, between the two lengths tried. The disabled box would be
        // met at 0.5, so a hit within 2 would mean it was not skipped.
        Assert.False(Physics2D.RaycastAny(Vector2.Zero, Vector2.UnitX, 2f));
        Assert.True(Physics2D.RaycastAny(Vector2.Zero, Vector2.UnitX, 3f));
        Assert.False(Physics2D.RaycastAny(Vector2.Zero, Vector2.Zero));
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("grown")]
    [InlineData("shifted")]
    public void ARaySeesAChangeThatKeepsTheColliderInItsCells(string change)
    {
        // The box stays within the grid cell at x 2..4, y 0..2: its cells do not change, its box does.
        var s = new PhysicsScene();
        // The box covers y 1.5 to 1.7, just above the ray at 1.3. Moving or shifting it gives 1.2
        // to 1.4, and growing it gives 1.25 to 1.95: all cross the ray and stay below the cell
        // edge at y 2.
        var target = s.Box("t", 3f, 1.6f, 0.2f, 0.2f);
        s.Step();
        var ray = new Vector2(0f, 1.3f);
        Assert.False(Physics2D.Raycast(ray, Vector2.UnitX, 10f));

        switch (change)
        {
            case "moved": PhysicsScene.MoveTo(target, 3f, 1.3f); break;
            case "grown": target.Size = new Vector2(0.2f, 0.7f); break;
            case "shifted": target.Offset = new Vector2(0f, -0.3f); break;
        }

        Assert.Same(target, Physics2D.Raycast(ray, Vector2.UnitX, 10f).Collider);
        Assert.True(Physics2D.RaycastAny(ray, Vector2.UnitX, 10f));
    }

    [Fact]
    public void ACrowdedCellChurnedByRemovalsMovesAndNewcomersStillGivesRaysTheLiveCollidersOnly()
    {
        // Every box lies in the one grid cell at x 2..4, y 0..2, on the ray's line, at its first size as at its last.
        var s = new PhysicsScene();
        // At 0.024 apart and 0.02 wide the forty boxes do not overlap, and the last is centred at
        // x 3.456, still within the cell.
        var boxes = Enumerable.Range(0, 40).Select(i => s.Box($"b{i}", 2.52f + i * 0.024f, 1f, 0.02f, 0.02f)).ToList();
        s.Step();
        Physics2D.RaycastAll(new Vector2(0f, 1f), Vector2.UnitX, 10f);

        foreach (var b in boxes.Take(30)) Component.Destroy(b.GameObject);
        s.Step();
        foreach (var b in boxes.Skip(30).Take(6)) PhysicsScene.MoveTo(b, b.Transform.Position.X, 5f);
        // Casting between the two moves makes the queries register that b30 to b35 have left the
        // cell, so b30 to b32 truly re-enter it afterwards.
        Physics2D.RaycastAll(new Vector2(0f, 1f), Vector2.UnitX, 10f);
        foreach (var b in boxes.Skip(30).Take(3)) PhysicsScene.MoveTo(b, b.Transform.Position.X, 1f);
        var newcomers = Enumerable.Range(0, 4).Select(i => s.Box($"n{i}", 2.53f + i * 0.3f, 1f, 0.02f, 0.02f)).ToList();

        // Both lists are sorted by name, so this compares membership and not hit order; a collider
        // reported twice, or a destroyed one still present, would fail. Eleven remain: b30 to b32,
        // b36 to b39 and the four newcomers.
        var seen = Physics2D.RaycastAll(new Vector2(0f, 1f), Vector2.UnitX, 10f).Select(h => h.Collider.Name).Order();
        var live = boxes.Skip(30).Take(3).Concat(boxes.Skip(36)).Concat(newcomers).Select(b => b.Name).Order();
        Assert.Equal(live, seen);
        Assert.True(Physics2D.RaycastAny(new Vector2(0f, 5f), Vector2.UnitX, 10f));
        // b33 to b35 stayed at y 5; the three that returned must no longer be found there.
        Assert.Equal(3, Physics2D.RaycastAll(new Vector2(0f, 5f), Vector2.UnitX, 10f).Length);
    }
}

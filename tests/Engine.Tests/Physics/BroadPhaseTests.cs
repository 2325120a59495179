using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>The broad phase keeps still colliders filed between steps: every kind of change must still be seen.</summary>
public class BroadPhaseTests
{
    private const int OtherLayer = 1;

    /// <summary>A still trigger cell at the origin and an item, a child of a holder at x 3, apart from it.</summary>
    private sealed class Fixture
    {
        public readonly PhysicsScene S = new();
        public readonly BoxCollider2D Cell;
        public readonly GameObject Holder;
        public readonly BoxCollider2D Item;

        public Fixture()
        {
            Cell = S.Box("cell", 0f, 0f, trigger: true);
            Holder = S.Scene.Create("holder");
            Holder.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
            var item = S.Scene.Create("item", Holder.Transform);
            item.AddComponent<ContactRecorder>().Log = S.Log;
            Item = item.AddComponent<BoxCollider2D>();
        }
    }

    private static readonly string[] Enters = ["cell enter item", "item enter cell"];
    private static readonly string[] Exits = ["cell exit item", "item exit cell"];

    /// <summary>Each change: how the fixture is set up, the change, the events of the next step and whether a contact is held after.</summary>
    private static readonly Dictionary<string, (Action<Fixture> Setup, Action<Fixture> Act, string[] Expected, bool HeldAfter)> ChangeCases = new()
    {
        ["the item moves"] = (_ => { }, f => f.Item.Transform.LocalPosition = new Vector3(-2.5f, 0f, 0f), Enters, true),
        // Whatever reads the moved transform first, the broad phase still sees the move.
        ["the item moves and is read before the step"] = (_ => { }, f =>
        {
            f.Item.Transform.LocalPosition = new Vector3(-2.5f, 0f, 0f);
            Assert.Equal(0.5f, f.Item.Bounds.Center.X, 4);
        }, Enters, true),
        ["its holder moves"] = (_ => { }, f => f.Holder.Transform.LocalPosition = new Vector3(0.5f, 0f, 0f), Enters, true),
        ["its holder scales"] = (_ => { }, f => f.Holder.Transform.LocalScale = new Vector3(6f, 1f, 1f), Enters, true),
        ["its box grows"] = (_ => { }, f => f.Item.Size = new Vector2(6f, 1f), Enters, true),
        ["its offset changes"] = (_ => { }, f => f.Item.Offset = new Vector2(-2.5f, 0f), Enters, true),
        ["it is disabled"] = (Touching, f => f.Item.Enabled = false, Exits, false),
        ["it joins a layer that meets the cell"] = (Apart, f => f.Item.GameObject.Layer = 0, Enters, true),
        ["its layer comes to meet the cell's"] = (Apart, f => f.S.World.SetLayerCollision(0, OtherLayer, true), Enters, true),
        ["its layer stops meeting the cell's"] = (Touching, f => f.S.World.SetLayerCollision(0, 0, false), Exits, false),
        ["the cell size changes"] = (Touching, f => f.S.World.CellSize = 0.25f, [], true),
    };

    public static TheoryData<string> Changes => new(ChangeCases.Keys);

    private static void Touching(Fixture f) => f.Item.Offset = new Vector2(-2.5f, 0f);

    // Touching the cell, but on a layer that does not meet it.
    private static void Apart(Fixture f)
    {
        Touching(f);
        f.Item.GameObject.Layer = OtherLayer;
        f.S.World.SetLayerCollision(0, OtherLayer, false);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeAfterStillStepsIsSeenAndTheContactBookStaysRight(string change)
    {
        var (setup, act, expected, heldAfter) = ChangeCases[change];
        var f = new Fixture();
        setup(f);
        f.S.Step();
        for (var i = 0; i < 3; i++) Assert.Empty(f.S.Step());

        act(f);

        Assert.Equal(expected, f.S.Step());
        Assert.Empty(f.S.Step());
        Assert.Equal(heldAfter ? 1 : 0, f.S.World.ContactCount);
        // Far away, a contact still held ends, once.
        f.Holder.Transform.LocalPosition = new Vector3(50f, 0f, 0f);
        Assert.Equal(heldAfter ? Exits : [], f.S.Step());
        Assert.Equal(0, f.S.World.ContactCount);
    }

    public static TheoryData<bool, bool, string[]> SimultaneousBegins => new()
    {
        // The bar reaches every cell first, column by column: its contacts begin from left to right.
        { true, false, ["bar enter b", "bar enter c", "bar enter a"] },
        // Each box reaches its own cell before the bar: the contacts begin in the order the boxes joined.
        { false, false, ["bar enter a", "bar enter b", "bar enter c"] },
        // The same when every collider moves each step, which has the grid filed anew each step.
        { true, true, ["bar enter b", "bar enter c", "bar enter a"] },
        { false, true, ["bar enter a", "bar enter b", "bar enter c"] },
    };

    [Theory]
    [MemberData(nameof(SimultaneousBegins))]
    public void ContactsBeginningInOneStepBeginInTheOrderOfTheFirstCellEachPairShares(bool barFirst, bool allMove, string[] expected)
    {
        var s = new PhysicsScene();
        s.World.CellSize = 1f;
        BoxCollider2D bar = null;
        if (barFirst) bar = s.Box("bar", 2.5f, 10f, 5f, 0.5f);
        // One cell each, from right to left and back: a at column 4, b at 0, c at 2.
        var boxes = new[]
        {
            s.Box("a", 4.5f, 0.5f, 0.5f, 0.5f, trigger: true),
            s.Box("b", 0.5f, 0.5f, 0.5f, 0.5f, trigger: true),
            s.Box("c", 2.5f, 0.5f, 0.5f, 0.5f, trigger: true),
        };
        if (!barFirst) bar = s.Box("bar", 2.5f, 10f, 5f, 0.5f);
        for (var i = 0; i < 4; i++)
        {
            // A step within their cells, to and fro.
            if (allMove)
                foreach (var box in boxes) box.Transform.Position += new Vector3(i % 2 == 0 ? 0.01f : -0.01f, 0f, 0f);
            PhysicsScene.MoveTo(bar, 2.5f, 10f + i * 0.01f);
            s.Step();
        }

        PhysicsScene.MoveTo(bar, 2.5f, 0.5f);

        Assert.Equal(expected, s.Step().Where(e => e.StartsWith("bar ", StringComparison.Ordinal)));
    }

    [Fact]
    public void OverManyStepsOfChangesTheContactsHeardAreExactlyThePairsThatOverlap()
    {
        var s = new PhysicsScene();
        s.World.SetLayerCollision(1, 1, false);
        var rng = new Random(11);
        var colliders = new List<Collider2D>();
        for (var i = 0; i < 80; i++)
        {
            var x = (float)rng.NextDouble() * 16f - 8f;
            var y = (float)rng.NextDouble() * 8f - 4f;
            Collider2D c = i % 2 == 0
                ? s.Box($"o{i}", x, y, 0.3f + (float)rng.NextDouble() * 1.5f, 0.3f + (float)rng.NextDouble() * 1.5f, trigger: true, layer: i % 3 == 0 ? 1 : 0)
                : s.Circle($"o{i}", x, y, 0.2f + (float)rng.NextDouble() * 0.6f, trigger: true, layer: i % 3 == 0 ? 1 : 0);
            colliders.Add(c);
        }
        colliders.Add(s.Box("lawn", 0f, 0f, 40f, 20f, trigger: true));
        var byName = colliders.ToDictionary(c => c.Name);
        var heard = new HashSet<(string, string)>();

        for (var step = 0; step < 120; step++)
        {
            // Halfway, the grid changes: whatever stays still must be found in the new one.
            if (step == 60) s.World.CellSize = 0.7f;
            // For a while, the whole crowd shuffles every step.
            var shuffle = step is >= 30 and < 45 or >= 90 and < 100;
            // Most stay still; some walk, jump, grow, switch off and on, or change layer.
            foreach (var c in colliders)
            {
                var roll = rng.Next(40);
                var t = c.Transform;
                if (roll == 0) t.Position += new Vector3((float)rng.NextDouble() * 4f - 2f, (float)rng.NextDouble() * 2f - 1f, 0f);
                else if (roll == 1) c.Enabled = !c.Enabled;
                else if (roll == 2) c.GameObject.SetActive(!c.GameObject.ActiveSelf);
                else if (roll == 3) c.GameObject.Layer = 1 - c.GameObject.Layer;
                else if (roll == 4) t.LocalScale = new Vector3(0.5f + (float)rng.NextDouble(), 0.5f + (float)rng.NextDouble(), 1f);
                else if (shuffle || (roll < 8 && c.Name.EndsWith('3'))) t.Position += new Vector3((float)rng.NextDouble() * 0.2f - 0.1f, 0.05f, 0f);
            }
            var events = s.Step();
            Assert.Equal(events.Count, events.Distinct().Count());
            var before = heard.ToHashSet();
            foreach (var e in events)
            {
                var parts = e.Split(' ');
                var pair = string.CompareOrdinal(parts[0], parts[2]) < 0 ? (parts[0], parts[2]) : (parts[2], parts[0]);
                // Only pairs not touching before begin, and only pairs touching before end.
                Assert.True(parts[1] == "enter" ? !before.Contains(pair) : before.Contains(pair), $"step {step}: {e}");
                if (parts[1] == "enter") heard.Add(pair);
                else heard.Remove(pair);
            }
            // An exit between two inactive objects has no one to tell.
            heard.RemoveWhere(p => !byName[p.Item1].GameObject.ActiveInHierarchy && !byName[p.Item2].GameObject.ActiveInHierarchy);

            var expected = new HashSet<(string, string)>();
            foreach (var a in colliders)
                foreach (var b in colliders)
                    if (string.CompareOrdinal(a.Name, b.Name) < 0 && Live(a) && Live(b)
                        && s.World.GetLayerCollision(a.GameObject.Layer, b.GameObject.Layer) && a.Overlaps(b))
                        expected.Add((a.Name, b.Name));
            Assert.True(expected.SetEquals(heard), $"step {step}: {expected.Except(heard).Count()} missed, {heard.Except(expected).Count()} stale");
            Assert.Equal(expected.Count, s.World.ContactCount);
        }
    }

    private static bool Live(Collider2D c) => c.Enabled && c.GameObject.ActiveInHierarchy;
}

using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;

namespace Bench;

/// <summary>
/// The physics phase with many moving triggers: zombies walking left and bullets flying right along five rows,
/// over cell triggers, at the same density for every count (the lane grows with the count), so a linear broad
/// phase costs twice as much for twice the colliders.
/// </summary>
public sealed class PhysicsBenchmarks : IBenchmark
{
    private const float FrameTime = 1f / 60f;

    public string Name => "Physics";

    public void Run(BenchReport report)
    {
        Measure(800, out _, out _); // warm the JIT up
        var small = Measure(800, out var contacts800, out var bytes800);
        var large = Measure(1600, out var contacts1600, out var bytes1600);
        report.Info("step with 800 colliders", small, "ms");
        report.Info("contacts with 800 colliders", contacts800, "pairs");
        report.Info("step with 1600 colliders", large, "ms");
        report.Info("contacts with 1600 colliders", contacts1600, "pairs");
        report.Figure("cost of doubling the colliders", large / small, "x", 2.3);
        report.Figure("allocated per frame, 1600 colliders", Math.Max(bytes800, bytes1600), "bytes", 0);
    }

    private static double Measure(int colliders, out int contacts, out double bytesPerFrame)
    {
        var headless = new HeadlessHost(seed: 1, frameTime: FrameTime);
        var host = headless.Host;
        var scene = host.NewEmptyScene("Bench");
        var bulletLayer = Layers.Define("PlantBullet");
        var zombieLayer = Layers.Define("Zombie");
        host.Physics.SetLayerCollision(bulletLayer, bulletLayer, false);
        host.Physics.CellSize = 1.6f;

        var length = colliders / 20f;
        var rng = new Random(42);
        var cells = 0;
        for (var row = 0; row < 5; row++)
            for (var x = 0f; x < length; x += 1.6f, cells++)
                Place(scene, "cell", new Vector2(x, row * 1.65f), 0, Vector2.Zero).AddComponent<BoxCollider2D>().Size = new Vector2(1.6f, 1.65f);
        for (var i = cells; i < colliders; i++)
        {
            var at = new Vector2((float)rng.NextDouble() * length, rng.Next(5) * 1.65f + (float)rng.NextDouble() * 0.4f - 0.2f);
            if (i % 2 == 0)
            {
                var zombie = Place(scene, "zombie", at, zombieLayer, new Vector2(-0.4f, 0f), length);
                zombie.AddComponent<CapsuleCollider2D>().Size = new Vector2(0.6f, 1.4f);
            }
            else
            {
                var bullet = Place(scene, "bullet", at, bulletLayer, new Vector2(6f, 0f), length);
                bullet.AddComponent<CircleCollider2D>().Radius = 0.15f;
            }
        }
        foreach (var c in scene.AllObjects().SelectMany(o => o.GetComponents<Collider2D>())) c.IsTrigger = true;

        for (var i = 0; i < 60; i++) host.Step(FrameTime);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++) host.Step(FrameTime);
        bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 60.0;
        // Batches of frames smooth out the timer; the median batch shrugs off other work on the machine.
        var ms = BenchReport.MedianMs(41, () =>
        {
            for (var i = 0; i < 10; i++) host.Step(FrameTime);
        }) / 10;
        contacts = host.Physics.ContactCount;
        return ms;
    }

    private static GameObject Place(Scene scene, string name, Vector2 at, int layer, Vector2 velocity, float length = 0f)
    {
        var obj = scene.Create(name);
        obj.Layer = layer;
        obj.Transform.Position = new Vector3(at, 0f);
        if (velocity == Vector2.Zero) return obj;
        obj.AddComponent<Rigidbody2D>().Velocity = velocity;
        obj.AddComponent<Wrap>().Length = length;
        return obj;
    }

    /// <summary>Keeps a mover on the lane, so the density stays the same frame after frame.</summary>
    private sealed class Wrap : Component
    {
        public float Length;

        protected override void Update()
        {
            var p = Transform.Position;
            if (p.X > Length) Transform.Position = p with { X = p.X - Length };
            else if (p.X < 0f) Transform.Position = p with { X = p.X + Length };
        }
    }
}

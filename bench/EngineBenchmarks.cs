/*
 * Steps two crowds from HeavyScene, one twice the size of the other, to get a frame cost and its
 * growth, then times copying a template object. Each crowd has its own headless host and is warmed
 * up before timing starts. The copy part runs in a third host, timing batches of bare copies and
 * of full instantiations separately and dividing by the batch size. Medians are used throughout to
 * keep stray slow samples out of the figures.
 */
using System.Diagnostics;
using Bench.Heavy;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;

namespace Bench;

/// <summary>Headless frame cost of a crowded lawn, how it grows with the crowd, and the cost of copying a template.</summary>
public sealed class EngineBenchmarks : IBenchmark
{
    public string Name => "Engine";

    public void Run(BenchReport report)
    {
        var single = Crowd(1);
        // Scale 2 gives 90 plants, 300 zombies and 1200 bullets on two lawns.
        var doubled = Crowd(2);
        // Alternate the two so a busy machine slows both alike.
        var singleTimes = new List<double>();
        var doubledTimes = new List<double>();
        for (var round = 0; round < 8; round++)
        {
            singleTimes.Add(BenchReport.MedianMs(61, () => single.Step()));
            doubledTimes.Add(BenchReport.MedianMs(61, () => doubled.Step()));
        }
        // The single crowd's median is both a figure of its own and the divisor of the growth
        // ratio below.
        var singleMs = Median(singleTimes);
        report.Figure($"headless frame, {HeavyScene.Plants} plants / {HeavyScene.Zombies} zombies / {HeavyScene.Bullets} bullets",
            singleMs, "ms", 2.0);
        report.Info("contacts in that frame", single.Host.Physics.ContactCount, "pairs");
        // One list is reused for all 101 builds, so the median reflects refilling it rather than
        // creating it.
        var list = new DrawList();
        report.Info("building its draw list", BenchReport.MedianMs(101, () => single.Host.BuildFrame(list)), "ms");
        // Linear growth gives about 2x and quadratic growth about 4x; the 2.3 limit leaves 15%
        // above linear.
        report.Figure("frame cost with every count doubled", Median(doubledTimes) / singleMs, "x", 2.3);

        var (copy, instantiate) = CopyMicroseconds();
        report.Figure("copy of a template of 10 components", copy, "µs", 20);
        report.Info("instantiate it (copy, wake, join the scene)", instantiate, "µs");
    }

    private static HeadlessHost Crowd(int scale)
    {
        var headless = new HeadlessHost();
        HeavyScene.Build(headless.Host.NewEmptyScene("Heavy"), scale);
        // Long enough for the JIT to reach its optimised tier.
        headless.Step(600);
        return headless;
    }

    private static (double Copy, double Instantiate) CopyMicroseconds()
    {
        var headless = new HeadlessHost();
        var scene = headless.Host.NewEmptyScene("Copies");
        var template = Template();
        // One copy is too short to time well, so 200 are timed together: a batch of 2 ms comes out
        // as 2 * 1000 / 200 = 10 µs each.
        const int batch = 200;
        var copies = new GameObject[batch];
        var copyTimes = new List<double>();
        var instantiateTimes = new List<double>();
        for (var round = 0; round < 60; round++)
        {
            var sw = Stopwatch.StartNew();
            for (var i = 0; i < batch; i++) copies[i] = ObjectCopier.Copy(template);
            var copyUs = sw.Elapsed.TotalMilliseconds * 1000.0 / batch;

            sw.Restart();
            // Overwrites the bare copies from the loop above, so only these instances are
            // destroyed below.
            for (var i = 0; i < batch; i++) copies[i] = Component.Instantiate(template, new System.Numerics.Vector3(i % 9, 0f, 0f));
            var instantiateUs = sw.Elapsed.TotalMilliseconds * 1000.0 / batch;
            // Both readings are already taken, so destroying the batch and stepping the host count
            // in neither figure.
            foreach (var c in copies) Component.Destroy(c);
            headless.Step();

            // The first rounds warm the JIT up.
            if (round < 20) continue;
            copyTimes.Add(copyUs);
            instantiateTimes.Add(instantiateUs);
        }
        return (Median(copyTimes), Median(instantiateTimes));
    }

    /// <summary>
    /// Sorts the caller's list in place. An even count yields the upper of the two middle values
    /// (index 4 of 8), and an empty list throws.
    /// </summary>
    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    /// <summary>A plant-like template: four components on the root, six sprite parts below it.</summary>
    private static GameObject Template()
    {
        var root = new GameObject("Plant");
        root.SetActive(false);
        var texture = new Texture("copy", 8, 8, new byte[8 * 8 * 4]);
        var sprite = Sprite.FromTexture(texture, 100);
        root.AddComponent<HeavyPlant>().AttackInterval = 2f;
        root.AddComponent<BoxCollider2D>().IsTrigger = true;
        root.AddComponent<Animator>();
        // Holds references to the renderers of the template's own children, so the copied object
        // graph has links between its parts as well as a hierarchy.
        var parts = root.AddComponent<TemplateParts>();
        // Six renderers plus the four root components make the 10 named in the figure; transforms
        // are not counted.
        for (var p = 0; p < 6; p++)
        {
            var part = new GameObject("Part" + p);
            part.Transform.SetParent(root.Transform, false);
            var r = part.AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            r.SortingOrder = p;
            parts.Parts.Add(r);
            parts.Offsets.Add(p * 0.1f);
        }
        return root;
    }
}

/*
 * Measures one late animation tick over a lawn of rigs, and what that tick allocates. The
 * animators are collected in a list and ticked directly, without stepping the host, so other
 * per-frame work stays out of the figure. They share one controller, whose clips find the parts by
 * hierarchy path. Warm-up ticks must come before both measurements, or compilation would count in
 * them.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Bench;

/// <summary>The late tick of a full lawn's worth of animators: 150 rigs of 8 parts, each part turning, bobbing and swapping sprites.</summary>
public sealed class AnimationBenchmarks : IBenchmark
{
    private const int Rigs = 150;
    private const int Parts = 8;

    public string Name => "Animation";

    public void Run(BenchReport report)
    {
        var host = new HeadlessHost();
        var scene = host.Host.NewEmptyScene();
        var controller = BuildController();
        var animators = new List<Animator>();
        for (var i = 0; i < Rigs; i++)
        {
            var body = scene.Create("Zombie" + i);
            // The names "Root" and "Part0" to "Part7" must match the clip paths in
            // BuildController, or the curves have nothing to drive.
            var root = scene.Create("Root", body.Transform);
            for (var p = 0; p < Parts; p++) scene.Create("Part" + p, root.Transform).AddComponent<SpriteRenderer>();
            var animator = body.AddComponent<Animator>();
            animator.Controller = controller;
            // Offsets run from 0 to 149/150, so the rigs do not start on the same key; rig 75 gets
            // 0.5.
            animator.Play("Walk", i / (float)Rigs);
            animators.Add(animator);
        }

        const float dt = 1f / 60f;
        void Tick()
        {
            foreach (var a in animators) a.LateTick(dt);
        }

        // Long enough for the JIT to reach its optimised tier.
        for (var i = 0; i < 2000; i++) Tick();
        // At 1/60 s a tick, the 1.2 s walk takes 72 ticks, so 301 timings cover a little over four
        // cycles.
        var ms = BenchReport.MedianMs(301, Tick);
        report.Figure($"late tick of {Rigs} animators x {Parts} parts", ms, "ms", 0.2);

        // The limit is 0 bytes, so a single allocation on this thread during the 60 ticks misses
        // the target.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++) Tick();
        report.Figure("allocated per frame", (GC.GetAllocatedBytesForCurrentThread() - before) / 60.0, "bytes", 0);
    }

    private static AnimatorController BuildController()
    {
        var texture = new Texture("part", 4, 4, new byte[4 * 4 * 4]);
        var a = Sprite.FromTexture(texture, 100);
        var b = Sprite.FromTexture(texture, 100);
        var walk = new AnimationClip("Walk", 1.2f, loop: true);
        var idle = new AnimationClip("Idle", 2f, loop: true);
        for (var p = 0; p < Parts; p++)
        {
            var path = "Root/Part" + p;
            // First and last keys agree (-10 at 0 and at 1.2), so the loop closes without a jump.
            walk.Rotation(path, (0f, -10f), (0.3f, 5f), (0.6f, 10f), (0.9f, -5f), (1.2f, -10f))
                .PositionY(path, (0f, 0f), (0.6f, 0.1f), (1.2f, 0f))
                .Sprites(path, (0f, a), (0.6f, b));
            idle.Rotation(path, (0f, 0f), (1f, 3f), (2f, 0f));
        }
        return new AnimatorController("Rig").State("Walk", walk).State("Idle", idle);
    }
}

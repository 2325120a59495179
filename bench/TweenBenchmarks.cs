/*
 * Times a host stepping 2000 looping tweens and, as a baseline, a second host with an empty scene,
 * so the tweens' own cost is the difference between the two figures.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Tweening;

namespace Bench;

/// <summary>A frame of an otherwise empty scene in which 2000 tweens of every common kind run.</summary>
public sealed class TweenBenchmarks : IBenchmark
{
    private const int TweenCount = 2000;
    private const int Frames = 600;

    public string Name => "Tweens";

    public void Run(BenchReport report)
    {
        var headless = new HeadlessHost();
        var scene = headless.Host.NewEmptyScene();
        for (var i = 0; i < TweenCount; i++)
        {
            var obj = scene.Create("t" + i);
            var t = obj.Transform;
            // The remainder deals 500 objects to each kind. The loop count of -1 keeps them
            // running, so the load does not shrink while frames are timed.
            switch (i % 4)
            {
                case 0: t.MoveTo(new Vector3(i % 9, i % 5, 0f), 1f + i % 3).SetLoops(-1, LoopType.Yoyo); break;
                case 1: t.MoveBy(new Vector3(1f, 0f, 0f), 0.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine); break;
                case 2: t.ScaleTo(2f, 0.7f).SetLoops(-1, LoopType.Restart).SetEase(Ease.OutBack); break;
                default: obj.AddComponent<SpriteRenderer>().FadeTo(0f, 0.3f).SetLoops(-1, LoopType.Yoyo); break;
            }
        }
        headless.Step(60);

        var empty = new HeadlessHost();
        empty.Host.NewEmptyScene();
        empty.Step(60);

        // A sample is 600 frames in milliseconds, so times 1000 over 600 gives microseconds per
        // frame: a sample of 300 ms comes out as 500 µs, just the target.
        var withTweens = BenchReport.MedianMs(9, () => headless.Step(Frames)) * 1000.0 / Frames;
        var baseline = BenchReport.MedianMs(9, () => empty.Step(Frames)) * 1000.0 / Frames;
        report.Info("empty frame", baseline, "µs");
        report.Figure($"frame with {TweenCount} running tweens", withTweens, "µs", 500);
    }
}

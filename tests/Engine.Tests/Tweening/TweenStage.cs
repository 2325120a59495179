using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Tweening;

/// <summary>An empty headless scene stepped at 0.1 s per frame, with a log for callbacks.</summary>
internal sealed class TweenStage
{
    public const float Frame = 0.1f;

    public TweenStage()
    {
        Headless = new HeadlessHost(frameTime: Frame);
        Scene = Headless.Host.NewEmptyScene();
    }

    public HeadlessHost Headless { get; }
    public Scene Scene { get; }
    public List<string> Log { get; } = new();

    public Transform NewTransform(string name = "t", Vector3 position = default)
    {
        var t = Scene.Create(name).Transform;
        t.Position = position;
        return t;
    }

    public SpriteRenderer NewRenderer(string name = "r") => Scene.Create(name).AddComponent<SpriteRenderer>();

    public void Step(int frames = 1) => Headless.Step(frames);

    /// <summary>A callback that logs <paramref name="name"/> with the frame it ran in.</summary>
    public Action Note(string name) => () => Log.Add($"{name}@{Headless.Host.Clock.FrameCount}");
}

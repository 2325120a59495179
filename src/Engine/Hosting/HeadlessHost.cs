using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Hosting;

/// <summary>
/// A host without a window: fixed frame time, injected pointer input, silent audio. Tests read like play:
/// build a scene, point at a world position, click, wait some seconds, assert. Its audio records every clip it
/// plays for the test to read; a long run (a benchmark) passes <c>recordSounds: false</c>.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(int seed = 0, float frameTime = 1f / 60f, int screenWidth = 1072, int screenHeight = 603, bool recordSounds = true)
    {
        Input = new HeadlessInput();
        Audio = new HeadlessAudio(recordSounds);
        Host = new GameHost(Input, Audio, seed);
        Host.Screen.Width = screenWidth;
        Host.Screen.Height = screenHeight;
        FrameTime = frameTime;
    }

    public GameHost Host { get; }
    public HeadlessInput Input { get; }
    public HeadlessAudio Audio { get; }
    public float FrameTime { get; set; }
    public Scene? Scene => Host.Scene;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Host.Step(FrameTime);
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of step time have passed (paused or not).</summary>
    public void Wait(float seconds)
    {
        var end = Host.Clock.StepTime + seconds - 1e-6;
        while (Host.Clock.StepTime < end) Host.Step(FrameTime);
    }

    /// <summary>Steps until <paramref name="condition"/> holds; false when <paramref name="timeoutSeconds"/> pass first.</summary>
    public bool WaitUntil(Func<bool> condition, float timeoutSeconds)
    {
        var end = Host.Clock.StepTime + timeoutSeconds;
        while (!condition())
        {
            if (Host.Clock.StepTime >= end) return false;
            Host.Step(FrameTime);
        }
        return true;
    }

    public void PointerAtScreen(Vector2 screen) => Input.MoveTo(screen);

    public void PointerAtWorld(Vector3 world)
    {
        var cam = Host.MainCamera ?? throw new InvalidOperationException("the scene has no camera");
        Input.MoveTo(cam.WorldToScreenPoint(world));
    }

    /// <summary>Press on one frame and release on the next, at the current pointer position.</summary>
    public void Click()
    {
        Input.Press();
        Step();
        Input.Release();
        Step();
    }

    public void ClickAtWorld(Vector3 world)
    {
        PointerAtWorld(world);
        Click();
    }

    public void ClickAtScreen(Vector2 screen)
    {
        PointerAtScreen(screen);
        Click();
    }
}

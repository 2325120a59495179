using Engine.Core;
using Engine.Rendering;
using Game.Content.Art;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// One windowed frame, apart from the loop that repeats it: the host takes the view's size, steps (sampling
/// input first), builds its draw list, and the list is drawn into the view target. Presenting to the window
/// is separate so a benchmark can time the same work. Stepping and building make no graphics calls, so the first
/// frame can be made before the window has opened and drawn once it has, and each next frame can be made while the
/// driver still rasterises the one drawn before it.
/// </summary>
internal sealed class DesktopFrame
{
    private readonly GameHost _host;
    private readonly ArtFitSchedule _artFit;
    private DrawListRenderer? _renderer;
    private ViewTarget? _target;
    // The view the draw list was last built for.
    private ViewRect _built;

    public DesktopFrame(GameHost host, DrawListRenderer renderer, ViewTarget target) : this(host) => Attach(renderer, target);

    /// <summary>A frame with nothing to draw into yet: it can <see cref="Advance"/> until it is attached.</summary>
    public DesktopFrame(GameHost host)
    {
        _host = host;
        _artFit = new ArtFitSchedule(host.Screen.Width, host.Screen.Height);
    }

    public DrawList DrawList { get; } = new();

    /// <summary>Gives the host a view's size and fits the art to it as a run starting in that view does.</summary>
    public static void FitStart(GameHost host, ViewRect view)
    {
        host.Screen.Width = view.Width;
        host.Screen.Height = view.Height;
        ArtFit.ToScreenFromStart(host);
    }

    public void Attach(DrawListRenderer renderer, ViewTarget target)
    {
        _renderer = renderer;
        _target = target;
    }

    /// <summary>Steps the host in a view of <paramref name="view"/>'s size and builds the draw list; no graphics calls.</summary>
    public void Advance(float deltaTime, ViewRect view)
    {
        _host.Screen.Width = view.Width;
        _host.Screen.Height = view.Height;
        if (_artFit.Frame(view.Width, view.Height, _host.MainCamera)) ArtFit.ToScreen(_host);
        _host.Step(deltaTime);
        _host.BuildFrame(DrawList);
        _built = view;
    }

    /// <summary>
    /// Builds the draw list again, without a step, for a view of another size than the last step's, with the art
    /// fitted to it at once: a window that opened at another size than expected draws its first frame as if
    /// stepped at its own.
    /// </summary>
    public void Relayout(ViewRect view)
    {
        FitScene(view);
        _host.BuildFrame(DrawList);
        _built = view;
    }

    /// <summary>
    /// Fits the art to the scene's camera in a view of <paramref name="view"/>'s size, as a run starting in it does,
    /// so the next step has nothing to fit: what is painted meanwhile stays painted.
    /// </summary>
    public void FitScene(ViewRect view)
    {
        FitStart(_host, view);
        _artFit.Fitted(view.Width, view.Height, _host.MainCamera);
    }

    /// <summary>
    /// Draws the draw list into the view target, at the size it was built for (a window resized since is shown
    /// this frame scaled, and the next one at its own size).
    /// </summary>
    public void Draw()
    {
        if (_renderer == null || _target == null) throw new InvalidOperationException("the frame has nothing to draw into yet");
        _target.Ensure(_built.Width, _built.Height);
        Raylib.BeginTextureMode(_target.Target);
        _renderer.Draw(DrawList, _built.Height);
        Raylib.EndTextureMode();
        GlFlush.Now();
    }
}

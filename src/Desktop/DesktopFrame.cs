using Engine.Core;
using Engine.Rendering;
using Game.Content.Art;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// One windowed frame, apart from the loop that repeats it: the host takes the view's size, steps (sampling
/// input first), builds its draw list, and the list is drawn into the view target. Presenting to the window
/// is separate so a benchmark can time the same work.
/// </summary>
internal sealed class DesktopFrame
{
    private readonly GameHost _host;
    private readonly DrawListRenderer _renderer;
    private readonly ViewTarget _target;
    private readonly ArtFitSchedule _artFit;

    public DesktopFrame(GameHost host, DrawListRenderer renderer, ViewTarget target)
    {
        _host = host;
        _renderer = renderer;
        _target = target;
        _artFit = new ArtFitSchedule(host.Screen.Width, host.Screen.Height);
    }

    public DrawList DrawList { get; } = new();

    public void Run(float deltaTime, ViewRect view)
    {
        _host.Screen.Width = view.Width;
        _host.Screen.Height = view.Height;
        if (_artFit.Frame(view.Width, view.Height, _host.MainCamera)) ArtFit.ToScreen(_host);
        _target.Ensure(view.Width, view.Height);
        _host.Step(deltaTime);
        _host.BuildFrame(DrawList);
        Raylib.BeginTextureMode(_target.Target);
        _renderer.Draw(DrawList, view.Height);
        Raylib.EndTextureMode();
    }
}

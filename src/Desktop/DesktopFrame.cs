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

    /// <summary>Frames the view keeps its size before the art is repainted for it, so dragging a window edge repaints once.</summary>
    private const int SettleFrames = 12;

    // The window opens at its size with the art painted for it: nothing to wait for at first.
    private int _steadyFrames = SettleFrames;
    private bool _fitDue;
    private Camera? _fittedCamera;

    public DesktopFrame(GameHost host, DrawListRenderer renderer, ViewTarget target)
    {
        _host = host;
        _renderer = renderer;
        _target = target;
    }

    public DrawList DrawList { get; } = new();

    public void Run(float deltaTime, ViewRect view)
    {
        if (_host.Screen.Width != view.Width || _host.Screen.Height != view.Height)
        {
            _host.Screen.Width = view.Width;
            _host.Screen.Height = view.Height;
            _steadyFrames = 0;
            _fitDue = true;
        }
        else if (_steadyFrames < SettleFrames) _steadyFrames++;
        FitArt();
        _target.Ensure(view.Width, view.Height);
        _host.Step(deltaTime);
        _host.BuildFrame(DrawList);
        Raylib.BeginTextureMode(_target.Target);
        _renderer.Draw(DrawList, view.Height);
        Raylib.EndTextureMode();
    }

    /// <summary>Repaints the art for the view once its size has settled, and for each new scene's camera.</summary>
    private void FitArt()
    {
        if (!ReferenceEquals(_host.MainCamera, _fittedCamera))
        {
            _fittedCamera = _host.MainCamera;
            _fitDue = true;
        }
        if (!_fitDue || _steadyFrames < SettleFrames) return;
        _fitDue = false;
        ArtFit.ToScreen(_host);
    }
}

using Engine.UI;

namespace Game.Content.Ui;

/// <summary>
/// A dialog that plays its opening transition on the first draw pass that draws it after one that did not (attached,
/// or shown again). That first frame is left blank, so the box never flashes at full size before it opens. Passes
/// are counted, not steps: a window that steps several times per drawn frame must not reopen the box every frame.
/// </summary>
public sealed class PopUpBox : UiComponent
{
    private readonly DrawFence _fence;
    private long _lastDrawn = long.MinValue;

    public PopUpBox()
    {
        _fence = new DrawFence { Name = "fence", Touchable = false, RenderLayer = int.MaxValue };
    }

    /// <summary>The transition played forward when the box appears.</summary>
    public string OpenTransition { get; set; }

    /// <summary>Puts the fence last; call once every child is in.</summary>
    public PopUpBox Seal()
    {
        AddChild(_fence);
        return this;
    }

    protected override void DrawSelf(in UiCanvas canvas)
    {
        var pass = Root?.DrawPasses ?? 0;
        var appearing = _lastDrawn != pass && _lastDrawn != pass - 1;
        _lastDrawn = pass;
        if (!appearing) return;
        var open = GetTransition(OpenTransition);
        if (open == null || open.Playing) return;
        _fence.Cut(canvas.List.Commands.Count);
        open.Play();
    }

    /// <summary>Drawn after every other child: drops what the box drew on a frame it was told to skip.</summary>
    private sealed class DrawFence : UiObject
    {
        private int _cutFrom = -1;

        public void Cut(int from) => _cutFrom = from;

        protected override void DrawSelf(in UiCanvas canvas)
        {
            if (_cutFrom < 0) return;
            var commands = canvas.List.Commands;
            if (_cutFrom <= commands.Count) commands.RemoveRange(_cutFrom, commands.Count - _cutFrom);
            _cutFrom = -1;
        }

        protected override bool Contains(System.Numerics.Vector2 local) => false;
    }
}

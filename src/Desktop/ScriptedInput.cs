using System.Numerics;
using Engine.Input;

namespace Desktop;

/// <summary>Replays an input script: each sample is one frame; positions are scaled from design pixels to the view.</summary>
public sealed class ScriptedInput : IInputBackend
{
    public const float DesignWidth = 1072f;
    public const float DesignHeight = 603f;

    private readonly IReadOnlyList<ScriptEvent> _events;
    private readonly Func<Vector2> _viewSize;
    private readonly bool _touch;
    private int _next;
    private int _frame;
    private Vector2 _design;
    private bool _held;

    public ScriptedInput(IReadOnlyList<ScriptEvent> events, Func<Vector2> viewSize, bool touch)
    {
        _events = events;
        _viewSize = viewSize;
        _touch = touch;
    }

    public InputSample Sample()
    {
        _frame++;
        var pressChanged = false;
        while (_next < _events.Count && _events[_next].Frame <= _frame)
        {
            var e = _events[_next];
            // A second press change in one frame waits for the next, so a same-frame down and up still clicks.
            if (e.Action != PointerAction.Move && pressChanged) break;
            _next++;
            _design = e.Position;
            if (e.Action == PointerAction.Move) continue;
            pressChanged = true;
            _held = e.Action == PointerAction.Down;
        }
        var scale = _viewSize() / new Vector2(DesignWidth, DesignHeight);
        return new InputSample { PointerPosition = _design * scale, PrimaryHeld = _held, IsTouch = _touch };
    }
}

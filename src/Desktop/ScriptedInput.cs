using System.Numerics;
using System.Text;
using Engine.Input;

namespace Desktop;

/// <summary>
/// Replays an input script: each sample is one frame; positions are scaled from design pixels to the view; keys
/// and text of a frame arrive in that frame.
/// </summary>
public sealed class ScriptedInput : IInputBackend
{
    public const float DesignWidth = 1072f;
    public const float DesignHeight = 603f;

    private readonly IReadOnlyList<ScriptEvent> _events;
    private readonly Func<Vector2> _viewSize;
    private readonly bool _touch;
    private readonly List<string> _keys = new();
    private readonly StringBuilder _typed = new();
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
        _keys.Clear();
        _typed.Clear();
        var pressChanged = false;
        while (_next < _events.Count && _events[_next].Frame <= _frame)
        {
            var e = _events[_next];
            // A second press change in one frame waits for the next, so a same-frame down and up still clicks.
            if (e.Action is ScriptAction.Down or ScriptAction.Up && pressChanged) break;
            _next++;
            switch (e.Action)
            {
                case ScriptAction.Key: if (e.Value is { } key) _keys.Add(key); continue;
                case ScriptAction.Text: _typed.Append(e.Value); continue;
            }
            _design = e.Position;
            if (e.Action == ScriptAction.Move) continue;
            pressChanged = true;
            _held = e.Action == ScriptAction.Down;
        }
        var scale = _viewSize() / new Vector2(DesignWidth, DesignHeight);
        return new InputSample
        {
            PointerPosition = _design * scale,
            PrimaryHeld = _held,
            IsTouch = _touch,
            TypedText = _typed.Length > 0 ? _typed.ToString() : null,
            Enter = _keys.Contains(KeyNames.Enter),
            Backspace = _keys.Contains(KeyNames.Backspace),
            Keys = _keys.Where(k => k is not (KeyNames.Enter or KeyNames.Backspace)).ToArray(),
        };
    }
}

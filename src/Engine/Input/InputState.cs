using System.Numerics;

namespace Engine.Input;

/// <summary>
/// What the pointer and keyboard did this frame. Screen coordinates are pixels with the origin at the top-left
/// of the window's drawing area and y pointing down.
/// </summary>
public sealed class InputState
{
    private bool _primaryWasHeld;
    private bool _secondaryWasHeld;

    public Vector2 PointerPosition { get; private set; }
    public bool PrimaryHeld { get; private set; }
    public bool PrimaryDown { get; private set; }
    public bool PrimaryUp { get; private set; }
    public bool SecondaryHeld { get; private set; }
    public bool SecondaryDown { get; private set; }

    /// <summary>The pointer is a finger (first touch) rather than a mouse.</summary>
    public bool IsTouch { get; private set; }

    /// <summary>Characters typed this frame.</summary>
    public string TypedText { get; private set; } = "";
    public bool BackspacePressed { get; private set; }
    public bool EnterPressed { get; private set; }

    /// <summary>Text pasted this frame, or null.</summary>
    public string? PastedText { get; private set; }

    /// <summary>Keys pressed this frame, by backend-neutral name ("F11", "Escape").</summary>
    public IReadOnlyCollection<string> KeysPressed => _keys;
    private readonly HashSet<string> _keys = new();

    /// <summary>Set by a pointer layer (the interface) that took this frame's pointer; colliders then get no click.</summary>
    public bool PointerConsumed { get; set; }

    internal void BeginFrame(InputSample s)
    {
        PointerPosition = s.PointerPosition;
        IsTouch = s.IsTouch;
        PrimaryDown = s.PrimaryHeld && !_primaryWasHeld;
        PrimaryUp = !s.PrimaryHeld && _primaryWasHeld;
        PrimaryHeld = s.PrimaryHeld;
        SecondaryDown = s.SecondaryHeld && !_secondaryWasHeld;
        SecondaryHeld = s.SecondaryHeld;
        _primaryWasHeld = s.PrimaryHeld;
        _secondaryWasHeld = s.SecondaryHeld;
        TypedText = s.TypedText ?? "";
        BackspacePressed = s.Backspace;
        EnterPressed = s.Enter;
        PastedText = s.PastedText;
        _keys.Clear();
        if (s.Keys != null) foreach (var k in s.Keys) _keys.Add(k);
        PointerConsumed = false;
    }

    public bool KeyPressed(string key) => _keys.Contains(key);
}

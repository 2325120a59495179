using System.Numerics;

namespace Engine.Input;

/// <summary>The raw input a backend reports for one frame.</summary>
public struct InputSample
{
    public Vector2 PointerPosition;
    public bool PrimaryHeld;
    public bool SecondaryHeld;
    public bool IsTouch;
    public string? TypedText;
    public bool Backspace;
    public bool Enter;
    public string? PastedText;
    public IEnumerable<string>? Keys;
}

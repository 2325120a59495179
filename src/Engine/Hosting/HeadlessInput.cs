/*
 * Gathers scripted pointer and keyboard changes in one pending sample until Sample hands it over.
 * Position, held buttons and touch persist from sample to sample. Typed and pasted text,
 * Backspace, Enter and keys last for one.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>Input set by code: tests and batch runs move the pointer and press it.</summary>
public sealed class HeadlessInput : IInputBackend
{
    private InputSample _next;
    private readonly List<string> _keys = new();

    public Vector2 PointerPosition => _next.PointerPosition;

    public void MoveTo(Vector2 screen) => _next.PointerPosition = screen;
    /// <summary>
    /// A Release before the next Sample erases the press, so a frame must be sampled between them.
    /// </summary>
    public void Press() => _next.PrimaryHeld = true;
    public void Release() => _next.PrimaryHeld = false;
    public void SetSecondary(bool held) => _next.SecondaryHeld = held;
    public void SetTouch(bool touch) => _next.IsTouch = touch;

    /// <summary>Text typed in the next frame.</summary>
    public void Type(string text) => _next.TypedText = (_next.TypedText ?? "") + text;
    public void Backspace() => _next.Backspace = true;
    public void Paste(string text) => _next.PastedText = text;
    public void Enter() => _next.Enter = true;
    public void PressKey(string key) => _keys.Add(key);

    public InputSample Sample()
    {
        var s = _next;
        // Copied to an array because clearing the list next would otherwise empty the returned
        // sample too.
        s.Keys = _keys.ToArray();
        _keys.Clear();
        _next.TypedText = null;
        _next.Backspace = false;
        _next.Enter = false;
        _next.PastedText = null;
        return s;
    }
}

using Engine.Input;

namespace Desktop;

/// <summary>
/// The window's input once it is open; before, no input at all, so the first frame can be stepped while the window
/// opens without asking raylib, which knows nothing yet.
/// </summary>
internal sealed class OpeningInput : IInputBackend
{
    private readonly IInputBackend _window;
    private readonly bool _touch;

    public OpeningInput(IInputBackend window, bool touch)
    {
        _window = window;
        _touch = touch;
    }

    public bool Open { get; set; }

    public InputSample Sample() => Open ? _window.Sample() : new InputSample { IsTouch = _touch };
}

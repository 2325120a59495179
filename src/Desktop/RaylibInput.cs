using System.Text;
using Engine.Input;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Mouse, first touch and keyboard through raylib, with the pointer mapped into view pixels. Under the touch rules
/// the pointer counts as a finger (a mouse stands in for it on a desktop).
/// </summary>
internal sealed class RaylibInput : IInputBackend
{
    private readonly Func<ViewRect> _view;
    private readonly bool _touch;
    private readonly StringBuilder _typed = new();
    private readonly List<string> _keys = new();

    public RaylibInput(Func<ViewRect> view, bool touch)
    {
        _view = view;
        _touch = touch;
    }

    public InputSample Sample()
    {
        var position = Raylib.GetMousePosition();
        var primary = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (_touch && Raylib.GetTouchPointCount() > 0)
        {
            position = Raylib.GetTouchPosition(0);
            primary = true;
        }

        var ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        _typed.Clear();
        // Characters typed with Ctrl held are shortcuts, not text.
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (!ctrl) _typed.Append(char.ConvertFromUtf32(c));
        var paste = ctrl && Raylib.IsKeyPressed(KeyboardKey.V) ? Raylib.GetClipboardText_() : null;

        _keys.Clear();
        foreach (var (key, name) in KeyNames.Named)
            if (Raylib.IsKeyPressed(key)) _keys.Add(name);

        return new InputSample
        {
            PointerPosition = _view().ToView(position),
            PrimaryHeld = primary,
            SecondaryHeld = Raylib.IsMouseButtonDown(MouseButton.Right),
            IsTouch = _touch,
            TypedText = _typed.Length > 0 ? _typed.ToString() : null,
            Backspace = Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace),
            Enter = Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter),
            PastedText = string.IsNullOrEmpty(paste) ? null : paste,
            Keys = _keys.ToArray(),
        };
    }
}

using System.Numerics;
using Engine.Core;

namespace Engine.Input;

/// <summary>Pointer and keys of the running host, in the style game code expects.</summary>
public static class Pointer
{
    private static InputState State => GameHost.Running.Input;

    /// <summary>Button 0 is the primary button (or the first touch), 1 the secondary button.</summary>
    public static bool GetButtonDown(int button) => button == 0 ? State.PrimaryDown : button == 1 && State.SecondaryDown;
    public static bool GetButton(int button) => button == 0 ? State.PrimaryHeld : button == 1 && State.SecondaryHeld;
    public static bool GetButtonUp(int button) => button == 0 && State.PrimaryUp;

    /// <summary>Pointer position in screen pixels (origin top-left).</summary>
    public static Vector2 Position => State.PointerPosition;

    /// <summary>1 while a finger touches the screen on a touch device, else 0.</summary>
    public static int TouchCount => State.IsTouch && State.PrimaryHeld ? 1 : 0;

    public static bool IsTouch => State.IsTouch;
}

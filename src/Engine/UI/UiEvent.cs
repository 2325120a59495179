using System.Numerics;

namespace Engine.UI;

/// <summary>A pointer event travelling from the object under the pointer up through its parents.</summary>
public sealed class UiEvent
{
    internal UiEvent(UiObject target, Vector2 position, bool isTouch)
    {
        Target = target;
        Sender = target;
        Position = position;
        IsTouch = isTouch;
    }

    /// <summary>The innermost object the pointer hit.</summary>
    public UiObject Target { get; }

    /// <summary>The object whose handlers are running now.</summary>
    public UiObject Sender { get; internal set; }

    /// <summary>Pointer position in screen pixels (origin top-left).</summary>
    public Vector2 Position { get; }

    public bool IsTouch { get; }

    /// <summary>For a list's item click: the item that was clicked.</summary>
    public UiObject? Item { get; internal set; }

    internal bool Stopped { get; private set; }

    /// <summary>Parents of the sender get no call for this event.</summary>
    public void StopPropagation() => Stopped = true;
}

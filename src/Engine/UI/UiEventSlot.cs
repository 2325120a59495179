namespace Engine.UI;

/// <summary>Handlers of one kind of event on one object. <see cref="Set"/> replaces them all, so item renderers can rewire safely.</summary>
public sealed class UiEventSlot
{
    private readonly List<Action<UiEvent>> _handlers = new();

    public bool IsEmpty => _handlers.Count == 0;

    public void Add(Action<UiEvent> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _handlers.Add(handler);
    }

    public void Remove(Action<UiEvent> handler) => _handlers.Remove(handler);

    public void Set(Action<UiEvent> handler)
    {
        _handlers.Clear();
        Add(handler);
    }

    public void Clear() => _handlers.Clear();

    internal void Call(UiEvent e)
    {
        if (_handlers.Count == 0) return;
        foreach (var h in _handlers.ToArray()) h(e);
    }
}

/*
 * Runs one pass per Dispatch call: hit test the pointer, list the hit object and its parents in
 * _chain, report hover changes, then handle press, drag and release against that chain. _hover
 * carries the last chain over to the next call, and _pressed keeps the chain of the press until
 * release. Hover is settled before the buttons, so an object gets its roll over before its touch
 * begin.
 */
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Turns the frame's pointer into interface events: roll over/out as the hovered chain changes, touch begin on
/// press, touch end to everything the press began on, and click to the pressed objects still under the pointer.
/// Touch and click bubble from the innermost object to its parents.
/// </summary>
internal sealed class UiPointerDispatcher
{
    private readonly UiRoot _root;
    private readonly List<UiObject> _hover = new();
    private readonly List<UiObject> _pressed = new();
    private readonly List<UiObject> _chain = new();

    public UiPointerDispatcher(UiRoot root) => _root = root;

    public UiObject? HoverTarget { get; private set; }

    public void Dispatch(InputState input)
    {
        var pos = input.PointerPosition;
        var target = _root.HitTest(pos);
        HoverTarget = target;
        BuildChain(target, _chain);
        UpdateHover(input);

        if (input.PrimaryDown)
        {
            // A press outside every text input, or on nothing at all, takes the focus away.
            _root.Focus = target != null ? FindInput(target) : null;
            _pressed.Clear();
            if (target != null)
            {
                _pressed.AddRange(_chain);
                Bubble(_chain, new UiEvent(target, pos, input.IsTouch), (o, e) => { o.OnPointerPress(e); o.OnTouchBegin.Call(e); });
            }
        }
        else if (input.PrimaryHeld && _pressed.Count > 0)
        {
            // Drag goes to the chain the press began on, wherever the pointer is now, and is not
            // cut short by Stopped. The loop walks a copy, so a handler that changes _pressed
            // cannot break it.
            var e = new UiEvent(_pressed[0], pos, input.IsTouch);
            foreach (var o in _pressed.ToArray())
            {
                e.Sender = o;
                o.OnPointerDrag(e);
            }
        }

        if (input.PrimaryUp && _pressed.Count > 0)
        {
            var pressed = _pressed.ToArray();
            _pressed.Clear();
            Bubble(pressed, new UiEvent(pressed[0], pos, input.IsTouch), (o, e) => { o.OnPointerRelease(e); o.OnTouchEnd.Call(e); });
            // Keeps the order of the current chain: pressed on icon, button, panel and released
            // over label, button, panel, the click starts at button and then reaches panel.
            var clicked = _chain.Where(o => Array.IndexOf(pressed, o) >= 0).ToList();
            if (clicked.Count > 0)
                Bubble(clicked, new UiEvent(clicked[0], pos, input.IsTouch), (o, e) => { o.OnPointerClick(e); o.OnClick.Call(e); });
        }

        if (target != null || _pressed.Count > 0) input.PointerConsumed = true;
    }

    private void UpdateHover(InputState input)
    {
        var pos = input.PointerPosition;
        for (var i = 0; i < _hover.Count; i++)
        {
            var o = _hover[i];
            // Objects in both chains are skipped, so moving between two children of a button sends
            // the button nothing.
            if (_chain.Contains(o)) continue;
            var e = new UiEvent(o, pos, input.IsTouch);
            o.OnPointerLeave(e);
            o.OnRollOut.Call(e);
        }
        // Runs backwards so that parents are entered before their children.
        for (var i = _chain.Count - 1; i >= 0; i--)
        {
            var o = _chain[i];
            if (_hover.Contains(o)) continue;
            var e = new UiEvent(_chain[0], pos, input.IsTouch) { Sender = o };
            o.OnPointerEnter(e);
            o.OnRollOver.Call(e);
        }
        _hover.Clear();
        _hover.AddRange(_chain);
    }

    private static void Bubble(IReadOnlyList<UiObject> chain, UiEvent e, Action<UiObject, UiEvent> call)
    {
        foreach (var o in chain)
        {
            e.Sender = o;
            call(o, e);
            // Checked after the call, so the object that stops the event still finishes its own
            // handling.
            if (e.Stopped) return;
        }
    }

    /// <summary>The object and its parents, innermost first, without the root.</summary>
    private static void BuildChain(UiObject? target, List<UiObject> chain)
    {
        chain.Clear();
        for (var o = target; o != null && o is not UiRoot; o = o.Parent) chain.Add(o);
    }

    private static UiTextInput? FindInput(UiObject target)
    {
        for (UiObject? o = target; o != null; o = o.Parent) if (o is UiTextInput t) return t;
        return null;
    }
}

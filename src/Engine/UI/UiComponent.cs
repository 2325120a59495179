/*
 * Keeps a tree of interface objects and walks it to draw and to find what the pointer hits. The
 * child list holds the logical order, while a second list caches the same objects sorted by layer.
 * Adding, removing or moving a child goes through ChildrenChanged, which marks that cache stale,
 * and a child's layer setter does so through MarkOrderDirty. The next Draw or HitTest rebuilds it
 * in DrawOrder, then recurses with the combined matrix, front to back for hits and back to front
 * for drawing.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A container: children by name and order, controllers (pages) and named transitions. Children draw in order
/// of <see cref="UiObject.RenderLayer"/>, then child order; the last drawn is hit first.
/// </summary>
public class UiComponent : UiObject
{
    private readonly List<UiObject> _children = new();
    /// <summary>
    /// Current only while _orderDirty is false, so read it through DrawOrder().
    /// </summary>
    private readonly List<UiObject> _drawOrder = new();
    private readonly List<UiController> _controllers = new();
    private readonly List<UiTransition> _transitions = new();
    private bool _orderDirty;

    public IReadOnlyList<UiObject> Children => _children;
    public int NumChildren => _children.Count;
    public IReadOnlyList<UiController> Controllers => _controllers;
    public IReadOnlyList<UiTransition> Transitions => _transitions;

    /// <summary>True: the component's own rectangle takes the pointer, not only its children.</summary>
    public bool Opaque { get; set; }

    public T AddChild<T>(T child) where T : UiObject => AddChildAt(child, _children.Count);

    /// <summary>Inserts (or moves) <paramref name="child"/> to position <paramref name="index"/> (clamped).</summary>
    public T AddChildAt<T>(T child, int index) where T : UiObject
    {
        ArgumentNullException.ThrowIfNull(child);
        if (child.IsDisposed) throw new InvalidOperationException($"'{child.Name}' is disposed and cannot be added");
        // A cycle of parents would make the loops that climb Parent, such as Root and
        // IsAncestorOf, run forever.
        if (ReferenceEquals(child, this) || (child is UiComponent c && c.IsAncestorOf(this)))
            throw new InvalidOperationException($"'{child.Name}' cannot be added inside itself");
        if (child.Parent == this)
        {
            SetChildIndex(child, index);
            return child;
        }
        // Detaching first keeps an object in one child list at a time; the old parent gets its
        // OnChildrenChanged before this one does.
        child.Parent?.RemoveChild(child);
        _children.Insert(Math.Clamp(index, 0, _children.Count), child);
        child.Parent = this;
        ChildrenChanged();
        return child;
    }

    /// <summary>Detaches <paramref name="child"/>; disposes it too when asked. Not a child: nothing happens.</summary>
    [return: NotNullIfNotNull(nameof(child))]
    public UiObject? RemoveChild(UiObject? child, bool dispose = false)
    {
        // The same object comes back whether or not it was removed, so the result doesn't tell the
        // two cases apart.
        if (child == null || child.Parent != this) return child;
        _children.Remove(child);
        // Cleared before Dispose, whose RemoveFromParent then finds no parent and does not remove
        // a second time.
        child.Parent = null;
        ChildrenChanged();
        if (dispose) child.Dispose();
        return child;
    }

    public UiObject? RemoveChildAt(int index, bool dispose = false) =>
        index >= 0 && index < _children.Count ? RemoveChild(_children[index], dispose) : null;

    public void RemoveChildren(bool dispose = false)
    {
        // Runs backwards so that a removal doesn't shift the children still to be visited.
        for (var i = _children.Count - 1; i >= 0; i--) RemoveChild(_children[i], dispose);
    }

    public UiObject? GetChild(string name)
    {
        foreach (var c in _children) if (c.Name == name) return c;
        return null;
    }

    /// <summary>
    /// Only the first child with the name is tried: if it is not a T the result is null, even when
    /// a later namesake would fit.
    /// </summary>
    public T? GetChild<T>(string name) where T : UiObject => GetChild(name) as T;

    public UiObject? GetChildAt(int index) => index >= 0 && index < _children.Count ? _children[index] : null;

    public int GetChildIndex(UiObject child) => _children.IndexOf(child);

    public void SetChildIndex(UiObject child, int index)
    {
        var old = _children.IndexOf(child);
        if (old < 0) return;
        _children.RemoveAt(old);
        // The index counts after the removal, so it is the final position: moving A to 2 in [A, B,
        // C] leaves [B, C], then gives [B, C, A].
        _children.Insert(Math.Clamp(index, 0, _children.Count), child);
        ChildrenChanged();
    }

    public UiController AddController(UiController controller)
    {
        ArgumentNullException.ThrowIfNull(controller);
        controller.Owner = this;
        _controllers.Add(controller);
        return controller;
    }

    public UiController? GetController(string name) => _controllers.Find(c => c.Name == name);

    public UiTransition AddTransition(UiTransition transition)
    {
        ArgumentNullException.ThrowIfNull(transition);
        transition.Owner = this;
        _transitions.Add(transition);
        return transition;
    }

    public UiTransition? GetTransition(string name) => _transitions.Find(t => t.Name == name);

    public bool IsAncestorOf(UiObject? obj)
    {
        // Starts at the parent, so a component is not its own ancestor; AddChildAt tests that case
        // separately.
        for (var p = obj?.Parent; p != null; p = p.Parent) if (p == this) return true;
        return false;
    }

    public override void Dispose()
    {
        if (IsDisposed) return;
        foreach (var t in _transitions) t.Stop();
        // Iterates over a copy because each child's Dispose removes it from _children. This
        // component detaches only afterwards, so children can still reach the root through it.
        foreach (var c in _children.ToArray()) c.Dispose();
        base.Dispose();
    }

    /// <summary>Called when children are added, removed or reordered.</summary>
    protected virtual void OnChildrenChanged() { }

    internal void MarkOrderDirty() => _orderDirty = true;

    internal override void Draw(DrawList list, Matrix3x2 parentGlobal, float parentAlpha)
    {
        if (!Shown) return;
        // Opacity multiplies down the tree: 0.5 inside 0.5 draws at 0.25, and zero skips the whole
        // subtree.
        var alpha = parentAlpha * Alpha;
        if (alpha <= 0f) return;
        var global = LocalMatrix * parentGlobal;
        DrawSelf(new UiCanvas(list, global, alpha));
        foreach (var child in DrawOrder()) child.Draw(list, global, alpha);
    }

    internal override UiObject? HitTest(Vector2 point, Matrix3x2 parentGlobal)
    {
        if (!TakesPointer) return null;
        var global = LocalMatrix * parentGlobal;
        var order = DrawOrder();
        for (var i = order.Count - 1; i >= 0; i--)
        {
            var child = order[i];
            if (!child.TakesPointer) continue;
            // Children are tested even when the point lies outside this component's own rectangle,
            // as they may stick out of it.
            var hit = child.HitTest(point, global);
            if (hit != null) return hit;
        }
        return Opaque && ContainsGlobal(point, global) ? this : null;
    }

    private List<UiObject> DrawOrder()
    {
        if (!_orderDirty) return _drawOrder;
        _drawOrder.Clear();
        _drawOrder.AddRange(_children);
        // Stable: equal layers keep child order.
        for (var i = 1; i < _drawOrder.Count; i++)
        {
            var item = _drawOrder[i];
            var j = i - 1;
            // Insertion sort with a strict comparison: layers A0, B2, C1, D1 become A, C, D, B.
            // Using >= would reverse C and D.
            while (j >= 0 && _drawOrder[j].RenderLayer > item.RenderLayer)
            {
                _drawOrder[j + 1] = _drawOrder[j];
                j--;
            }
            _drawOrder[j + 1] = item;
        }
        _orderDirty = false;
        return _drawOrder;
    }

    private void ChildrenChanged()
    {
        // Set before the hook, so an override that triggers a hit test sees the new order.
        _orderDirty = true;
        OnChildrenChanged();
    }
}

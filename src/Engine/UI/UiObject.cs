using Engine.Core;
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Anything on the interface. <see cref="X"/>, <see cref="Y"/> place the object's top-left corner in its parent;
/// scale and rotation (degrees, clockwise on screen) turn it about <see cref="Pivot"/> (0..1 of its size, from the
/// top-left). "Global" coordinates are screen pixels, origin top-left, y down.
/// </summary>
public class UiObject
{
    private float _x, _y, _width, _height;
    private float _scaleX = 1f, _scaleY = 1f, _rotation;
    private Vector2 _pivot;
    private int _renderLayer;

    public string Name { get; set; } = "";
    public UiComponent? Parent { get; internal set; }

    /// <summary>The package address this object was created from ("ui://Game/CardSlotBox"), or null.</summary>
    public string? ResourceUrl { get; internal set; }

    /// <summary>Free slot for the game's own data (the card an entry shows).</summary>
    public object? Data { get; set; }

    public float Alpha { get; set; } = 1f;
    public bool Visible { get; set; } = true;

    /// <summary>False: the object and its children get no pointer events (they still draw).</summary>
    public bool Touchable { get; set; } = true;

    /// <summary>Hidden by a controller page of its parent.</summary>
    internal bool HiddenByPage { get; set; }

    /// <summary>The object and its children keep animating while the host is paused (the pause's own controls).</summary>
    public bool RunsWhilePaused { get; set; }

    /// <summary>This object or one of its parents runs while the host is paused.</summary>
    public bool AnimatesWhilePaused
    {
        get
        {
            for (UiObject? o = this; o != null; o = o.Parent)
                if (o.RunsWhilePaused) return true;
            return false;
        }
    }

    public bool IsDisposed { get; private set; }

    public UiEventSlot OnClick { get; } = new();
    public UiEventSlot OnRollOver { get; } = new();
    public UiEventSlot OnRollOut { get; } = new();
    public UiEventSlot OnTouchBegin { get; } = new();
    public UiEventSlot OnTouchEnd { get; } = new();

    public float X { get => _x; set => _x = value; }
    public float Y { get => _y; set => _y = value; }

    public Vector2 Position
    {
        get => new(_x, _y);
        set { _x = value.X; _y = value.Y; }
    }

    public void SetPosition(float x, float y) { _x = x; _y = y; }

    public float Width { get => GetWidth(); set => SetSize(value, Height); }
    public float Height { get => GetHeight(); set => SetSize(Width, value); }
    public Vector2 Size => new(Width, Height);

    public void SetSize(float width, float height)
    {
        width = MathF.Max(0f, width);
        height = MathF.Max(0f, height);
        if (width == _width && height == _height) return;
        _width = width;
        _height = height;
        OnSizeChanged();
    }

    public Vector2 Pivot { get => _pivot; set => _pivot = value; }
    public float ScaleX { get => _scaleX; set => _scaleX = value; }
    public float ScaleY { get => _scaleY; set => _scaleY = value; }
    public void SetScale(float x, float y) { _scaleX = x; _scaleY = y; }
    public float Rotation { get => _rotation; set => _rotation = value; }

    /// <summary>Draw and hit order among siblings: higher layers draw above lower ones, equal layers by child order.</summary>
    public int RenderLayer
    {
        get => _renderLayer;
        set
        {
            if (_renderLayer == value) return;
            _renderLayer = value;
            Parent?.MarkOrderDirty();
        }
    }

    /// <summary>Visible and not hidden by a controller page.</summary>
    public bool Shown => Visible && !HiddenByPage;

    /// <summary>Shown and touchable: a hit test may find this object or one of its children.</summary>
    internal bool TakesPointer => Visible && !HiddenByPage && Touchable;

    /// <summary>The root this object is attached to, or null.</summary>
    public UiRoot? Root
    {
        get
        {
            UiObject o = this;
            while (o.Parent != null) o = o.Parent;
            return o as UiRoot;
        }
    }

    /// <summary>Shown and so are all its parents.</summary>
    public bool OnStage
    {
        get
        {
            for (UiObject? o = this; o != null; o = o.Parent)
            {
                if (!o.Shown) return false;
                if (o is UiRoot) return true;
            }
            return false;
        }
    }

    /// <summary>From this object's coordinates to its parent's.</summary>
    public virtual Matrix3x2 LocalMatrix
    {
        get
        {
            var m = Matrix3x2.CreateTranslation(_x, _y);
            if (_scaleX == 1f && _scaleY == 1f && _rotation == 0f) return m;
            var pivot = new Vector2(_pivot.X * Width, _pivot.Y * Height);
            var turn = Matrix3x2.CreateTranslation(-pivot) * Matrix3x2.CreateScale(_scaleX, _scaleY);
            // A turn of zero is the identity, which multiplies exactly: leave it out.
            if (_rotation != 0f) turn *= Matrix3x2.CreateRotation(_rotation * MathF.PI / 180f);
            return turn * Matrix3x2.CreateTranslation(pivot) * m;
        }
    }

    /// <summary>From this object's coordinates to screen pixels (through the root's content scale when attached).</summary>
    public Matrix3x2 GlobalMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var p = Parent; p != null; p = p.Parent) m *= p.LocalMatrix;
            return m;
        }
    }

    public Vector2 LocalToGlobal(Vector2 point) => Vector2.Transform(point, GlobalMatrix);
    public Vector2 GlobalToLocal(Vector2 point) => Vector2.Transform(point, Invert(GlobalMatrix));

    /// <summary>From this object's coordinates to the root's (design units).</summary>
    public Vector2 LocalToRoot(Vector2 point) => Vector2.Transform(point, RootMatrix);
    public Vector2 RootToLocal(Vector2 point) => Vector2.Transform(point, Invert(RootMatrix));

    /// <summary>A point of this object in the coordinates of <paramref name="target"/> (the root when null).</summary>
    public Vector2 TransformPoint(Vector2 point, UiObject? target)
    {
        var rootPoint = LocalToRoot(point);
        return target == null ? rootPoint : target.RootToLocal(rootPoint);
    }

    public void Center(UiObject? within)
    {
        var w = within ?? Parent;
        if (w == null) return;
        SetPosition((w.Width - Width) * 0.5f, (w.Height - Height) * 0.5f);
    }

    public void RemoveFromParent() => Parent?.RemoveChild(this);

    /// <summary>Detaches the object and ends everything it runs; a disposed object is not reused.</summary>
    public virtual void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        (Root?.Host ?? GameHost.Current)?.Tweens.NoteDisposal();
        RemoveFromParent();
    }

    protected virtual float GetWidth() => _width;
    protected virtual float GetHeight() => _height;
    protected virtual void OnSizeChanged() { }

    /// <summary>Called by the root watching this object, in the step it comes on stage (see <see cref="UiRoot.WatchAppearance"/>).</summary>
    protected internal virtual void OnAppear() { }

    /// <summary>Paints the object in its own coordinates.</summary>
    protected virtual void DrawSelf(in UiCanvas canvas) { }

    /// <summary>Whether a point in local coordinates is on the object.</summary>
    protected virtual bool Contains(Vector2 local) => local.X >= 0 && local.Y >= 0 && local.X < Width && local.Y < Height;

    // Widget reactions, run before the public event slots.
    protected internal virtual void OnPointerPress(UiEvent e) { }
    protected internal virtual void OnPointerDrag(UiEvent e) { }
    protected internal virtual void OnPointerRelease(UiEvent e) { }
    protected internal virtual void OnPointerClick(UiEvent e) { }
    protected internal virtual void OnPointerEnter(UiEvent e) { }
    protected internal virtual void OnPointerLeave(UiEvent e) { }

    internal virtual void Draw(Engine.Rendering.DrawList list, Matrix3x2 parentGlobal, float parentAlpha)
    {
        if (!Shown) return;
        var alpha = parentAlpha * Alpha;
        if (alpha <= 0f) return;
        DrawSelf(new UiCanvas(list, LocalMatrix * parentGlobal, alpha));
    }

    /// <summary>The innermost touchable object at a screen point, or null.</summary>
    internal virtual UiObject? HitTest(Vector2 global, Matrix3x2 parentGlobal)
    {
        if (!TakesPointer) return null;
        return ContainsGlobal(global, LocalMatrix * parentGlobal) ? this : null;
    }

    private Matrix3x2 RootMatrix
    {
        get
        {
            if (this is UiRoot) return Matrix3x2.Identity;
            var m = LocalMatrix;
            for (var p = Parent; p != null && p is not UiRoot; p = p.Parent) m *= p.LocalMatrix;
            return m;
        }
    }

    /// <summary>Whether a screen point is on the object drawn with <paramref name="global"/>; a collapsed (zero-scale) object covers nothing.</summary>
    internal bool ContainsGlobal(Vector2 point, Matrix3x2 global) =>
        Matrix3x2.Invert(global, out var inv) && Contains(Vector2.Transform(point, inv));

    internal static Matrix3x2 Invert(Matrix3x2 m) => Matrix3x2.Invert(m, out var inv) ? inv : Matrix3x2.Identity;
}

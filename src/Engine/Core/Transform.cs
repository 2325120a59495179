using System.Numerics;

namespace Engine.Core;

/// <summary>
/// Position, z rotation (degrees, counter-clockwise) and scale of an object relative to its parent.
/// World values are derived from the parent chain when asked for, and the world matrix is kept until something moves.
/// </summary>
public sealed class Transform
{
    /// <summary>Made with the first child: most parts are leaves, and a walk down from them reads no list.</summary>
    private List<Transform>? _children;
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    private Matrix3x2 _localToWorld;

    // Clean only while the parent is clean too, so a dirty transform has no clean descendant.
    private bool _worldDirty = true;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => _children?.Count ?? 0;
    public Transform GetChild(int index) => _children is { } children ? children[index] : throw new ArgumentOutOfRangeException(nameof(index));
    public IReadOnlyList<Transform> Children => (IReadOnlyList<Transform>?)_children ?? Array.Empty<Transform>();
    public string Name => GameObject.Name;

    /// <summary>Set while colliders of this object are filed in a ray grid, which hears of every change.</summary>
    internal Physics.RayGrid? RayGrid { get; set; }

    /// <summary>How many colliders of this object the ray grid files, and the last filed (the only one, mostly).</summary>
    internal int RayFiled { get; set; }
    internal Physics.Collider2D? RayCollider { get; set; }

    /// <summary>The ray grid already knows of a change since it last filed this object's colliders.</summary>
    internal bool RayMoved { get; set; }

    /// <summary>
    /// Counts the times the world matrix was let go: while it is known and the count is the same, nothing of this
    /// transform or above it has changed since.
    /// </summary>
    internal int WorldVersion { get; private set; }

    internal bool WorldKnown => !_worldDirty;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Moved();
        }
    }

    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            Moved();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Moved();
        }
    }

    /// <summary>Local-to-world matrix of the x/y plane, kept until this transform or one above it changes.</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (!_worldDirty) return _localToWorld;
            // Most objects never turn: their matrix is the scale and the translation, without a sine and cosine.
            var local = _localRotation == 0f
                ? new Matrix3x2(_localScale.X, 0, 0, _localScale.Y, _localPosition.X, _localPosition.Y)
                : Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                  * Matrix3x2.CreateRotation(_localRotation * MathF.PI / 180f)
                  * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
            _localToWorld = Parent == null ? local : local * Parent.LocalToWorld;
            _worldDirty = false;
            return _localToWorld;
        }
    }

    private void Moved()
    {
        RayGrid?.NoteMoved(this);
        ForgetWorld();
    }

    private void ForgetWorld()
    {
        if (_worldDirty) return;
        _worldDirty = true;
        WorldVersion++;
        if (_children == null) return;
        foreach (var child in _children) child.ForgetWorld();
    }

    public Vector3 Position
    {
        get
        {
            if (Parent == null) return _localPosition;
            var p = Vector2.Transform(new Vector2(_localPosition.X, _localPosition.Y), Parent.LocalToWorld);
            return new Vector3(p, Parent.Position.Z + _localPosition.Z);
        }
        set
        {
            if (Parent == null)
            {
                LocalPosition = value;
                return;
            }
            Matrix3x2.Invert(Parent.LocalToWorld, out var inv);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            LocalPosition = new Vector3(p, value.Z - Parent.Position.Z);
        }
    }

    /// <summary>World z rotation in degrees.</summary>
    public float Rotation
    {
        get => Parent == null ? _localRotation : Parent.Rotation + _localRotation;
        set => LocalRotation = Parent == null ? value : value - Parent.Rotation;
    }

    /// <summary>World scale, ignoring rotation skew.</summary>
    public Vector3 LossyScale => Parent == null ? _localScale : _localScale * Parent.LossyScale;

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector2.Transform(new Vector2(local.X, local.Y), LocalToWorld);
        return new Vector3(p, Position.Z + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix3x2.Invert(LocalToWorld, out var inv);
        var p = Vector2.Transform(new Vector2(world.X, world.Y), inv);
        return new Vector3(p, world.Z - Position.Z);
    }

    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Re-parents this transform; keeps the world position unless <paramref name="worldPositionStays"/> is false.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant");
        var world = Position;
        var worldRot = Rotation;
        var wasActive = GameObject.ActiveInHierarchy;
        Parent?._children!.Remove(this);
        Parent = parent;
        if (parent != null) (parent._children ??= new List<Transform>()).Add(this);
        ForgetWorld();
        GameObject.RefreshActive();
        if (worldPositionStays)
        {
            Position = world;
            Rotation = worldRot;
        }
        GameObject.OnParentChanged(wasActive);
    }

    /// <summary>Finds a descendant by a path of child names ("Row_2/item_5"); null when any step is missing.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            if (current._children != null)
                foreach (var c in current._children)
                    if (c.GameObject.Name == part && !c.GameObject.IsDestroyed) { next = c; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    public int GetSiblingIndex() => Parent?._children!.IndexOf(this) ?? 0;

    internal void DetachFromParent()
    {
        Parent?._children!.Remove(this);
        Parent = null;
        ForgetWorld();
        GameObject.RefreshActive();
    }
}

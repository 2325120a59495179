using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Engine.Core;

/// <summary>
/// A scene object: a name, a tag, a layer, an active flag, a transform and components.
/// A new object is detached (a template); it joins a scene when added to one or parented under an object of one.
/// Like a destroyed component, a destroyed object compares equal to null.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private ContactHooks? _contactHooks;
    private bool _activeSelf = true;
    private bool _activeInHierarchy = true;

    public GameObject(string name = "GameObject")
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer 0..31; names come from <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene this object lives in; null for a detached template.</summary>
    public Scene? Scene { get; internal set; }

    public bool ActiveSelf => _activeSelf;
    /// <summary>Active itself and under active parents; kept up to date as flags and parents change.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>True once the object has been removed at the end of a frame.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the call to Destroy until the end of the frame, when it is removed.</summary>
    public bool IsDestroyPending { get; internal set; }

    internal IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        if (!value && Scene != null && ActiveInHierarchy)
        {
            Scene.OnDeactivated(this);
            _activeSelf = false;
            RefreshActive();
            return;
        }
        _activeSelf = value;
        RefreshActive();
        if (value) Scene?.OnActivated(this);
    }

    /// <summary>Works out <see cref="ActiveInHierarchy"/> again here and, where it changed, below.</summary>
    internal void RefreshActive()
    {
        var parent = Transform.Parent;
        var active = _activeSelf && (parent == null || parent.GameObject._activeInHierarchy);
        if (active == _activeInHierarchy) return;
        _activeInHierarchy = active;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++) t.GetChild(i).GameObject.RefreshActive();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) =>
        AddComponent(Activator.CreateInstance(type) as Component
                     ?? throw new ArgumentException($"{type.Name} is not a component", nameof(type)));

    internal Component AddComponent(Component c)
    {
        c.Attach(this);
        _components.Add(c);
        _contactHooks = null;
        if (Scene != null && ActiveInHierarchy) Scene.Awaken(c);
        return c;
    }

    internal void RemoveComponent(Component c)
    {
        _components.Remove(c);
        _contactHooks = null;
    }

    /// <summary>Every contact hook that some component of this object overrides (found again when the components change).</summary>
    internal ContactHooks ContactHooks
    {
        get
        {
            if (_contactHooks is { } known) return known;
            ContactHooks hooks = 0;
            foreach (var c in _components) hooks |= c.ContactHooks;
            _contactHooks = hooks;
            return hooks;
        }
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class => (component = GetComponent<T>()) != null;

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>The first <typeparamref name="T"/> on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = t.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Like <see cref="GetComponentsInChildren{T}(bool)"/>, appending to <paramref name="results"/> instead of a new list.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        CollectInChildren(results, includeInactive);
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        var transform = Transform;
        for (var i = 0; i < transform.ChildCount; i++) transform.GetChild(i).GameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Path of names from the scene root, "Grass/Row_2/item_5".</summary>
    public string Path => Transform.Parent == null ? Name : Transform.Parent.GameObject.Path + "/" + Name;

    /// <summary>Finds an object of the running scene by name or path ("Grass/Row_2/item_5").</summary>
    public static GameObject? Find(string? nameOrPath) => GameHost.Current?.Scene?.Find(nameOrPath);

    /// <summary>Every active object of the running scene with the tag.</summary>
    public static List<GameObject> FindGameObjectsWithTag(string tag) => GameHost.Current?.Scene?.FindWithTag(tag) ?? new();

    public static bool operator ==(GameObject? a, GameObject? b)
    {
        var aNull = a is null || a.IsDestroyed;
        var bNull = b is null || b.IsDestroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(GameObject? a, GameObject? b) => !(a == b);
    public static implicit operator bool(GameObject? o) => o != null;
    public override bool Equals(object? obj) => obj is GameObject o ? this == o : obj is null && IsDestroyed;
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
    public override string ToString() => $"GameObject({Name})";

    internal void OnParentChanged(bool wasActive)
    {
        foreach (var c in _components)
            if (c is Physics.Collider2D collider) collider.ParentChanged();
        if (Scene != null) { Scene.OnReparented(this, wasActive); return; }
        Transform.Parent?.GameObject.Scene?.Attach(this);
    }

    internal void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++) t.GetChild(i).GameObject.SetSceneRecursive(scene);
    }

    public Vector3 Position => Transform.Position;
}

using System.Runtime.InteropServices;

namespace Engine.Core;

/// <summary>
/// The objects of one loaded scene. Components join the scene's update and start lists when they wake;
/// everything is destroyed when another scene is loaded.
/// </summary>
public sealed class Scene
{
    private readonly OrderedSet<GameObject> _roots = new();
    private readonly List<Component> _updatables = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Transform> _findQueue = new();
    private bool _updatablesDirty;

    internal Scene(string name, GameHost host)
    {
        Name = name;
        Host = host;
    }

    public string Name { get; }
    public GameHost Host { get; }
    /// <summary>The objects without a parent, in the order they became roots.</summary>
    public IReadOnlyList<GameObject> Roots => _roots.Items;

    /// <summary>Creates an object in this scene, under <paramref name="parent"/> when given.</summary>
    public GameObject Create(string name, Transform? parent = null)
    {
        var obj = new GameObject(name);
        if (parent != null) obj.Transform.SetParent(parent, false);
        else Add(obj);
        return obj;
    }

    /// <summary>Adds a detached object tree to this scene as a root and wakes its active components.</summary>
    public void Add(GameObject root)
    {
        if (root.Scene == this) return;
        if (root.Scene != null) throw new InvalidOperationException($"'{root.Name}' belongs to another scene");
        Attach(root);
    }

    internal void Attach(GameObject obj)
    {
        obj.SetSceneRecursive(this);
        if (obj.Transform.Parent == null) _roots.Add(obj);
        if (obj.ActiveInHierarchy) AwakenTree(obj);
    }

    /// <summary>An object of this scene changed parent: it is a root without a parent here, and it follows its new parent's active state.</summary>
    internal void OnReparented(GameObject obj, bool wasActive)
    {
        var parent = obj.Transform.Parent;
        if (parent == null || parent.GameObject.Scene != this) _roots.Add(obj);
        else _roots.Remove(obj);
        if (obj.ActiveInHierarchy == wasActive) return;
        if (wasActive) DisableTree(obj);
        else AwakenTree(obj, true);
    }

    /// <summary>The object became active: wake what never woke, enable what woke before.</summary>
    internal void OnActivated(GameObject obj)
    {
        if (obj.ActiveInHierarchy) AwakenTree(obj, true);
    }

    /// <summary>The object became inactive: its woken, enabled components are disabled.</summary>
    internal void OnDeactivated(GameObject obj)
    {
        if (obj.Transform.Parent != null && !obj.Transform.Parent.GameObject.ActiveInHierarchy) return;
        DisableTree(obj);
    }

    private static void DisableTree(GameObject obj)
    {
        using (var components = new Snapshot<Component>(obj.Components))
            foreach (var c in components.Items)
                if (c.Awoken && !c.IsDestroyed && c.Enabled) c.OnDisable();
        using var children = new Snapshot<Transform>(obj.Transform.Children);
        foreach (var child in children.Items)
            if (child.GameObject.ActiveSelf) DisableTree(child.GameObject);
    }

    private void AwakenTree(GameObject obj, bool reenable = false)
    {
        if (!obj.ActiveSelf) return;
        // Copy: Awake may add components or children.
        using (var components = new Snapshot<Component>(obj.Components))
            foreach (var c in components.Items)
            {
                if (!c.Awoken) Awaken(c);
                else if (reenable && c.Enabled && !c.IsDestroyed) c.OnEnable();
            }
        using var children = new Snapshot<Transform>(obj.Transform.Children);
        foreach (var child in children.Items) AwakenTree(child.GameObject, reenable);
    }

    internal void Awaken(Component c)
    {
        if (c.Awoken || c.IsDestroyed) return;
        c.Awoken = true;
        if (LifecycleInfo.HasUpdate(c.GetType())) { _updatables.Add(c); }
        _pendingStart.Add(c);
        Host.OnComponentAwoken(c);
        c.Awake();
        if (c.IsActiveAndEnabled && !c.IsDestroyed) c.OnEnable();
    }

    /// <summary>Start phase: every enabled, active component not started yet.</summary>
    internal void RunStarts()
    {
        if (!AnyToStart()) return;
        using var batch = new Snapshot<Component>(_pendingStart);
        foreach (var c in batch.Items)
        {
            if (c.IsDestroyed) { c.Started = true; continue; }
            if (!c.IsActiveAndEnabled) continue;
            c.Started = true;
            c.Start();
        }
        _pendingStart.RemoveAll(c => c.Started);
    }

    // Components of inactive objects wait here for many frames: most frames have nothing to start or drop.
    private bool AnyToStart()
    {
        foreach (var c in CollectionsMarshal.AsSpan(_pendingStart))
            if (c.IsDestroyed || c.IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>Update phase over the components that were awake when the phase began.</summary>
    internal void RunUpdates()
    {
        // One pass updates and, when components went since, drops them; those that wake during it join at the end.
        var compact = _updatablesDirty;
        _updatablesDirty = false;
        var count = _updatables.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            FetchAheadOf(i, count);
            var c = _updatables[i];
            if (c.IsDestroyed && compact) continue;
            if (compact)
            {
                // Through a span, fetched again as an update may wake components and grow the list: a list of
                // components would check each one's type as it is stored.
                if (kept != i) CollectionsMarshal.AsSpan(_updatables)[kept] = c;
                kept++;
            }
            if (!c.Started || c.IsDestroyed || !c.IsActiveAndEnabled) continue;
            c.Update();
        }
        if (!compact || kept == count) return;
        var woken = _updatables.Count - count;
        for (var i = 0; i < woken; i++) _updatables[kept + i] = _updatables[count + i];
        _updatables.RemoveRange(kept + woken, count - kept);
    }

    /// <summary>
    /// Asks for what the update pass reads a little before it gets there: a component some steps ahead, and the
    /// object and transform of nearer ones fetched before.
    /// </summary>
    private void FetchAheadOf(int i, int count)
    {
        if (i + 3 * CacheHint.Distance / 2 < count) CacheHint.Prefetch(_updatables[i + 3 * CacheHint.Distance / 2]);
        if (i + CacheHint.Distance < count && _updatables[i + CacheHint.Distance] is { Awoken: true, IsDestroyed: false } a) CacheHint.Prefetch(a.GameObject);
        if (i + CacheHint.Distance / 2 < count && _updatables[i + CacheHint.Distance / 2] is { Awoken: true, IsDestroyed: false } b)
            CacheHint.Prefetch(b.GameObject.Transform);
    }

    internal void OnRemoved(GameObject obj)
    {
        _roots.Remove(obj);
        _updatablesDirty = true;
    }

    internal void MarkDirty() => _updatablesDirty = true;

    /// <summary>Finds an object by path from a root ("Grass/Row_2/item_5") or, for a plain name, anywhere, breadth first.</summary>
    public GameObject? Find(string? nameOrPath)
    {
        if (string.IsNullOrEmpty(nameOrPath)) return null;
        var slash = nameOrPath.IndexOf('/');
        if (slash >= 0)
        {
            var first = nameOrPath[..slash];
            foreach (var root in _roots.Items)
                if (root.Name == first && !root.IsDestroyed)
                {
                    var t = root.Transform.Find(nameOrPath[(slash + 1)..]);
                    if (t != null) return t.GameObject;
                }
            return null;
        }
        // Breadth first through a reused list; most names asked for every frame are roots, found without it.
        var roots = _roots.Items;
        for (var i = 0; i < roots.Count; i++)
            if (!roots[i].IsDestroyed && roots[i].Name == nameOrPath) return roots[i];
        var queue = _findQueue;
        queue.Clear();
        for (var i = 0; i < roots.Count; i++)
            if (!roots[i].IsDestroyed) queue.AddRange(roots[i].Transform.Children);
        for (var i = 0; i < queue.Count; i++)
        {
            var t = queue[i];
            if (t.GameObject.IsDestroyed) continue;
            if (t.GameObject.Name == nameOrPath) return t.GameObject;
            queue.AddRange(t.Children);
        }
        return null;
    }

    public List<GameObject> FindWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var r in _roots.Items) CollectTagged(r, tag, list);
        return list;
    }

    private static void CollectTagged(GameObject o, string tag, List<GameObject> list)
    {
        if (o.IsDestroyed || !o.ActiveSelf) return;
        if (o.Tag == tag) list.Add(o);
        var t = o.Transform;
        for (var i = 0; i < t.ChildCount; i++) CollectTagged(t.GetChild(i).GameObject, tag, list);
    }

    /// <summary>Every object of the scene, depth first.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        var stack = new Stack<Transform>();
        var roots = _roots.Items;
        for (var i = roots.Count - 1; i >= 0; i--) stack.Push(roots[i].Transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            yield return t.GameObject;
            for (var i = t.ChildCount - 1; i >= 0; i--) stack.Push(t.GetChild(i));
        }
    }
}

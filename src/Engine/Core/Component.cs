using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine.Physics;
using Engine.Routines;

namespace Engine.Core;

/// <summary>
/// Base of every behaviour attached to a <see cref="GameObject"/>.
///
/// Hooks and when they run:
/// <list type="number">
/// <item><see cref="Awake"/>: once, when the component is in a scene and its object is active in the hierarchy
/// (at once for an added component or a copy; on first activation for an inactive one). Copied field values are
/// already in place.</item>
/// <item><see cref="OnEnable"/> / <see cref="OnDisable"/>: when the component becomes (or stops being) enabled
/// and active: right after Awake, on changes of <see cref="Enabled"/> or of the object's active state, and
/// before OnDestroy.</item>
/// <item><see cref="Start"/>: once, in the start phase of the first frame in which the component is enabled and
/// active, before its first <see cref="Update"/>; a component made during a frame starts in the next frame.</item>
/// <item><see cref="Update"/>: every frame while enabled and active.</item>
/// <item><see cref="OnPointerDown"/>: in the pointer phase, when the primary button or first touch goes down over
/// one of the object's colliders and no interface element took the pointer.</item>
/// <item><see cref="OnPointerClick"/>: in the pointer phase of the release that ends a click: the press came down
/// over one of the object's colliders and the pointer stayed over those colliders until it was released, with no
/// interface element taking it in between. Of the objects under the press, only the topmost one that overrides
/// this hook is clicked.</item>
/// <item><see cref="OnTriggerEnter2D"/>, <see cref="OnTriggerExit2D"/>, <see cref="OnCollisionEnter2D"/>: in the
/// physics phase, from the difference between last frame's and this frame's overlaps.</item>
/// <item><see cref="OnDestroy"/>: at the end of the frame in which the object or component was destroyed; its
/// routines, delayed calls and tweens are stopped with it.</item>
/// </list>
/// The frame order as a whole is documented on <see cref="GameHost.Step"/>.
/// A destroyed component compares equal to null.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private GameObject? _gameObject;

    /// <summary>This component's live routines and pending delayed calls, so a stop by name looks at them alone.</summary>
    internal List<Coroutine>? OwnRoutines;
    internal List<InvokeRunner.Entry>? OwnInvokes;
    private ContactHooks? _contactHooks;

    /// <summary>The object this component is on; a component is attached when it is added to one.</summary>
    // The throw stays out of the getter, which is then small enough to be inlined wherever it is read.
    public GameObject GameObject => _gameObject ?? NotAttached();
    public Transform Transform => GameObject.Transform;

    private GameObject NotAttached() => throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!Awoken || IsDestroyed || !GameObject.ActiveInHierarchy) return;
            if (value) OnEnable();
            else OnDisable();
        }
    }

    /// <summary>Enabled, and the object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && _gameObject != null && _gameObject.ActiveInHierarchy;

    public bool IsDestroyed { get; internal set; }
    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool DestroyRequested { get; set; }

    /// <summary>The contact hooks this component's type overrides, so contacts reach only those that listen.</summary>
    internal ContactHooks ContactHooks => _contactHooks ??= LifecycleInfo.ContactHooksOf(GetType());

    /// <summary>The object's name; null while the component is not attached.</summary>
    public string? Name => _gameObject?.Name;

    /// <summary>The object's tag; null while the component is not attached.</summary>
    public string? Tag => _gameObject?.Tag;

    public bool CompareTag(string tag) => _gameObject != null && _gameObject.Tag == tag;

    internal void Attach(GameObject owner)
    {
        if (_gameObject != null) throw new InvalidOperationException("component is already attached");
        _gameObject = owner;
    }

    /// <summary>The host of this component's scene, else the thread's running host, else null.</summary>
    internal GameHost? HostOrNone => _gameObject?.Scene?.Host ?? GameHost.Current;

    /// <summary>The host running this component's scene (falls back to the thread's running host).</summary>
    protected GameHost Host => HostOrNone ?? GameHost.Running;

    /// <summary>Engine components join the host's systems (physics, rendering, animation) when they wake.</summary>
    internal virtual void Register(GameHost host) { }

    /// <summary>Leaves the host's systems when the component is destroyed.</summary>
    internal virtual void Unregister(GameHost host) { }

    // ---- hooks ----
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnPointerDown() { }
    protected internal virtual void OnPointerClick() { }

    // ---- components ----
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class => GameObject.TryGetComponent(out component);
    public List<T> GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    // ---- objects ----
    public static GameObject Instantiate(GameObject template) => GameHost.Running.Instantiate(template, null, null, null);

    public static GameObject Instantiate(GameObject template, Vector3 position, float rotation = 0f) =>
        GameHost.Running.Instantiate(template, position, rotation, null);

    public static GameObject Instantiate(GameObject template, Transform parent) =>
        GameHost.Running.Instantiate(template, null, null, parent);

    public static GameObject Instantiate(GameObject template, Vector3 position, float rotation, Transform parent) =>
        GameHost.Running.Instantiate(template, position, rotation, parent);

    /// <summary>Removes the object at the end of this frame (or after <paramref name="delay"/> seconds).</summary>
    public static void Destroy(GameObject? obj, float delay = 0f) => GameHost.Current?.Destroy(obj, delay);

    /// <summary>Removes one component at the end of this frame.</summary>
    public static void Destroy(Component? component) => GameHost.Current?.Destroy(component);

    // ---- routines and delayed calls ----
    public Coroutine StartCoroutine(IEnumerator routine, string? name = null) => Host.Routines.Start(this, routine, name);

    /// <summary>Starts the parameterless method <paramref name="methodName"/> returning IEnumerator, under that name.</summary>
    public Coroutine StartCoroutine(string methodName) => Host.Routines.Start(this, MethodCache.Routine(this, methodName), methodName);

    public void StopCoroutine(string name) => HostOrNone?.Routines.Stop(this, name);
    public void StopCoroutine(Coroutine routine) => HostOrNone?.Routines.Stop(routine);
    public void StopAllCoroutines() => HostOrNone?.Routines.StopAll(this);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="delay"/> seconds.</summary>
    public void Invoke(string methodName, float delay) => Host.Invokes.Add(this, methodName, MethodCache.Action(this, methodName), delay, -1);

    public void InvokeRepeating(string methodName, float delay, float rate) =>
        Host.Invokes.Add(this, methodName, MethodCache.Action(this, methodName), delay, rate);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds under <paramref name="name"/>.</summary>
    public void Invoke(string name, Action action, float delay) => Host.Invokes.Add(this, name, action, delay, -1);

    public void CancelInvoke(string methodName) => HostOrNone?.Invokes.Cancel(this, methodName);
    public void CancelInvoke() => HostOrNone?.Invokes.CancelAll(this);
    public bool IsInvoking(string methodName) => HostOrNone?.Invokes.IsPending(this, methodName) ?? false;

    public static bool operator ==(Component? a, Component? b)
    {
        var aNull = a is null || a.IsDestroyed;
        var bNull = b is null || b.IsDestroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(Component? a, Component? b) => !(a == b);
    public static implicit operator bool(Component? c) => c != null;
    public override bool Equals(object? obj) => obj is Component c ? this == c : obj is null && IsDestroyed;
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}

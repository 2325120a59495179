using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Input;

namespace Engine.Physics;

/// <summary>
/// The colliders and bodies of a host and their contacts. Once per frame, in the physics phase, <see cref="Step"/>
/// moves the bodies, finds every overlapping pair through the broad phase (moving or not: a cell trigger that
/// never moves still sees what walks into it) and compares them with last frame's pairs. For a pair with a trigger, every
/// component of both objects gets <see cref="Component.OnTriggerEnter2D"/> when the overlap begins and
/// <see cref="Component.OnTriggerExit2D"/> when it ends; two solid colliders send
/// <see cref="Component.OnCollisionEnter2D"/> at the begin. A pair ends when the shapes part, when a collider is
/// disabled or destroyed, or when its object is deactivated; the exit then goes to whichever side is still alive
/// and active; a pair keeps the kind it began as, so a trigger enter is always closed by a trigger exit. Exits are
/// sent before enters. An object destroyed this frame is removed only after this phase, so it
/// still takes part. Colliders of one object never pair with each other.
/// </summary>
public sealed class PhysicsWorld2D
{
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly LayerCollisionMatrix _matrix = new();
    private readonly BroadPhase _broad = new();
    /// <summary>The touching pairs the broad phase lists this step: those with a side that changed, or all of them.</summary>
    private readonly List<TouchingPair> _touching = new();
    /// <summary>Those of them that were not touching before, to be put in order before they begin.</summary>
    private readonly List<(PairOrder Order, Collider2D A, Collider2D B)> _fresh = new();
    private static readonly Comparison<(PairOrder Order, Collider2D A, Collider2D B)> FreshOrder = (x, y) => x.Order.CompareTo(y.Order);
    private readonly List<ContactPair> _began = new();
    private readonly List<ContactPair> _ended = new();
    private readonly List<Component> _receivers = new();
    private readonly PointerDispatch _pointer = new();
    private readonly RaycastBuffer _rays = new();
    private readonly RayGrid _rayGrid = new();
    /// <summary>Every pair touching now: its slot by key; the slot holds the pair and the last frame that saw it (0: free).</summary>
    private readonly PackedKeyTable _contactSlots = new();
    private readonly Stack<int> _freeSlots = new();
    private ContactPair[] _slotPairs = new ContactPair[256];
    private int[] _slotFrames = new int[256];
    private int _slotCount;
    private int _frame;
    private int _nextId = 1;

    /// <summary>Colliders in the world, live or not.</summary>
    public int Count => _colliders.Count;

    /// <summary>Overlapping pairs found by the last step.</summary>
    public int ContactCount => _contactSlots.Count;

    /// <summary>Side of a broad-phase cell in world units (2 by default); about the size of a typical collider works best.</summary>
    public float CellSize
    {
        get => _broad.CellSize;
        set => _broad.CellSize = value;
    }

    /// <summary>Lets objects of layers <paramref name="a"/> and <paramref name="b"/> make contacts, or not.</summary>
    public void SetLayerCollision(int a, int b, bool collide) => _matrix.Set(a, b, collide);

    public bool GetLayerCollision(int a, int b) => _matrix.Get(a, b);

    internal void Add(Collider2D c)
    {
        if (c.WorldIndex >= 0) return;
        c.Id = _nextId++;
        c.WorldIndex = _colliders.Count;
        _colliders.Add(c);
        _rayGrid.Add(c);
    }

    internal void Remove(Collider2D c)
    {
        var i = c.WorldIndex;
        if (i < 0 || i >= _colliders.Count || !ReferenceEquals(_colliders[i], c)) return;
        var last = _colliders[^1];
        _colliders[i] = last;
        last.WorldIndex = i;
        _colliders.RemoveAt(_colliders.Count - 1);
        c.WorldIndex = -1;
        _rayGrid.Remove(c);
        _broad.Remove(c);
    }

    /// <summary>The scene's objects are all gone: the ray grid lets go of what they left noted.</summary>
    internal void SceneDestroyed() => _rayGrid.ForgetMoved();

    internal void ReconsiderRay(Collider2D c)
    {
        if (c.WorldIndex >= 0 && c.WorldIndex < _colliders.Count && ReferenceEquals(_colliders[c.WorldIndex], c)) _rayGrid.Reconsider(c);
    }

    internal void AddBody(Rigidbody2D b)
    {
        if (b.WorldIndex >= 0) return;
        b.WorldIndex = _bodies.Count;
        _bodies.Add(b);
    }

    internal void RemoveBody(Rigidbody2D b)
    {
        var i = b.WorldIndex;
        if (i < 0 || i >= _bodies.Count || !ReferenceEquals(_bodies[i], b)) return;
        var last = _bodies[^1];
        _bodies[i] = last;
        last.WorldIndex = i;
        _bodies.RemoveAt(_bodies.Count - 1);
        b.WorldIndex = -1;
    }

    /// <summary>Moves the bodies, computes this frame's overlaps and sends trigger and collision events.</summary>
    internal void Step(float deltaTime)
    {
        for (var i = 0; i < _bodies.Count; i++)
            if (_bodies[i].IsActiveAndEnabled) _bodies[i].Integrate(deltaTime);

        _frame++;
        _began.Clear();
        FindContacts();

        // Last frame's pairs not seen again have ended; their table entries are fetched while the slots are
        // freed, and removed after.
        _ended.Clear();
        for (var slot = 0; slot < _slotCount; slot++)
        {
            var seen = _slotFrames[slot];
            if (seen == 0 || seen == _frame) continue;
            var pair = _slotPairs[slot];
            _contactSlots.Prefetch(pair.Key);
            _slotFrames[slot] = 0;
            _slotPairs[slot] = default;
            _freeSlots.Push(slot);
            _ended.Add(pair);
        }
        foreach (var p in _ended) _contactSlots.Remove(p.Key);

        foreach (var p in _ended)
        {
            if (!p.IsTrigger) continue;
            SendTrigger(p.A, p.B, false);
            SendTrigger(p.B, p.A, false);
        }
        foreach (var p in _began)
        {
            if (p.IsTrigger)
            {
                SendTrigger(p.A, p.B, true);
                SendTrigger(p.B, p.A, true);
            }
            else
            {
                SendCollision(p.A, p.B);
                SendCollision(p.B, p.A);
            }
        }
    }

    /// <summary>Stamps this frame's pairs with the frame and collects, in order, those that were not touching last frame.</summary>
    private void FindContacts()
    {
        _touching.Clear();
        _broad.Step(_colliders, _matrix, _frame, _touching);
        var touching = CollectionsMarshal.AsSpan(_touching);
        if (_broad.ListsAll)
        {
            for (var i = 0; i < touching.Length; i++)
            {
                if (i + CacheHint.Distance < touching.Length) _contactSlots.Prefetch(touching[i + CacheHint.Distance].Key);
                var (a, b, key) = touching[i];
                ref var slot = ref _contactSlots.GetOrAdd(key, out var existed);
                if (!existed) slot = Begin(a, b);
                else _slotFrames[slot] = _frame;
            }
            return;
        }
        for (var slot = 0; slot < _slotCount; slot++)
        {
            if (_slotFrames[slot] == 0) continue;
            ref readonly var pair = ref _slotPairs[slot];
            if (_broad.Unchanged(pair.A, _frame) && _broad.Unchanged(pair.B, _frame)) _slotFrames[slot] = _frame;
        }
        _fresh.Clear();
        foreach (var (a, b, key) in touching)
        {
            var slot = _contactSlots.Get(key, -1);
            if (slot >= 0) _slotFrames[slot] = _frame;
            else _fresh.Add((_broad.OrderOf(a, b), a, b));
        }
        if (_fresh.Count > 1) _fresh.Sort(FreshOrder);
        foreach (var (_, a, b) in _fresh) _contactSlots.GetOrAdd(ContactPair.KeyOf(a.Id, b.Id), out _) = Begin(a, b);
    }

    /// <summary>A pair that begins touching this frame: its slot, stamped, and its place among the begun.</summary>
    private int Begin(Collider2D a, Collider2D b)
    {
        var trigger = a.IsTrigger || b.IsTrigger;
        var pair = a.Id < b.Id ? new ContactPair(a, b, trigger) : new ContactPair(b, a, trigger);
        var slot = TakeSlot();
        _slotPairs[slot] = pair;
        _slotFrames[slot] = _frame;
        _began.Add(pair);
        return slot;
    }

    private int TakeSlot()
    {
        if (_freeSlots.Count > 0) return _freeSlots.Pop();
        if (_slotCount == _slotPairs.Length)
        {
            Array.Resize(ref _slotPairs, _slotCount * 2);
            Array.Resize(ref _slotFrames, _slotCount * 2);
        }
        return _slotCount++;
    }

    private void SendTrigger(Collider2D self, Collider2D other, bool enter)
    {
        if (!TakeReceivers(self, enter ? ContactHooks.TriggerEnter : ContactHooks.TriggerExit)) return;
        foreach (var c in _receivers)
        {
            if (c.IsDestroyed) continue;
            if (enter) c.OnTriggerEnter2D(other);
            else c.OnTriggerExit2D(other);
        }
        _receivers.Clear();
    }

    private void SendCollision(Collider2D self, Collider2D other)
    {
        if (!TakeReceivers(self, ContactHooks.CollisionEnter)) return;
        var collision = new Collision2D(other, self);
        foreach (var c in _receivers)
            if (!c.IsDestroyed) c.OnCollisionEnter2D(collision);
        _receivers.Clear();
    }

    /// <summary>
    /// Copies the components of the collider's object that override <paramref name="hook"/>, when the object is
    /// still there to be told; false when none is to be told.
    /// </summary>
    private bool TakeReceivers(Collider2D self, ContactHooks hook)
    {
        var obj = self.GameObject;
        if (obj is null || obj.IsDestroyed || (obj.ContactHooks & hook) == 0 || !obj.ActiveInHierarchy) return false;
        _receivers.Clear();
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if ((components[i].ContactHooks & hook) != 0) _receivers.Add(components[i]);
        return _receivers.Count > 0;
    }

    /// <summary>The nearest live collider of <paramref name="layerMask"/> along the ray, at its current position.</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        _rays.Cast(_rayGrid, _colliders, origin, direction, distance, layerMask, float.NegativeInfinity, false);
        return _rays.Nearest;
    }

    /// <summary>Whether any live collider of <paramref name="layerMask"/> lies along the ray; cheaper than the nearest.</summary>
    public bool RaycastAny(Vector2 origin, Vector2 direction, float distance, int layerMask) =>
        _rays.Any(_rayGrid, _colliders, origin, direction, distance, layerMask);

    /// <summary>
    /// Every live collider of <paramref name="layerMask"/> along the ray, nearest first; only those whose object's
    /// world z is at least <paramref name="minDepth"/>.
    /// </summary>
    public RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance, int layerMask, float minDepth = float.NegativeInfinity)
    {
        _rays.Cast(_rayGrid, _colliders, origin, direction, distance, layerMask, minDepth, true);
        return _rays.Hits.ToArray();
    }

    /// <summary>A live collider of <paramref name="layerMask"/> containing the point (the first that joined), or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask)
    {
        foreach (var c in _colliders)
            if (c.IsLive && !c.PointerOnly && (layerMask & (1 << c.GameObject.Layer)) != 0 && c.OverlapPoint(point)) return c;
        return null;
    }

    /// <summary>
    /// Sends this frame's pointer to the colliders: <see cref="Component.OnPointerDown"/> to every component of each
    /// object that has a live collider containing the point (each object once, the one whose sprite is drawn on top
    /// first), and <see cref="Component.OnPointerClick"/> when a release ends a click.
    /// </summary>
    internal void DispatchPointer(InputState input, Vector2 worldPoint) => _pointer.Dispatch(_colliders, input, worldPoint);
}

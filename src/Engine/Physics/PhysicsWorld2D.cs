using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Input;

namespace Engine.Physics;

/// <summary>
/// The colliders and bodies of a host and their contacts. Once per frame, in the physics phase, <see cref="Step"/>
/// moves the bodies, finds every overlapping pair through a spatial hash (moving or not: a cell trigger that never
/// moves still sees what walks into it) and compares them with last frame's pairs. For a pair with a trigger, every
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
    private readonly SpatialHash _hash = new();
    private readonly List<long> _candidates = new();
    /// <summary>The contact key of each candidate that touches, 0 for the others.</summary>
    private long[] _keys = new long[256];
    private readonly List<ContactPair> _began = new();
    private readonly List<ContactPair> _ended = new();
    private readonly List<Component> _receivers = new();
    private readonly PointerDispatch _pointer = new();
    private readonly RaycastBuffer _rays = new();
    private readonly RayGrid _rayGrid = new();
    private LiveCollider[] _live = new LiveCollider[128];
    private int _liveCount;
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
        get => _hash.CellSize;
        set => _hash.CellSize = value;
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
        CollectLive();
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

    private void CollectLive()
    {
        var n = 0;
        _hash.Clear();
        var colliders = CollectionsMarshal.AsSpan(_colliders);
        for (var i = 0; i < colliders.Length; i++)
        {
            FetchAheadOf(colliders, i);
            var c = colliders[i];
            if (!c.IsLive || c.PointerOnly) continue;
            if (n == _live.Length) Array.Resize(ref _live, n * 2);
            ref var entry = ref _live[n++];
            entry = new LiveCollider(c, c.WorldShape());
            _hash.Insert(entry.Shape.Min, entry.Shape.Max, entry.Layer);
        }
        // Entries past this frame's end would keep colliders of removed objects alive.
        if (n < _liveCount) Array.Clear(_live, n, _liveCount - n);
        _liveCount = n;
    }

    /// <summary>
    /// Asks for what the walk over the colliders reads a little before it gets there: a collider some steps
    /// ahead, the object of one fetched earlier, and the transform of an object fetched earlier still.
    /// </summary>
    private static void FetchAheadOf(Span<Collider2D> colliders, int i)
    {
        if (i + 3 * CacheHint.Distance / 2 < colliders.Length) CacheHint.Prefetch(colliders[i + 3 * CacheHint.Distance / 2]);
        if (i + CacheHint.Distance < colliders.Length) CacheHint.Prefetch(colliders[i + CacheHint.Distance].GameObject);
        if (i + CacheHint.Distance / 2 < colliders.Length) CacheHint.Prefetch(colliders[i + CacheHint.Distance / 2].GameObject.Transform);
    }

    /// <summary>Stamps this frame's pairs with the frame and collects those that were not touching last frame.</summary>
    private void FindContacts()
    {
        _candidates.Clear();
        _hash.FindPairs(_candidates, _matrix);
        // A first pass keeps the keys of the pairs that touch (0 for the others) and has their table entries
        // fetched; the lookups of the second pass then find them in cache instead of waiting on each in turn. The
        // first pass itself asks for the colliders of a candidate a few ahead.
        var candidates = CollectionsMarshal.AsSpan(_candidates);
        if (_keys.Length < candidates.Length) _keys = new long[Math.Max(candidates.Length, _keys.Length * 2)];
        for (var i = 0; i < candidates.Length; i++)
        {
            if (i + CacheHint.Distance < candidates.Length)
            {
                var ahead = candidates[i + CacheHint.Distance];
                CacheHint.Prefetch(ref _live[(int)(ahead >> 32)]);
                CacheHint.Prefetch(ref _live[(int)(uint)ahead]);
            }
            var packed = candidates[i];
            ref readonly var a = ref _live[(int)(packed >> 32)];
            ref readonly var b = ref _live[(int)(uint)packed];
            var touching = !ReferenceEquals(a.Object, b.Object) && Geometry2D.Overlaps(a.Shape, b.Shape);
            var key = touching ? ContactPair.KeyOf(a.Id, b.Id) : 0;
            _keys[i] = key;
            if (touching) _contactSlots.Prefetch(key);
        }
        for (var i = 0; i < candidates.Length; i++)
        {
            var key = _keys[i];
            if (key == 0) continue;
            ref var slot = ref _contactSlots.GetOrAdd(key, out var existed);
            if (existed)
            {
                if (_slotFrames[slot] == _frame) continue;
            }
            else
            {
                ref readonly var a = ref _live[(int)(candidates[i] >> 32)];
                ref readonly var b = ref _live[(int)(uint)candidates[i]];
                var trigger = a.IsTrigger || b.IsTrigger;
                var pair = a.Id < b.Id ? new ContactPair(a.Collider, b.Collider, trigger) : new ContactPair(b.Collider, a.Collider, trigger);
                slot = TakeSlot();
                _slotPairs[slot] = pair;
                _began.Add(pair);
            }
            _slotFrames[slot] = _frame;
        }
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

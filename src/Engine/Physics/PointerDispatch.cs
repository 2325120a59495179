using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Physics;

/// <summary>Finds the objects whose colliders hold a point and sends them the pointer press, topmost first.</summary>
internal sealed class PointerDispatch
{
    private readonly List<(GameObject Obj, int Order, int Id)> _targets = new();
    private readonly List<Component> _receivers = new();

    public void Dispatch(List<Collider2D> colliders, Vector2 point)
    {
        _targets.Clear();
        foreach (var c in colliders)
        {
            if (!c.IsLive || !c.OverlapPoint(point)) continue;
            var obj = c.GameObject;
            if (_targets.Exists(t => ReferenceEquals(t.Obj, obj))) continue;
            _targets.Add((obj, obj.GetComponentInChildren<SpriteRenderer>()?.SortingOrder ?? int.MinValue, c.Id));
        }
        _targets.Sort((a, b) => a.Order != b.Order ? b.Order.CompareTo(a.Order) : a.Id.CompareTo(b.Id));
        foreach (var (obj, _, _) in _targets)
        {
            if (obj.IsDestroyed || !obj.ActiveInHierarchy) continue;
            _receivers.Clear();
            _receivers.AddRange(obj.Components);
            foreach (var r in _receivers)
                if (!r.IsDestroyed) r.OnPointerDown();
        }
        _targets.Clear();
        _receivers.Clear();
    }
}

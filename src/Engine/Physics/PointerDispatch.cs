using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Engine.Physics;

/// <summary>
/// The pointer on the world's colliders. A press goes to every object with a live collider under the point, the
/// one whose sprite is drawn on top first. The same press arms a click for the first of those objects that listens
/// for clicks; the release sends it if the pointer has stayed over the colliders it pressed all along. Leaving
/// them, the object going, or an interface layer taking the pointer in between loses the click.
/// </summary>
internal sealed class PointerDispatch
{
    private readonly List<(GameObject Obj, int Order, int Id)> _targets = new();
    private readonly List<Component> _receivers = new();
    private readonly List<Collider2D> _pressed = new();
    private GameObject? _clickTarget;

    public void Dispatch(List<Collider2D> colliders, InputState input, Vector2 point)
    {
        if (input.PrimaryDown)
        {
            Disarm();
            if (!input.PointerConsumed) Press(colliders, point);
            return;
        }
        if (_clickTarget is not { } target) return;
        if (input.PointerConsumed || !(input.PrimaryHeld || input.PrimaryUp) || !StillOver(target, point))
        {
            Disarm();
            return;
        }
        if (!input.PrimaryUp) return;
        Disarm();
        Send(target, static c => c.OnPointerClick());
    }

    private void Press(List<Collider2D> colliders, Vector2 point)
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
            if (_clickTarget is null && ListensForClicks(obj)) Arm(obj, colliders, point);
            Send(obj, static c => c.OnPointerDown());
        }
        _targets.Clear();
    }

    private void Arm(GameObject obj, List<Collider2D> colliders, Vector2 point)
    {
        _clickTarget = obj;
        foreach (var c in colliders)
            if (ReferenceEquals(c.GameObject, obj) && c.IsLive && c.OverlapPoint(point)) _pressed.Add(c);
    }

    private void Disarm()
    {
        _clickTarget = null;
        _pressed.Clear();
    }

    private bool StillOver(GameObject target, Vector2 point)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return false;
        foreach (var c in _pressed)
            if (c.IsLive && c.OverlapPoint(point)) return true;
        return false;
    }

    private static bool ListensForClicks(GameObject obj)
    {
        foreach (var c in obj.Components)
            if (!c.IsDestroyed && LifecycleInfo.HasPointerClick(c.GetType())) return true;
        return false;
    }

    private void Send(GameObject obj, Action<Component> hook)
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy) return;
        _receivers.Clear();
        _receivers.AddRange(obj.Components);
        foreach (var r in _receivers)
            if (!r.IsDestroyed) hook(r);
        _receivers.Clear();
    }
}

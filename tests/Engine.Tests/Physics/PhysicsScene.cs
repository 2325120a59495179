/*
 * Gives the physics tests a scene to fill and a record of what happened in it. Add, Box and Circle
 * create an object with a collider and a ContactRecorder, and those recorders write to the one
 * shared Log. Step empties that list, runs a frame and returns what was logged.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>A headless host with an empty scene and helpers to place colliders and record their events.</summary>
internal sealed class PhysicsScene
{
    public readonly HeadlessHost Host = new();
    public readonly List<string> Log = new();

    public PhysicsScene() => Host.Host.NewEmptyScene();

    public Scene Scene => Host.Scene;
    public PhysicsWorld2D World => Host.Host.Physics;

    public T Add<T>(string name, float x, float y, bool trigger = false, int layer = 0) where T : Collider2D, new()
    {
        var obj = Scene.Create(name);
        obj.Layer = layer;
        obj.Transform.Position = new Vector3(x, y, 0f);
        obj.AddComponent<ContactRecorder>().Log = Log;
        var c = obj.AddComponent<T>();
        c.IsTrigger = trigger;
        return c;
    }

    public BoxCollider2D Box(string name, float x, float y, float w = 1f, float h = 1f, bool trigger = false, int layer = 0)
    {
        var c = Add<BoxCollider2D>(name, x, y, trigger, layer);
        c.Size = new Vector2(w, h);
        return c;
    }

    public CircleCollider2D Circle(string name, float x, float y, float radius = 0.5f, bool trigger = false, int layer = 0)
    {
        var c = Add<CircleCollider2D>(name, x, y, trigger, layer);
        c.Radius = radius;
        return c;
    }

    /// <summary>
    /// Sets the position directly and resets z to 0; contacts change only with the next Step.
    /// </summary>
    public static void MoveTo(Component c, float x, float y) => c.Transform.Position = new Vector3(x, y, 0f);

    /// <summary>Steps one frame and returns the events logged in it.</summary>
    public List<string> Step()
    {
        // Emptied in place, since the recorders hold a reference to this very list.
        Log.Clear();
        Host.Step();
        // A copy, so that a later Step does not wipe a result the test still holds.
        return new List<string>(Log);
    }
}

/// <summary>Logs every contact event of its object as "receiver verb other".</summary>
internal sealed class ContactRecorder : Component
{
    /// <summary>
    /// Must be set before the first event; the hooks use it unchecked.
    /// </summary>
    public List<string> Log;

    protected internal override void OnTriggerEnter2D(Collider2D other) => Log.Add($"{Name} enter {other.GameObject.Name}");
    protected internal override void OnTriggerExit2D(Collider2D other) =>
        Log.Add($"{Name} exit {other.GameObject.Name}{(other ? "" : " (gone)")}");

    /// <summary>
    /// OtherCollider is the receiver's own collider here, hence "own": a hit reads "a hit b (own
    /// a)".
    /// </summary>
    protected internal override void OnCollisionEnter2D(Collision2D collision) =>
        Log.Add($"{Name} hit {collision.GameObject.Name} (own {collision.OtherCollider.GameObject.Name})");

    protected internal override void OnPointerDown() => Log.Add($"{Name} pressed");
}

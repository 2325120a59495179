/*
 * Finds by reflection which hooks a component type overrides; each query reads its own per-type
 * cache and falls back to Overrides on a miss.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Engine.Physics;

namespace Engine.Core;

/// <summary>Which hooks a component type overrides, so the scene only calls those.</summary>
internal static class LifecycleInfo
{
    /// <summary>
    /// Static, so hosts on different threads share it; a race may compute an entry twice, but the
    /// answer depends only on the type.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, bool> UpdateOverrides = new();
    private static readonly ConcurrentDictionary<Type, bool> ClickOverrides = new();
    private static readonly ConcurrentDictionary<Type, ContactHooks> ContactOverrides = new();

    public static bool HasUpdate(Type type) => UpdateOverrides.GetOrAdd(type, t => Overrides(t, "Update"));

    /// <summary>The type listens for clicks on its object's colliders.</summary>
    public static bool HasPointerClick(Type type) => ClickOverrides.GetOrAdd(type, t => Overrides(t, "OnPointerClick"));

    /// <summary>The contact hooks the type overrides.</summary>
    public static ContactHooks ContactHooksOf(Type type) => ContactOverrides.GetOrAdd(type, t =>
        (Overrides(t, "OnTriggerEnter2D", typeof(Collider2D)) ? ContactHooks.TriggerEnter : 0)
        | (Overrides(t, "OnTriggerExit2D", typeof(Collider2D)) ? ContactHooks.TriggerExit : 0)
        | (Overrides(t, "OnCollisionEnter2D", typeof(Collision2D)) ? ContactHooks.CollisionEnter : 0));

    /// <summary>
    /// Hooks are matched by name and exact parameter types, so renaming one without its string here
    /// yields false, not an error.
    /// </summary>
    private static bool Overrides(Type type, string hook, params Type[] parameters)
    {
        var m = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, parameters);
        // An override inherited from an intermediate base counts too, since its declaring type is
        // that base, not Component.
        return m != null && m.DeclaringType != typeof(Component);
    }
}

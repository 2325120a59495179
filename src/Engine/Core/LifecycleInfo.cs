using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>Which hooks a component type overrides, so the scene only calls those.</summary>
internal static class LifecycleInfo
{
    private static readonly ConcurrentDictionary<Type, bool> UpdateOverrides = new();
    private static readonly ConcurrentDictionary<Type, bool> ClickOverrides = new();

    public static bool HasUpdate(Type type) => UpdateOverrides.GetOrAdd(type, t => Overrides(t, "Update"));

    /// <summary>The type listens for clicks on its object's colliders.</summary>
    public static bool HasPointerClick(Type type) => ClickOverrides.GetOrAdd(type, t => Overrides(t, "OnPointerClick"));

    private static bool Overrides(Type type, string hook)
    {
        var m = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Component);
    }
}

using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>Which hooks a component type overrides, so the scene only calls those.</summary>
internal static class LifecycleInfo
{
    private static readonly ConcurrentDictionary<Type, bool> UpdateOverrides = new();

    public static bool HasUpdate(Type type) => UpdateOverrides.GetOrAdd(type, t =>
    {
        var m = t.GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Component);
    });
}

/*
 * Looks methods up by reflection and caches them per runtime type and name; Action wraps the
 * result for later calls, while Routine invokes it at once to get the enumerator.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Engine.Core;

namespace Engine.Routines;

/// <summary>Finds a component's parameterless methods by name for named routines and delayed calls.</summary>
internal static class MethodCache
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo> Methods = new();

    private static MethodInfo Find(Component target, string name)
    {
        return Methods.GetOrAdd((target.GetType(), name), key =>
        {
            // Reflection on a derived type does not return private methods of its bases, so each
            // level is searched separately, and the most derived match wins.
            for (var t = key.Item1; t != null; t = t.BaseType)
            {
                var m = t.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                    null, Type.EmptyTypes, null);
                if (m != null) return m;
            }
            throw new MissingMethodException($"{key.Item1.Name} has no parameterless method '{key.Item2}'");
        });
    }

    public static Action Action(Component target, string name)
    {
        // Found now rather than inside the lambda, so a wrong name throws when the call is
        // scheduled.
        var m = Find(target, name);
        return () => m.Invoke(target, null);
    }

    public static IEnumerator Routine(Component target, string name)
    {
        var m = Find(target, name);
        if (!typeof(IEnumerator).IsAssignableFrom(m.ReturnType))
            throw new InvalidOperationException($"{target.GetType().Name}.{name} does not return IEnumerator");
        // For an iterator method this only creates the enumerator; its body starts at the first
        // MoveNext.
        return (IEnumerator?)m.Invoke(target, null)
               ?? throw new InvalidOperationException($"{target.GetType().Name}.{name} returned no routine");
    }
}

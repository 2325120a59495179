using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.AI;

/// <summary>
/// Joins a task's shared-variable fields to its tree's variables. A field holding a named variable is bound by
/// that name; an empty field by the field's own name; a field holding a variable without a name stays the task's
/// own. A name the tree does not know yet is declared with the task's variable.
/// </summary>
internal static class SharedVariableBinder
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static void Bind(TreeTask task, BehaviourTree tree)
    {
        foreach (var f in Fields.GetOrAdd(task.GetType(), SharedFields))
        {
            var own = (SharedVariable?)f.GetValue(task);
            if (own != null && string.IsNullOrEmpty(own.Name)) continue;
            var name = own?.Name ?? f.Name;
            if (own == null)
            {
                // SharedFields keeps concrete variable types only, and those have a parameterless constructor.
                own = (SharedVariable)Activator.CreateInstance(f.FieldType)!;
                own.Name = name;
            }
            f.SetValue(task, tree.Bind(name, own, task));
        }
    }

    private static FieldInfo[] SharedFields(Type type)
    {
        var list = new List<FieldInfo>();
        for (var t = type; t != null && t != typeof(TreeTask); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (typeof(SharedVariable).IsAssignableFrom(f.FieldType) && !f.FieldType.IsAbstract && !f.IsInitOnly) list.Add(f);
        return list.ToArray();
    }
}

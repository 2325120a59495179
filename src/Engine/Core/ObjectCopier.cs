using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// Copies an object tree. Each component of the copy is a new instance (its field initialisers run), then it takes
/// over the template's public fields, fields marked <see cref="CopyAttribute"/> and public auto-properties with a
/// setter. Lists and arrays are copied element by element; references to objects, transforms and components inside
/// the copied tree are remapped to the copy, references outside it are shared; dictionaries, sets, queues, stacks,
/// delegates and private state are not copied. The field plan of each type is built at its first copy and run
/// interpreted, then compiled once the type is copied often.
/// </summary>
public static class ObjectCopier
{
    private delegate void FieldCopy(object source, object target, Remap remap);

    private sealed class Remap
    {
        public readonly Dictionary<GameObject, GameObject> Objects = new();
        public readonly Dictionary<Component, Component> Components = new(ReferenceEqualityComparer.Instance);

        public void Clear()
        {
            Objects.Clear();
            Components.Clear();
        }

        public object? Map(object? value) => value switch
        {
            GameObject o => Objects.TryGetValue(o, out var m) ? m : o,
            Transform t => Objects.TryGetValue(t.GameObject, out var m) ? m.Transform : t,
            Component c => Components.TryGetValue(c, out var m) ? m : c,
            _ => value,
        };
    }

    /// <summary>A remap kept between copies on this thread; a copy made while another is under way takes a new one.</summary>
    [ThreadStatic] private static Remap? _spareRemap;

    /// <summary>
    /// Copies of a type after which its plan is compiled: compiling costs about as much as a few hundred
    /// interpreted copies, and most types are copied a handful of times in a whole battle.
    /// </summary>
    internal const int CopiesBeforeCompiling = 32;

    private static readonly ConcurrentDictionary<Type, Plan> Plans = new();
    private static readonly ConcurrentDictionary<Type, ConstructorInvoker> Constructors = new();

    /// <summary>A detached copy of <paramref name="template"/> and its descendants, without awaking anything.</summary>
    public static GameObject Copy(GameObject template)
    {
        var remap = _spareRemap ?? new Remap();
        _spareRemap = null;
        try
        {
            var root = CloneTree(template, remap);
            foreach (var (source, copy) in remap.Components)
                foreach (var step in PlanFor(source.GetType()))
                    step(source, copy, remap);
            return root;
        }
        finally
        {
            remap.Clear();
            _spareRemap = remap;
        }
    }

    private static GameObject CloneTree(GameObject source, Remap remap)
    {
        var copy = new GameObject(source.Name) { Tag = source.Tag, Layer = source.Layer };
        if (!source.ActiveSelf) copy.SetActive(false);
        var st = source.Transform;
        copy.Transform.LocalPosition = st.LocalPosition;
        copy.Transform.LocalRotation = st.LocalRotation;
        copy.Transform.LocalScale = st.LocalScale;
        remap.Objects[source] = copy;
        foreach (var c in source.Components)
        {
            if (c.IsDestroyed) continue;
            var cc = (Component)Constructors.GetOrAdd(c.GetType(), MakeConstructor).Invoke();
            cc.Enabled = c.Enabled;
            copy.AddComponent(cc);
            remap.Components[c] = cc;
        }
        foreach (var child in st.Children)
        {
            if (child.GameObject.IsDestroyed) continue;
            var childCopy = CloneTree(child.GameObject, remap);
            childCopy.Transform.SetParent(copy.Transform, false);
        }
        return copy;
    }

    private static ConstructorInvoker MakeConstructor(Type type) => ConstructorInvoker.Create(
        type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
        ?? throw new InvalidOperationException($"{type.Name} needs a parameterless constructor to be copied"));

    /// <summary>The steps copying a type's fields: interpreted for its first copies, compiled once it is copied often.</summary>
    private static FieldCopy[] PlanFor(Type type)
    {
        var plan = Plans.GetOrAdd(type, static t => new Plan(BuildPlan(t, interpret: true)));
        if (Interlocked.Increment(ref plan.Copies) == CopiesBeforeCompiling) plan.Steps = BuildPlan(type, interpret: false);
        return plan.Steps;
    }

    private sealed class Plan(FieldCopy[] steps)
    {
        public volatile FieldCopy[] Steps = steps;
        public int Copies;
    }

    /// <summary>
    /// One compiled step assigning every copied field at once (compiling a step per field cost more than the
    /// copies themselves), then one step per read-only backing field, which only reflection can write.
    /// </summary>
    private static FieldCopy[] BuildPlan(Type type, bool interpret)
    {
        var src = Expression.Parameter(typeof(object), "source");
        var dst = Expression.Parameter(typeof(object), "target");
        var remap = Expression.Parameter(typeof(Remap), "remap");
        var assignments = new List<Expression>();
        var steps = new List<FieldCopy>();
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            var publicAutoProps = t.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
                .Where(p => p.SetMethod != null && p.GetMethod != null && p.GetCustomAttribute<NoCopyAttribute>() == null)
                .Select(p => $"<{p.Name}>k__BackingField")
                .ToHashSet();
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly && !publicAutoProps.Contains(f.Name)) continue;
                var take = (f.IsPublic && f.GetCustomAttribute<NoCopyAttribute>() == null)
                           || f.GetCustomAttribute<CopyAttribute>() != null
                           || publicAutoProps.Contains(f.Name);
                if (!take || ValueFor(f, src, remap) is not { } value) continue;
                if (f.IsInitOnly) steps.Add(ReflectedAssign(f, value, src, remap, interpret));
                else assignments.Add(Expression.Assign(Expression.Field(Expression.Convert(dst, f.DeclaringType!), f), value));
            }
        }
        if (assignments.Count > 0) steps.Insert(0, Expression.Lambda<FieldCopy>(Expression.Block(assignments), src, dst, remap).Compile(interpret));
        return steps.ToArray();
    }

    private static bool IsReference(Type t) =>
        t == typeof(GameObject) || t == typeof(Transform) || typeof(Component).IsAssignableFrom(t);

    /// <summary>The value the copy's field <paramref name="f"/> takes, read from the template; null for a field not copied.</summary>
    private static Expression? ValueFor(FieldInfo f, ParameterExpression src, ParameterExpression remap)
    {
        var ft = f.FieldType;
        if (typeof(Delegate).IsAssignableFrom(ft)) return null;
        if (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>))
        {
            var elem = ft.GetGenericArguments()[0];
            return Converted(f, src, remap, nameof(CopyList), elem, IsReference(elem) || elem == typeof(object));
        }
        if (ft.IsArray && ft.GetArrayRank() == 1)
        {
            var elem = ft.GetElementType()!;
            return Converted(f, src, remap, nameof(CopyArray), elem, IsReference(elem));
        }
        if (ft != typeof(string) && typeof(IEnumerable).IsAssignableFrom(ft) && !ft.IsValueType) return null; // dictionaries, sets, queues
        if (IsReference(ft) || ft == typeof(object)) return Converted(f, src, remap, nameof(MapOne), ft, true);
        return Converted(f, src, remap, null, ft, false);
    }

    private static List<T>? CopyList<T>(List<T>? source, Remap remap, bool mapElements)
    {
        if (source == null) return null;
        var list = new List<T>(source.Count);
        foreach (var item in source) list.Add(mapElements ? (T)remap.Map(item)! : item);
        return list;
    }

    private static T[]? CopyArray<T>(T[]? source, Remap remap, bool mapElements)
    {
        if (source == null) return null;
        var array = (T[])source.Clone();
        if (mapElements)
            for (var i = 0; i < array.Length; i++) array[i] = (T)remap.Map(array[i])!;
        return array;
    }

    private static T? MapOne<T>(T? source, Remap remap, bool mapElements) where T : class => (T?)remap.Map(source);

    /// <summary>
    /// "source.f", or "Convert(source.f, remap, mapElements)" through the generic helper <paramref name="convert"/>
    /// made for <paramref name="typeArgument"/>.
    /// </summary>
    private static Expression Converted(FieldInfo f, ParameterExpression src, ParameterExpression remap, string? convert, Type typeArgument, bool mapElements)
    {
        Expression value = Expression.Field(Expression.Convert(src, f.DeclaringType!), f);
        if (convert == null) return value;
        var helper = typeof(ObjectCopier).GetMethod(convert, BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(typeArgument);
        return Expression.Call(helper, value, remap, Expression.Constant(mapElements));
    }

    // A read-only backing field cannot be assigned in an expression; reflection writes it.
    private static FieldCopy ReflectedAssign(FieldInfo f, Expression value, ParameterExpression src, ParameterExpression remap, bool interpret)
    {
        var read = Expression.Lambda<Func<object, Remap, object?>>(Expression.Convert(value, typeof(object)), src, remap).Compile(interpret);
        return (s, d, r) => f.SetValue(d, read(s, r));
    }
}
